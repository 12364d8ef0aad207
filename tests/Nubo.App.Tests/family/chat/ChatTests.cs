/*
 * Runs the family chat between real devices and a test server, covering live delivery, history,
 * lost connections, membership and closing. The constructor makes one family with a mother and two
 * children, and the device field belongs to Mia, who is signed in by OpenChat. Others speak either
 * through a device of their own or by posting straight to the server, as MotherSays does. Bubbles
 * turns the screen into plain strings that the tests compare.
 */
using Nubo.Protocol;

namespace Nubo.App.Tests;

public sealed class ChatTests : IDisposable
{
    readonly Device mia = Device.Fresh();
    readonly TestAccount kid;
    readonly TestAccount mother;
    readonly TestAccount brother;

    /// <summary>
    /// The children must exist before the family that takes them in. The brother's name holds
    /// markup, to show that names are displayed as typed and not rendered.
    /// </summary>
    public ChatTests()
    {
        kid = new TestAccount(mia.Household, "Mia").Settled();
        brother = new TestAccount(mia.Household, "<b>Leo</b>");
        mother = new TestAccount(mia.Household, "Ana", parent: true).Settled().WithFamily("Lees", kid, brother);
    }

    public void Dispose() => mia.Dispose();

    /// <summary>
    /// The sender's name is put in front only where its label is showing, so "Ana: Hello" opens a
    /// turn and a bare text continues one or is the reader's own. Hidden bubbles are included, so a
    /// leftover cannot go unnoticed.
    /// </summary>
    static string[] Bubbles(Device device) => device.Read(() => Scenes.FindAll<MessageController>(includeHidden: true)
        .Select(bubble => (bubble.m_DisplayName is { Node.Active: true } name ? $"{name.PlainText}: " : "") + bubble.m_MessageText.PlainText)
        .ToArray());

    Device OpenChat() => mia.SignIn(kid).Tap("Chat").Settle();

    void MotherSays(params string[] messages) => mother.Post(mia.Household, "Lees", messages);

    [Fact]
    public void Messages_arrive_live_as_typed_with_the_name_once_per_turn_and_stay_out_of_the_log()
    {
        OpenChat().WaitFor("Say hello to your family!");
        using var ana = mia.Household.NewDevice().SignIn(mother).Tap("Chat").Settle();

        ana.Say("Hello").Say("<b>Pancakes?</b>");
        // The first tap on Send comes with an empty field and must send nothing, which is why no
        // empty bubble is expected below.
        mia.WaitFor("<b>Pancakes?</b>").Tap("Send").Type("Write a message", "Yes!").Tap("Send");
        // Mia's answer ended Ana's turn, so this message carries Ana's name again.
        ana.WaitFor("Yes!").Say("Good");
        brother.Post(mia.Household, "Lees", "<color=red>Hi</color>");

        Assert.Equal(
            ["Ana: Hello", "<b>Pancakes?</b>", "Yes!", "Ana: Good", "<b>Leo</b>: <color=red>Hi</color>"],
            Bubbles(mia.WaitFor("<color=red>Hi</color>")));
        Assert.False(mia.Sees("Say hello to your family!"));
        Assert.DoesNotContain(mia.LogLines.Concat(ana.LogLines), line => $"{line}".Contains("Pancakes"));
    }

    [Fact]
    public void A_fresh_sign_in_shows_the_last_hundred_and_follows_the_newest()
    {
        MotherSays([.. Enumerable.Range(1, 105).Select(number => $"Note {number}")]);

        var bubbles = Bubbles(OpenChat().WaitFor("Note 105"));

        // Of 105 notes the last 100 are kept, 6 to 105. The first of them shows the name although
        // its turn began earlier.
        Assert.Equal((100, "Ana: Note 6"), (bubbles.Length, bubbles[0]));
        MotherSays("One more");
        mia.WaitFor("One more");
    }

    [Fact]
    public void An_unsent_message_stays_in_the_field_and_what_was_missed_comes_once()
    {
        MotherSays("Before");
        OpenChat().Household.StopServer();

        mia.Say("Anyone there?").WaitFor("Message not sent").Tap("OK");
        Assert.Equal("Anyone there?", mia.Get<ChattingController>().messageInput.Value);

        mia.Household.RestartServer();
        MotherSays("Meanwhile");
        // Send is tapped without typing again, so the text must still be in the field. Exactly
        // three bubbles means that "Before" was not added a second time on reconnecting.
        mia.WaitFor("Meanwhile").Tap("Send").WaitUntil(() => Bubbles(mia).Length == 3);
        Assert.Equal(["Ana: Before", "Meanwhile", "Anyone there?"], Bubbles(mia));
    }

    [Fact]
    public void Only_present_members_are_shown_and_another_family_has_its_own_history()
    {
        MotherSays("Hello Lees");
        // The sender is not in the family, so this message must leave no bubble.
        OpenChat().Do(() => mia.Get<ChattingController>().CreateChat(new() { playfabID = "stranger", message = "Psst" }));
        Assert.Equal(["Ana: Hello Lees"], Bubbles(mia));

        // The removal goes straight to the server while Mia's chat stays open, so she learns of it
        // only when her message is refused.
        mother.Send(new RemoveMembersRequest(mia.Data.GroupData.GroupEntity, [kid.Entity]));
        mia.Say("Still here?").WaitFor("You can’t write to this family").Tap("OK");
        new TestAccount(mia.Household, "Ben", parent: true).WithFamily("Parks", kid).Post(mia.Household, "Parks", "Hello Parks");

        Assert.Equal(["Ben: Hello Parks"], Bubbles(mia.Tap("Back").Settle().Tap("Chat").WaitFor("Hello Parks")));
    }

    [Fact]
    public void A_sign_in_that_the_server_has_ended_is_not_tried_again_and_again()
    {
        // Ends the session on the server without the app's own log-out, so the app still believes
        // that it is signed in. A connection opened now must give up and end as closed.
        OpenChat().Do(() => BackendClient.Current.Send(new LogoutRequest(), null, error => Assert.Fail(error.Message))).Settle();

        mia.Do(new ChatClient { Channel = "Lees", HistoryCount = 1, Received = _ => { } }.Open);

        mia.WaitUntil(() => ChatClient.Current!.IsClosed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_connection_closes_at_log_out_and_with_the_scene(bool logOut)
    {
        OpenChat();

        if (logOut)
            mia.Do(NuboGeneral.LogOut);
        else
            mia.Open(Constants.LANEK_SHOP_SCENE);

        // Current still holds the client after closing, so its closed state is checked and not
        // whether it is gone.
        Assert.True(mia.Read(() => ChatClient.Current!.IsClosed));
    }
}
