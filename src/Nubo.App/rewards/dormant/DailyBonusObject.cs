/*
 * Paints one tile of the daily bonus week. DailyBonusControl calls SetDailyItemState on each tile
 * of the week it shows, and the state picks the colours, the fading of the star and the tick. The
 * star count is fixed when the tile is built, and OnCreated writes it out once.
 */
namespace Nubo.App;

/// <summary>One day's tile. Each colour array has a colour for each state.</summary>
public sealed class DailyBonusObject : Component
{
    public required Color[] m_ColorBorderArray;
    public required Color[] m_ColorBackgroundArray;
    public required Color[] m_ColorTextArray;
    public required Color[] m_ColorStarCountTextBackgroundArray;
    public required Image m_BorderImage;
    public required Image m_BackgroundImage;
    public required Image m_StarCountBackgroundImage;
    public required Image m_StarShadowImage;
    public required Image m_StarImage;
    public required Text m_DailyLevelCountText;
    public required Text m_StarCountText;
    public required Node m_CompleteCheckObject;
    public required uint m_StarCount;

    /// <summary>
    /// The values 0, 1 and 2 index the colour arrays, so a new order or a new state here needs the
    /// same change in the arrays that DailyBonusLayout fills.
    /// </summary>
    public enum EDailyBonusState { Done, Current, ToDO }

    public uint StarCount => m_StarCount;

    public void SetDailyItemState(EDailyBonusState state)
    {
        m_BorderImage.Color = m_ColorBorderArray[(int)state];
        m_BackgroundImage.Color = m_ColorBackgroundArray[(int)state];
        m_DailyLevelCountText.Color = m_ColorTextArray[(int)state];
        m_StarCountBackgroundImage.Color = m_ColorStarCountTextBackgroundArray[(int)state];
        m_StarImage.Node.Alpha = m_StarShadowImage.Node.Alpha = state == EDailyBonusState.Done ? 0.3f : 1;
        if (state == EDailyBonusState.Done)
            m_CompleteCheckObject.Active = true;
    }

    /// <summary>
    /// The X is written 4 smaller than the number: 24 beside a count of size 28.
    /// </summary>
    protected override void OnCreated() => m_StarCountText.Value = $"<size='{m_StarCountText.FontSize - 4}'> X </size> {m_StarCount}";
}
