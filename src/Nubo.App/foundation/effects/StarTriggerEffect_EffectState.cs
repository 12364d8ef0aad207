/*
 * Shows a card with a star count and holds an end action until EndEffect runs it. StartEffect
 * hides the title and content, so SetTitleAndContent has to follow it for them to be seen. The two
 * minimum sizes are settled at creation, and SetStarCount measures from them each time, so a wide
 * number does not leave the card wide for the next one.
 */
namespace Nubo.App;

/// <summary>The card that announces a number of stars and waits for its button.</summary>
public sealed class StarTriggerEffect_EffectState : EffectState_P
{
    public required TweenAnimation m_MoveTweeningAnimation;
    public required Text m_StarCountText;
    public required Text m_TitleText;
    public required Text m_ContentText;
    public required Node m_StarCountContainerObject;
    public Vector2 m_MinimumStarCountTextSizeDelta;
    public Vector2 m_MinimumSizeStarCountContainer;

    public override void StartEffect(int effectTypeOrNull, Action? startSetActionOrNull, Action? endOfActionOrNull)
    {
        Node.Active = true;
        // Without both actions the node is only shown: nothing is rewound or played, and the texts
        // stay as they are.
        if (startSetActionOrNull is null || endOfActionOrNull is null)
            return;
        ResetState();
        startSetActionOrNull();
        m_MoveTweeningAnimation.Play();
        // Stored after ResetState, which clears it.
        m_EndOfAction = endOfActionOrNull;
        m_TitleText.Node.Active = m_ContentText.Node.Active = false;
    }

    public override void EndEffect()
    {
        SoundManager.Instance.PlaySE(SoundList.DEFAULT_BUTTON);
        // In this order, so that a firecracker started by the end action is seen.
        EffectController.Instance.EndAllEffect();
        RunEndAction();
    }

    public override void ResetState()
    {
        m_MoveTweeningAnimation.Rewind();
        m_EndOfAction = null;
    }

    public void SetStarCount(int count)
    {
        m_StarCountText.Value = $"{count}";
        // Measured after the new text is set. With a minimum of 100, a preferred width of 130
        // widens text and container by 30 each, and one of 80 adds nothing.
        var extra = new Vector2(Math.Max(0, m_StarCountText.PreferredWidth - m_MinimumSizeStarCountContainer.X), 0);
        m_StarCountText.Node.Size = m_MinimumStarCountTextSizeDelta + extra;
        m_StarCountContainerObject.Size = m_MinimumSizeStarCountContainer + extra;
    }

    public void SetTitleAndContent(string title, string content)
    {
        (m_TitleText.Value, m_ContentText.Value) = (title, content);
        m_TitleText.Node.Active = m_ContentText.Node.Active = true;
    }

    protected override void OnCreated()
    {
        // A size given beforehand is kept; zero means take it from the node.
        if (m_MinimumStarCountTextSizeDelta == Vector2.Zero)
            m_MinimumStarCountTextSizeDelta = m_StarCountText.Node.Size;
        if (m_MinimumSizeStarCountContainer == Vector2.Zero)
            m_MinimumSizeStarCountContainer = m_StarCountContainerObject.Size;
    }
}
