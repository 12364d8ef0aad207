namespace Nubo.App.MoneyScene;

/// <summary>Shows how far the goal has come. The savings view keeps its bar up to date.</summary>
public sealed class SavingGoalPopup : BasePopup
{
    public required GoalBarItem bar;
    public required Button btnOK;

    public override void Init()
    {
        base.Init();
        CloseThen(btnOK, null);
    }

    public void Popup() => OnPopupEvent.Invoke();
}
