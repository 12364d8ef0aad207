namespace Nubo.App.MoneyScene;

/// <summary>Starts a new money record.</summary>
public sealed class PlusButton : Component
{
    const float Lift = 24;

    /// <summary>What a list under the button keeps free at its end, so that its last row can be scrolled clear of the button.</summary>
    public const float RoomAbove = Lift + Kit.AddButtonSize + 16;

    public required TransactionManager mTransactionManager;
    public required TweenAnimation mDoTAnimation;

    ViewManager mViewManager = null!;
    Button mBtn = null!;

    /// <summary>The pink disc in the lower right corner, above the footer.</summary>
    public static PlusButton Create(TransactionManager entry)
    {
        var arrival = new TweenAnimation(disc => disc.ScaleTo(1, 0.3f).From(0.6f).Eased(Ease.OutBack)) { PlaysWhenShown = true };
        return Kit.AddButton("New record").At(Align.BottomRight, -32, Theme.FooterHeight + Lift).PivotAt(Align.Center).With(arrival)
            .Node.Add(new PlusButton { mTransactionManager = entry, mDoTAnimation = arrival });
    }

    public void Init(ViewManager manager)
    {
        (mViewManager, mBtn) = (manager, Node.Get<Button>());
        mBtn.SetClickEvent(() =>
        {
            Analytics.LogEvent(AnalysisTag.Money_Account_SetAllowance);
            mTransactionManager.SetNormalMode();
            mViewManager.PushView(VIEWS.AMOUNT);
        });
    }
}
