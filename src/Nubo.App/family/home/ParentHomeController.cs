namespace Nubo.App;

/// <summary>Shows a welcome in place of the home the first time that the lobby opens on this device.</summary>
public sealed class ParentHomeController : Component
{
    public const string FirstOpenKey = "ParentFirstOpenApp";

    public required Button m_PreviousButton;
    public Node[] m_ParentHomeStateObjects = [];

    public enum EParentHomeState { InformState, MainState }

    /// <summary>True for the first caller on this device only.</summary>
    public static bool TakeFirstOpen()
    {
        if (Prefs.GetInt(FirstOpenKey, 1) != 1)
            return false;
        Prefs.SetInt(FirstOpenKey, 0);
        return true;
    }

    public void ChangeState(EParentHomeState state)
    {
        m_ParentHomeStateObjects.ShowOnly((int)state);
        if (state == EParentHomeState.MainState)
            m_PreviousButton.SetClickEvent(() => ClickTo(EParentHomeState.InformState));
    }

    public void OnStartButtonClicked() => ClickTo(EParentHomeState.MainState);

    protected override void OnShown() => ChangeState(TakeFirstOpen() ? EParentHomeState.InformState : EParentHomeState.MainState);

    void ClickTo(EParentHomeState state)
    {
        NuboGeneral.PlayButtonClickSound();
        ChangeState(state);
    }
}
