namespace Nubo.App;

/// <summary>The back key's one action, and the short text bar that can ask for a second press to quit.</summary>
public sealed class SingletonFunctionManager : Singleton<SingletonFunctionManager>
{
    const float BarSeconds = 1.5f;

    bool m_bIsCreate;
    Node? m_ToastBarObject;
    Text? m_ToastText;
    bool m_BIsCorutineActive;
    bool m_BIsQuit;

    public DateTime m_NowDate { get; private set; }
    public bool BIsChageDate { get; set; }
    public Action? m_BackButtonAction { get; private set; }

    /// <summary>Setting it also hides the bar and forgets a first press to quit. It is cleared when a scene unloads.</summary>
    public Action? BackButtonAction
    {
        get => m_BackButtonAction;
        set
        {
            ActiveToastBar(false, false);
            m_BackButtonAction = value;
        }
    }

    /// <summary>Later calls do nothing.</summary>
    public void Initialize()
    {
        if (m_bIsCreate)
            return;
        m_bIsCreate = true;
        m_ToastBarObject = Node.AddChild(ToastLayout.TextBar());
        m_ToastText = m_ToastBarObject.Get<Text>();
        (m_NowDate, BIsChageDate) = (Clock.Now, false);
    }

    public void SetToastMessage(string message) => m_ToastText?.Value = message;

    /// <summary>Shows the bar for a moment, or hides it. With <paramref name="quit"/>, the back key quits while it shows.</summary>
    public void ActiveToastBar(bool active, bool quit)
    {
        m_BIsQuit = active && quit;
        if (active == m_BIsCorutineActive)
            return;
        m_BIsCorutineActive = active;
        m_ToastBarObject.SafeSetActive(active);
        if (active)
            After(BarSeconds, () => ActiveToastBar(false, false));
        else
            StopAllSequences();
    }

    protected override void OnCreated() => Scenes.Unloaded.Wire(() => BackButtonAction = null);

    protected override void OnUpdate()
    {
        if (!Game.Input.BackPressed || m_BackButtonAction is not { } action)
            return;
        if (m_BIsQuit)
            Game.Quit();
        else
            action();
    }
}
