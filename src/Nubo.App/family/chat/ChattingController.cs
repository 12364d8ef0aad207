/*
 * Shows a family's messages as bubbles and sends what the user types. OnShown decides whether the
 * running ChatClient still fits the family; if not, it empties the screen and opens a new client,
 * which passes history and new messages alike to ShowMessages. A sent message gets no bubble of
 * its own accord: it comes back through the same channel. Code that adds bubbles sets
 * followsNewest, and OnLateUpdate then scrolls to the end and resets it.
 */
namespace Nubo.App;

/// <summary>The family chat. Once opened, it keeps listening for as long as the lobby lives.</summary>
public sealed partial class ChattingController : Component
{
    public required Text m_ChattingTitle;
    public required Button m_SendButton;
    public required InputField messageInput;
    public required ScrollView scrollRect;
    public required Node m_MessageContent;
    public required Func<MessageController> m_MyMessageObject;

    /// <summary>Takes the sender's place in the family, which picks the bubble's colour.</summary>
    public required Func<int, MessageController> m_OtherMessageObject;
    /// <summary>
    /// Limits the history that is asked for; messages that arrive later are added to it.
    /// </summary>
    public int maxMessagesToDisplay = 100;

    readonly List<MessageController> m_MessageObjectList = [];
    string m_ChatChannel = "";
    /// <summary>
    /// The sender of the last bubble, own ones included; empty makes the next message count as a
    /// change of sender.
    /// </summary>
    string previousPlayfabId = "";
    string[] familyAtOpening = [];
    ChatClient? client;
    bool followsNewest = true;

    /// <summary>Shown while nobody has said anything.</summary>
    public required Node EmptyNote { get; init; }

    static string FamilyName => DataManager.Instance.GroupData.GroupName;
    static string[] Members => [.. DataManager.Instance.ParentData.KidDataList.Select(member => member.KidAccountData.KidPlayfabID)];

    // A name alone doesn't tell: a deleted family's can be taken again.
    static string[] Family => [DataManager.Instance.GroupData.GroupEntity.Id, .. Members];

    /// <summary>
    /// Needs m_ChatChannel to be set already, since the client takes its channel from it.
    /// </summary>
    public void OpenChattingChannel()
    {
        Analytics.LogEvent(AnalysisTag.Chat_OpenChattingChannel);
        familyAtOpening = Family;
        m_SendButton.SetClickEvent(TaskOnClick);
        client = new()
        {
            Channel = m_ChatChannel,
            HistoryCount = maxMessagesToDisplay,
            Received = ShowMessages,
            Refused = ClearMessageObjectList,
        };
        client.Open();
    }

    public void CreateChat(JSONChatInformation record)
    {
        // Senders who aren't members now are left out, and the user's own messages also need a
        // place. A place of -1 would give a negative index into the bubble colours.
        var place = Array.IndexOf(Members, record.playfabID);
        if (place < 0)
            return;

        var isOwn = record.playfabID == NuboGeneral.SafePlayfabID;
        var bubble = m_MessageContent.AddChild(isOwn ? m_MyMessageObject() : m_OtherMessageObject(place));
        // The last argument tells whether the sender changed: for messages from A, A, B it is
        // true, false, true.
        if (isOwn)
            bubble.SetMyMessage(record.message);
        else
            bubble.SetOtherMessage(record.message, record.username, record.playfabID != previousPlayfabId);
        m_MessageObjectList.Add(bubble);
        previousPlayfabId = record.playfabID;
        followsNewest = true;
    }

    /// <summary>Sends what is typed. Its bubble appears when the message comes back from the channel.</summary>
    public void TaskOnClick()
    {
        var text = messageInput.Value;
        if (string.IsNullOrWhiteSpace(text) || client is null)
            return;

        var (account, profile) = (DataManager.Instance.AccountData, DataManager.Instance.ProfileData);
        var record = new JSONChatInformation { playfabID = account.PlayfabID, username = profile.DisplayName, message = text };
        // The field is emptied without waiting for the answer, so the text goes along to
        // OnNotSent, which can put it back.
        client.Publish(Json.Write(record), id => Log.Info($"Publish Timetoken: {id}"), failure => OnNotSent(text, failure));
        messageInput.Value = "";
    }

    public void ClearMessageObjectList()
    {
        m_MessageContent.DestroyChildren();
        m_MessageObjectList.Clear();
        previousPlayfabId = "";
    }

    protected override void OnShown()
    {
        followsNewest = true;

        // Who is a member decides which messages show, so a family that has changed is read anew like another one.
        if (client is { IsClosed: false } && familyAtOpening.SequenceEqual(Family))
            return;
        m_ChattingTitle.Value = m_ChatChannel = FamilyName;
        // A new client starts from the beginning of the history, so bubbles left standing would
        // appear twice.
        ClearMessageObjectList();
        // Stays hidden until the first batch arrives, which comes even for an empty history.
        EmptyNote.Active = false;
        OpenChattingChannel();
    }

    protected override void OnDestroyed() => client?.Close();

    void ShowMessages(IEnumerable<string> payloads)
    {
        // Payloads that can't be read come back as null, and OfType drops them without losing the
        // rest of the batch.
        foreach (var record in payloads.Select(Read).OfType<JSONChatInformation>())
            CreateChat(record);
        EmptyNote.Active = m_MessageObjectList.Count == 0;
    }

    static JSONChatInformation? Read(string payload)
    {
        try
        {
            return Json.Read<JSONChatInformation>(payload);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    void OnNotSent(string text, Exception failure)
    {
        Log.Info($"Publish Error: {failure.Message}");
        // The answer can take seconds, and the screen may be gone by then.
        if (IsDestroyed)
            return;
        // Puts the failed text before anything typed since: "Hello" and then "you" become "Hello
        // you".
        messageInput.Value = $"{text} {messageInput.Value}".TrimEnd();
        messageInput.Unfocus();
        // A client that has closed in the meantime won't connect again, so this counts as a
        // refusal whatever the failure was.
        var refused = ChatClient.IsRefusal(failure) || client is { IsClosed: true };
        NuboGeneral.ShowPopup("Message not sent", refused ? "You can’t write to this family now" : "Check your internet connection");
    }
}
