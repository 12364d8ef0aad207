namespace Nubo.App.ReportScene;

public enum VIEWS { REPORT, REPORT_DETAIL }

/// <summary>The money report or its detail view. Inside a host there is no view stack.</summary>
public abstract class BaseView : Component
{
    public Button? btnBack;

    ViewManager? mViewManager;
    VIEWS mView;

    public Signal OnViewEvent { get; } = new();
    public Signal OffViewEvent { get; } = new();
    public VIEWS GetView => mView;

    ViewManager? Views => mViewManager ??= ViewManager.Instance;

    public virtual void Init(ViewManager? manager, VIEWS view)
    {
        (mViewManager, mView) = (manager, view);
        btnBack.SetClickEvent(BackView);
        OnViewEvent.Add(OnView);
        OffViewEvent.Add(OffView);
    }

    public void OnView() => Node.Active = true;

    public void OffView() => Node.Active = false;

    public void PushView(VIEWS view) => Views?.PushView(view);

    public void BackView()
    {
        NuboGeneral.PlayButtonClickSound();
        if (Views is { } views)
            views.BackView();
        else
            OffViewEvent.Invoke();
    }
}
