namespace Nubo.App;

/// <summary>One of the things that the overlay shows.</summary>
public abstract class TotalUIState_P : Component
{
    /// <summary>Called by the overlay once it has shown this state's node.</summary>
    public abstract void StartState();

    public abstract void EndState();

    /// <summary>Resets the view, and takes the back key if this state wants it.</summary>
    public abstract void SettingState();

    /// <summary>Goes away at once and without a sound, because something else takes its place.</summary>
    public virtual void Dismiss() => Node.Active = false;
}
