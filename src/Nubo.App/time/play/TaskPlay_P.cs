namespace Nubo.App;

/// <summary>One of the play scene's five panels, of which one shows at a time.</summary>
public abstract class TaskPlay_P : Component
{
    protected TimePlaySceneManager m_TimePlaySceneManager => field ??= Node.FindInParents<TimePlaySceneManager>()!;

    /// <summary>Shows the panel and starts the state.</summary>
    public virtual void StatePlay()
    {
        Node.Active = true;
        ResetStateOrNull();
    }

    /// <summary>Goes on to the next state, or out of the scene.</summary>
    public abstract void EndState();

    /// <summary>Gives the panel its starting look.</summary>
    public abstract void ResetStateOrNull();

    /// <summary>Until stars have changed hands, the back key only asks for patience.</summary>
    protected static void HoldBackKey()
    {
        var shell = SingletonFunctionManager.Instance;
        shell.SetToastMessage("Hey, give me a second to process!");
        shell.BackButtonAction = () => shell.ActiveToastBar(true, false);
    }

    protected static void StartFirecracker(FirecrackerEffect_EffectState.EFirecrackerEffectType variant, Action onEnd) =>
        EffectController.Instance.StartEffect(EffectController.EEfectType.Firecracker, null, onEnd, (int)variant);
}
