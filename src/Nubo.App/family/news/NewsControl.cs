/*
 * Keeps the back button's action from when the popup is shown and puts it back when it is hidden.
 * CloseNewsPopup does nothing until SetCanClose(true) has been called, and hiding clears that
 * permission, so it must be given anew for each showing.
 */
namespace Nubo.App;

/// <summary>The news popup's entrance. It can't be closed before it has arrived.</summary>
public sealed class NewsControl : Component
{
    public required Node m_BackgroundObject;
    public required TweenAnimation m_StartTweening;

    Action? m_PreviousBackButtonAction;
    bool m_BIsCanClose;

    public void SetCanClose(bool canClose) => m_BIsCanClose = canClose;

    public void CloseNewsPopup()
    {
        if (m_BIsCanClose)
            Node.Active = false;
    }

    protected override void OnShown()
    {
        m_BackgroundObject.Active = true;
        m_PreviousBackButtonAction = SingletonFunctionManager.Instance.BackButtonAction;
    }

    protected override void OnStart() => m_StartTweening.Play();

    protected override void OnHidden()
    {
        m_StartTweening.Pause();
        m_StartTweening.Rewind();
        // The singleton may already be gone when the popup is hidden.
        if (SingletonFunctionManager.HavingInstance)
            SingletonFunctionManager.Instance.BackButtonAction = m_PreviousBackButtonAction;
        m_BIsCanClose = m_BackgroundObject.Active = false;
    }
}
