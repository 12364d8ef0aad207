/*
 * Checks a message and a number of stars as they are typed, and answers the send button with a
 * hint only. KidListController calls ShowKidReward when the tab needs drawing, which attaches the
 * checks and fills in the numbers. Each check stores its result and repaints the button from both
 * results together.
 */
namespace Nubo.App;

/// <summary>The reward tab. It checks its form, and sends nothing.</summary>
public sealed class KidRewardController : Component
{
    public const int MaxMessageLength = 200;
    public const int MinAmount = 5;
    public const int MaxAmount = 100;

    public required Text m_StarTotalText;
    public required InputField m_MessageInputField;
    public required InputField m_RewardInputField;
    public required Button m_SendButton;

    string m_messageStr = "";
    /// <summary>
    /// The last valid amount, 20 at first. Typing 50 and then 500 leaves 50 here, and the next
    /// ShowKidReward puts 50 back in the field.
    /// </summary>
    int m_RewardAmount = 20;
    bool m_BRewardAmount;

    bool m_BCanSend => m_messageStr != "" && m_BRewardAmount;

    public void ShowKidReward()
    {
        m_MessageInputField.Changed.Set(CheckMessage);
        m_RewardInputField.Changed.Set(CheckAmount);
        m_StarTotalText.Value = $"{DataManager.Instance.TotalStar}";
        m_RewardInputField.Value = $"{m_RewardAmount}";
    }

    public void OnSendButtonClick()
    {
        if (m_BCanSend)
            NuboGeneral.PlayButtonClickSound();
        ToastManager.ShowHint(m_BCanSend ? "Nothing was sent. To give stars, add a work." : "Check the message and the stars.");
    }

    void CheckMessage(string text)
    {
        // A message that is too long is stored as empty, so it blocks sending just as a missing
        // one does: 200 characters pass, 201 do not.
        m_messageStr = text.Length <= MaxMessageLength ? text : "";
        m_SendButton.ShowComplete(m_BCanSend);
    }

    void CheckAmount(string text)
    {
        m_BRewardAmount = int.TryParse(text, out var amount) && amount is >= MinAmount and <= MaxAmount;
        if (m_BRewardAmount)
            m_RewardAmount = amount;
        m_SendButton.ShowComplete(m_BCanSend);
    }
}
