/*
 * Shows DataManager's TotalStar and pulses when told to. OnCreated builds a growing and a
 * shrinking tween and chains them: the end of the growth updates the number, plays the sound if
 * wanted and starts the shrink, whose end runs the action given to SetEndOfAction.
 */
namespace Nubo.App;

/// <summary>A counter of the user's stars that widens to fit, and can pulse.</summary>
public sealed class StarAnimationControl : Component
{
    const float RoomyTextWidth = 80;

    public required Node m_BackgroundTransform;
    public required Text m_StarCountText;
    public float m_AnimationDuration = 0.3f;
    public float m_AnimationDelay;
    public Easing m_EaseCurve = Ease.OutQuad;
    public float m_ScaleUpData = 0.5f;

    /// <summary>Whether a pulse plays the star sound.</summary>
    public bool m_BIsIncrease;

    TweenAnimation scaleUp = null!;
    TweenAnimation scaleDown = null!;
    float m_OriginScale;
    EndOfAction? endOfAction;

    public delegate void EndOfAction();

    public void UpdateStarText()
    {
        m_StarCountText.Value = $"{DataManager.Instance.TotalStar:##,##0}";
        var width = m_StarCountText.PreferredWidth;
        m_StarCountText.Node.Size = new(width, 50);
        // A text 110 wide gives a background of 110 - 80 + 200 = 230. Up to 80 the background is
        // left as it is.
        if (width > RoomyTextWidth)
            m_BackgroundTransform.Size = new(width - RoomyTextWidth + 200, 80);
    }

    /// <summary>Grows, shows the new number, and shrinks back.</summary>
    public void PlayAnimation()
    {
        RewindAnimation();
        scaleUp.Play();
    }

    public void RewindAnimation()
    {
        // Both are rewound, as a new pulse may cut off the last one in either half.
        scaleDown.Rewind();
        scaleUp.Rewind();
    }

    public void PlaySoundIncrease()
    {
        if (m_BIsIncrease)
            SoundManager.Instance.PlaySE(SoundList.STAR_1);
    }

    /// <summary>
    /// The action is kept after it has run, so it runs at the end of each pulse until another one
    /// or null replaces it.
    /// </summary>
    public void SetEndOfAction(EndOfAction? action) => endOfAction = action;

    public void ActionEndOfAction() => endOfAction?.Invoke();

    protected override void OnCreated()
    {
        // Read before any pulse, as the size to come back to. From 1, the default m_ScaleUpData of
        // 0.5 makes the peak 1.5.
        m_OriginScale = Node.Scale.X;
        scaleUp = Node.Add(new TweenAnimation(_ => ScaleTo(m_OriginScale + m_ScaleUpData)) { Id = "Scale_Up" });
        scaleDown = Node.Add(new TweenAnimation(_ => ScaleTo(m_OriginScale).Delayed(m_AnimationDelay)) { Id = "Scale_Down" });
        scaleUp.Completed.Wire(() =>
        {
            UpdateStarText();
            PlaySoundIncrease();
            scaleDown.Play();
        });
        scaleDown.Completed.Wire(ActionEndOfAction);
        UpdateStarText();
    }

    Tween ScaleTo(float scale) => Node.ScaleTo(scale, m_AnimationDuration).Eased(m_EaseCurve);
}
