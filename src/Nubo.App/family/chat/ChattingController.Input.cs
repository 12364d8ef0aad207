namespace Nubo.App;

// The input grows with its text and rides on an on-screen keyboard. The history takes the room above it.
public sealed partial class ChattingController
{
    const float GapAboveInput = 20;

    Vector2 originalMessageInputPosition;
    float keyboardHeight;
    float inputHeight;

    /// <summary>The band at the bottom that holds the input and the send button.</summary>
    public required Node InputBar { get; init; }

    public void OnMessageInputBeginEdit()
    {
        originalMessageInputPosition = InputBar.AnchoredPosition;
        OnMessageInputSizeChanged();
    }

    public void OnMessageInputEndEdit()
    {
        InputBar.AnchoredPosition = originalMessageInputPosition;
        ResizeHistory();
    }

    public void OnMessageInputSizeChanged() => OnKeyboardHeightChanged(keyboardHeight);

    /// <summary><paramref name="height"/> is in screen pixels.</summary>
    public void OnKeyboardHeightChanged(float height)
    {
        keyboardHeight = height;
        if (messageInput.IsFocused)
            InputBar.AnchoredPosition = InputBar.AnchoredPosition with { Y = keyboardHeight * Node.Height / Screen.Height };
        ResizeHistory();
    }

    protected override void OnLateUpdate()
    {
        if (inputHeight != InputBar.Height)
        {
            inputHeight = InputBar.Height;
            OnMessageInputSizeChanged();
            followsNewest = true;
        }
        if (!followsNewest || scrollRect.IsDragging)
            return;
        followsNewest = false;
        scrollRect.VerticalPosition = 0;
    }

    void ResizeHistory() => scrollRect.Node.OffsetMin = new(0, InputBar.AnchoredPosition.Y + InputBar.Height + GapAboveInput);
}
