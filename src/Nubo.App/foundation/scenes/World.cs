namespace Nubo.App;

/// <summary>The few values that screens of different scenes hand to each other. They outlast log-outs.</summary>
public sealed class World : Singleton<World>
{
    /// <summary>The routine to play.</summary>
    public ERoutineType RoutineType;

    /// <summary>The task to play within that routine.</summary>
    public int PlayTaskIndex;

    public bool BIsTablet;

    /// <summary>The time lobby's canvas, in its own units.</summary>
    public float canvasWidthSize, canvasHeightSize;

    // The window keeps the screen awake and the engine knows one pointer only, so what is left to do here is to silence the reminders.
    protected override void OnCreated() => MgrAlarm.Instance.Init_Notification();
}
