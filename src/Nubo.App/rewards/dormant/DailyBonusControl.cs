/*
 * Drives the daily bonus popup from a day counted from 0. StartDailyBonus activates the node,
 * picks the phone or tablet group by the flag that OnCreated reads, and then either colours a week
 * of tiles or fills the panel for later days. Closing has two paths: CloseDailyBonus plays
 * firecrackers once SetCanClose has allowed it, and Hide, which the back key also runs,
 * deactivates the node. OnHidden rewinds the tween, gives up the back key and withdraws the
 * permission, ready for the next showing.
 */
namespace Nubo.App;

/// <summary>Shows how far a run of daily bonuses has got: a week of tiles, and after that a single panel. It pays nothing.</summary>
public sealed class DailyBonusControl : Component
{
    public required Node m_BackgroundObject;
    public required TweenAnimation m_StartTweening;
    public required Node m_DailyBonusPopupGroup_NoTablet;
    public required Node m_DailyBonusPopupGroup_Tablet;
    public required Node m_DailyBonusBeforeEight_NoTablet;
    public required Node m_DailyBonusBeforeEight_Tablet;
    public required Node m_DailyBonusOverSeven;
    public required DailyBonusObject[] m_DailyObjectArray_NoTablet;
    public required DailyBonusObject[] m_DailyObjectArray_Tablet;
    public required Text m_OverBonusLevelText;
    public required Text m_OverBonusStarCountText;
    public int m_OverBonusDay = 7;
    public uint m_OverBonusStarCount = 100;

    readonly BackKeyHook backKey;
    bool m_BIsTablet;
    bool m_BIsCanClose;

    public DailyBonusControl() => backKey = new(Hide);

    /// <summary>The stars of the day that is shown.</summary>
    public uint m_StarCount { get; private set; }

    /// <param name="bonusLevel">The day, counted from 0.</param>
    public void StartDailyBonus(int bonusLevel)
    {
        Node.Active = true;
        backKey.Install();

        // With m_OverBonusDay at 7, levels 0 to 6 are days 1 to 7 and light a tile, while level 7
        // is day 8, the first on the single panel.
        var isFirstWeek = bonusLevel < m_OverBonusDay;
        (m_DailyBonusPopupGroup_Tablet.Active, m_DailyBonusPopupGroup_NoTablet.Active) = (m_BIsTablet, !m_BIsTablet);
        (m_BIsTablet ? m_DailyBonusBeforeEight_Tablet : m_DailyBonusBeforeEight_NoTablet).Active = isFirstWeek;
        m_DailyBonusOverSeven.Active = !isFirstWeek;
        m_StartTweening.Play();

        if (!isFirstWeek)
        {
            (m_OverBonusLevelText.Value, m_StarCount) = ($"Day {bonusLevel + 1}", m_OverBonusStarCount);
            return;
        }
        foreach (var (day, tile) in (m_BIsTablet ? m_DailyObjectArray_Tablet : m_DailyObjectArray_NoTablet).Index())
        {
            tile.SetDailyItemState(
                day < bonusLevel ? DailyBonusObject.EDailyBonusState.Done
                : day == bonusLevel ? DailyBonusObject.EDailyBonusState.Current
                : DailyBonusObject.EDailyBonusState.ToDO);
            if (day == bonusLevel)
                m_StarCount = tile.StarCount;
        }
    }

    public void SetCanClose(bool canClose) => m_BIsCanClose = canClose;

    /// <summary>Only celebrates. The popup stays until <see cref="Hide"/> or the back key.</summary>
    public void CloseDailyBonus()
    {
        if (!m_BIsCanClose)
            return;
        EffectController.Instance.StartEffect(
            EffectController.EEfectType.Firecracker, null, () => { },
            (int)FirecrackerEffect_EffectState.EFirecrackerEffectType.Firecracker_2);
    }

    public void Hide() => Node.Active = false;

    protected override void OnCreated()
    {
        m_BIsTablet = World.Instance.BIsTablet;
        // Written once, at creation: a later change of m_OverBonusStarCount would reach
        // m_StarCount but not this text.
        m_OverBonusStarCountText.Value = $"<size='42'>X</size> {m_OverBonusStarCount}";
    }

    protected override void OnShown() => m_BackgroundObject.Active = true;

    protected override void OnHidden()
    {
        m_StartTweening.Pause();
        m_StartTweening.Rewind();
        if (SingletonFunctionManager.HavingInstance)
            backKey.Restore();
        m_BIsCanClose = m_BackgroundObject.Active = false;
    }
}
