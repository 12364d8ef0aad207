namespace Nubo.App.ReportScene;

public enum VIEWS { REPORT, REPORT_DETAIL }

/// <summary>The money report or its detail view. The report scene switches them on its view stack; a parent's report of a kid has none.</summary>
public abstract class BaseView : Component
{
    public Button? btnBack;

    ViewManager? mViewManager;
    VIEWS mView;
    bool inited;

    public Signal OnViewEvent { get; } = new();
    public Signal OffViewEvent { get; } = new();
    public VIEWS GetView => mView;

    /// <summary>The scene's view stack, when the scene has one.</summary>
    protected ViewManager? Views => mViewManager ??= ViewManager.Instance;

    /// <summary>Only the first call binds the view; a later one may still hand it its stack.</summary>
    public void Init(ViewManager? manager, VIEWS view)
    {
        mViewManager ??= manager;
        if (inited)
            return;
        inited = true;
        mView = view;
        btnBack.SetClickEvent(BackView);
        OnViewEvent.Add(OnView);
        OffViewEvent.Add(OffView);
        OnInit();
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

    protected virtual void OnInit() { }
}
