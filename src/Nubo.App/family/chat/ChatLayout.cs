/*
 * Builds the node tree of the chat screen and returns the ChattingController added to its root.
 * The input field and the bubble column come first because the controller's initializer takes
 * them; the input's events are wired once the controller exists. The controller receives OwnBubble
 * and OtherBubble as factories and calls one for each message it shows, so every call has to make
 * a new bubble.
 */
namespace Nubo.App;

public static class ChatLayout
{
    const float BubbleWidth = 540;
    const float HeaderHeight = 164;

    /// <summary>
    /// Picked by a member's place in the family, modulo the five tones: place 5 is Rose again.
    /// </summary>
    static readonly Tone[] Senders = [Tone.Rose, Tone.Sky, Tone.Mint, Tone.Sun, Tone.Violet];

    public static ChattingController Build()
    {
        var input = new InputField
        {
            Multiline = true,
            SendsOnEnter = true,
            MaxVisibleLines = 4,
            CharacterLimit = ChatProtocol.MaxMessageLength,
        };
        // Lets the field grow with its lines; the controller's OnLateUpdate notices the bar's new
        // height and resizes the history.
        Kit.Field(input, "Write a message").Node.HasFixedHeight = false;
        input.Padding = new(32, 26, 32, 26);

        // The history starts at 164 - 48 = 116, so it reaches 48 under the header; the top padding
        // of 72 puts the first bubble 24 below the header's edge.
        var bubbles = Column().Gap(12).Pad(Theme.Margin, 72, Theme.Margin, 8);
        var chat = new ChattingController
        {
            m_ChattingTitle = Kit.Title().Tint(Theme.White).Truncated(),
            m_SendButton = Kit.IconButton(MaterialIconKind.Send, "Send", tone: Tone.Primary, size: Theme.ButtonHeight),
            messageInput = input,
            scrollRect = Scroll(bubbles).Named("Messages").Inset(top: HeaderHeight - 48),
            m_MessageContent = bubbles,
            m_MyMessageObject = OwnBubble,
            m_OtherMessageObject = place => OtherBubble(Senders[place % Senders.Length]),
            EmptyNote = Kit.EmptyState(Resources.Sprite("Family/Chat"), "It’s quiet here", "Say hello to your family!")
                .DockMiddle().Hidden(),
            InputBar = Row(Box(Theme.White, 48, Theme.Shadow).Inset(bottom: -96).Floating(), input.Grow())
                .Gap(16).Pad(Theme.Margin, 24, Theme.Margin, 32).AlignItems(Align.BottomLeft).DockBottom(),
        };
        input.Submitted.Wire(_ => chat.TaskOnClick());
        input.EditBegan.Wire(chat.OnMessageInputBeginEdit);
        input.EditEnded.Wire(_ => chat.OnMessageInputEndEdit());

        var header = Stack(
            Box(Theme.Purple, 48).Inset(top: -48),
            Kit.Cloud(150, 0.1f).At(Align.BottomRight, -96),
            Kit.TitleBar(chat.m_ChattingTitle, action: Picture(Mascot.PaleWaving).Size(107, 100)).DockTop()).Height(HeaderHeight).DockTop();
        // The send button joins the bar here, because the bar is made inside the initializer,
        // where chat can't be used yet.
        return Stack(chat.EmptyNote, chat.scrollRect, header, chat.InputBar.Holding(chat.m_SendButton)).Add(chat);
    }

    static MessageController OwnBubble() =>
        Column(Bubble(Tone.Accent, out var text)).AlignItems(Align.TopRight).Add(new MessageController { m_MessageText = text });

    static MessageController OtherBubble(Tone sender) => Column(
            Kit.Bold("", 24).Aligned(Align.BottomLeft).Tint(sender.Ink).Height(44).As(out var name),
            Bubble(new(sender.Ground, Theme.Ink), out var text))
        .Gap(6).AlignItems(Align.TopLeft).Add(new MessageController { m_MessageText = text, m_DisplayName = name });

    static Node Bubble(Tone tone, out Text text) =>
        Column(text = Kit.Body().Left().Tint(tone.Ink)).Pad(28, 18).Hug(BubbleWidth).Background(tone.Ground, 36);
}
