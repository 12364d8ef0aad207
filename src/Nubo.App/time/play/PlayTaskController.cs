namespace Nubo.App;

/// <summary>Marks the root of the play scene. It has no behaviour.</summary>
public sealed class PlayTaskController : Component;
