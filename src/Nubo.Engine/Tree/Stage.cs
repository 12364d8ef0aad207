namespace Nubo.Engine;

/// <summary>The two tops of a game's tree: the loaded scene, and what outlives scenes.</summary>
sealed class Stage
{
    readonly Queue<IHasNode> doomed = new();

    public Node Scene { get; private set; } = Node.NewStage("");
    public Node Kept { get; } = Node.NewStage("Kept");
    public IEnumerable<Node> Roots => [.. Scene.Children, .. Kept.Children];
    public Dictionary<string, Func<Node>> Layouts { get; } = [];
    public SceneLoad? PendingLoad { get; set; }
    public Signal Unloaded { get; } = new();
    public Signal Loaded { get; } = new();

    public void FinishLoad()
    {
        if (PendingLoad is not { } load)
            return;
        PendingLoad = null;
        try
        {
            Scene.DestroyNow();
            Scene = Node.NewStage(load.Name);
            Game.Guard(Unloaded.Invoke);

            // Laid out before it wakes, so that created hooks can measure.
            var root = Layouts[load.Name]();
            root.LayoutNow();
            root.SetParent(Scene);
            Arrange();
            Loaded.Invoke();
        }
        finally
        {
            load.IsDone = true;
        }
    }

    public void Arrange()
    {
        // A second pass settles what layout hooks changed during the first.
        for (var pass = 0; pass < 2; pass++)
        {
            Scene.Arrange();
            Kept.Arrange();
        }
    }

    public void Doom(IHasNode subject) => doomed.Enqueue(subject);

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var subject))
        {
            if (subject is Component component)
            {
                component.DestroyNow();
                component.Node.Detach(component);
            }
            else
            {
                subject.Node.DestroyNow();
            }
        }
    }

    public void DestroyAll()
    {
        Scene.DestroyNow();
        Kept.DestroyNow();
        DestroyDoomed();
    }
}
