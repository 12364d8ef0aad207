namespace Nubo.App.MoneyScene;

/// <summary>A full-screen view of the money scene. <see cref="ViewManager"/> shows one at a time.</summary>
public abstract class BaseView : Component
{
    public Button? btnBack;

    protected ViewManager mViewManager = null!;

    Vector2 mVecOrigin;
    VIEWS mView;

    /// <summary>Raised when the view has come on top. It is in place and shown before the listeners of a subclass run.</summary>
    public Signal OnViewEvent { get; } = new();

    /// <summary>Raised when the view is covered or closed.</summary>
    public Signal OffViewEvent { get; } = new();

    public VIEWS GetView => mView;

    /// <summary>Once, when the scene starts. Begin by calling <see cref="Init(ViewManager, VIEWS)"/>.</summary>
    public abstract void Init(ViewManager _manager);

    public void OnView() => (Node.AnchoredPosition, Node.Active) = (Vector2.Zero, true);

    public void OffView() => (Node.AnchoredPosition, Node.Active) = (mVecOrigin, false);

    public void BackView() => mViewManager.PopView();

    public void PushView(VIEWS view) => mViewManager.PushView(view);

    public void SetMainView(VIEWS view) => mViewManager.SetMainView(view);

    public BaseView? PeekView() => mViewManager.PeekView();

    public void GoMainView() => mViewManager.GoToMainView();

    protected virtual void Init(ViewManager _manager, VIEWS _view)
    {
        (mViewManager, mView, mVecOrigin) = (_manager, _view, Node.AnchoredPosition);
        if (btnBack is null)
            CLog.Log("btnBack is empty on " + _view);
        btnBack.SetClickEvent(BackView);
        OnViewEvent.Add(OnView);
        OffViewEvent.Add(OffView);
        OffView();
    }

    /// <summary>Logs an analytics event, then opens the view.</summary>
    protected void PushView(VIEWS view, string analysisTag)
    {
        Analytics.LogEvent(analysisTag);
        PushView(view);
    }
}
