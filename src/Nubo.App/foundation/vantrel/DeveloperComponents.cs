namespace Nubo.App.Vantrel;

/// <summary>Reports key presses while a developer is watching, and otherwise removes itself.</summary>
public sealed class VantrelTest : SingletonNotPersistent<VantrelTest>
{
    public Easing? ease;

    public void DoSomething() => Utilities.WarningDone();

    protected override void OnStart()
    {
        if (!Utilities.IsEditor)
            Destroy();
    }

    protected override void OnUpdate()
    {
        if (Utilities.IsPressed_Space)
            Log.Info("SPACE!");
        else if (Utilities.IsPressed_Return)
            Log.Info("RETURN!");
        else if (Utilities.IsPressed_Escape)
            Log.Info("ESC!");
    }
}

/// <summary>Mirrors its node's position into a field that a debugger can watch, and without one removes itself.</summary>
public sealed class GameObjectWizard : Component
{
    public Vector2 position;
    public Color color = Color.White;
    public string text = "";

    protected override void OnStart()
    {
        if (!Utilities.IsEditor)
            Destroy();
    }

    protected override void OnUpdate() => position = Node.WorldPosition;
}

// Blank components to start an experiment from.

public sealed class TestCompression : Component;

public sealed class TheClassSample : Component
{
    public void OnXButtonClicked() { }
}

public sealed class CondingForm : Component
{
    public void Initiate() { }

    protected override void OnCreated() { }
    protected override void OnStart() { }
    protected override void OnShown() { }
    protected override void OnHidden() { }
}
