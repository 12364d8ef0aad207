namespace Nubo.App;

// These only mark the pages of the older time scene. They have no behaviour.
public sealed class TimeMainControl : Component;

public sealed class EditRoutineController : Component;

public sealed class EditRoutineControl : Component
{
    public void Initiate() { }
}
