/*
 * Pins down the life of the singleton bases: Singleton makes its object on first access and keeps
 * it across scenes, SingletonNotPersistent lives and dies with its scene, and DataPrefabBase loads
 * an asset until it is released. The tests use small private types, so what they destroy is not
 * one of the app's managers. Step lets pending destruction and scene loads take effect before the
 * results are read.
 */
using Nubo.App.Vantrel;

namespace Nubo.App.Tests;

public sealed class SingletonTests : LibraryTest
{
    [Fact]
    public void The_first_access_makes_one_manager_that_outlasts_scenes()
    {
        var made = Probe.Instance;

        Assert.Same(made, Probe.Instance);
        Assert.Equal($"(Singleton) {typeof(Probe).FullName}", made.Node.Name);
        Assert.Contains(made.Node, Scenes.KeptRoots);
    }

    [Fact]
    public void Two_in_a_scene_are_reported_and_one_of_them_serves()
    {
        Probe[] placed = [new(), new()];
        foreach (var probe in placed)
            Scenes.Add(new Node("Placed").With(probe));

        // Which of the two serves is left open; the test asks only that no third is made.
        Assert.Contains(Probe.Instance, placed);
        Assert.Contains(Logged, line => line.StartsWith("[Singleton] Something went really wrong  - there", StringComparison.Ordinal));
        // An instance placed in a scene stays there and is not moved to the kept roots.
        Assert.DoesNotContain(Scenes.KeptRoots, root => root.Find<Probe>() is not null);
    }

    [Fact]
    public void A_destroyed_manager_stays_gone_and_others_are_unaffected()
    {
        // Destroying the node is what marks the type as gone; from then on Instance returns null
        // instead of making a new one.
        Probe.Instance.Node.Destroy();
        Step();

        Assert.False(Probe.HavingInstance);
        Assert.Null(Probe.Instance);
        Assert.Null(Probe.Instance);
        // Each of the two reads of Instance logs the line once, while HavingInstance logs nothing.
        Assert.Equal(2, Logged.Count(line => line.EndsWith("already destroyed on application quit. Won't create again - returning null.")));
        // The mark belongs to one type, so OtherProbe can still be made.
        Assert.True(OtherProbe.Instance.IsAlive());
    }

    [Fact]
    public void A_scene_bound_copy_gives_way_to_a_live_one_and_follows_a_dead_one()
    {
        // The second copy arrives while the first is alive, so it is the newcomer that is
        // destroyed.
        var first = Scenes.Add(new Node("First").With(new ScenedProbe())).Find<ScenedProbe>();
        var second = Scenes.Add(new Node("Second").With(new ScenedProbe())).Find<ScenedProbe>();
        Step();
        Assert.Same(first, ScenedProbe.Instance);
        Assert.False(second.IsAlive());

        Scenes.Register("Next", () => new Node("Next").With(new ScenedProbe()));
        // Loading "Next" takes the first copy away with its scene. The new copy must then be
        // accepted, not measured against the dead one.
        Scenes.Load("Next");
        Step(3);
        Assert.Equal("Next", ScenedProbe.Instance?.Node.Name);
    }

    [Fact]
    public void A_missing_data_asset_names_its_path_and_a_released_one_loads_again()
    {
        // The path in the message ends in the name of the type.
        var error = Assert.Throws<FileNotFoundException>(() => Absent.Instance);
        Assert.Equal("Not found DataPrefab at path: DataPrefab/Absent", error.Message);

        var loaded = NewShop_DataPrefab.Instance;
        Assert.Same(loaded, NewShop_DataPrefab.Instance);
        NewShop_DataPrefab.Release();
        Assert.NotSame(loaded, NewShop_DataPrefab.Instance);
    }

    sealed class Probe : Singleton<Probe>;

    sealed class OtherProbe : Singleton<OtherProbe>;

    sealed class ScenedProbe : SingletonNotPersistent<ScenedProbe>;

    sealed class Absent : DataPrefabBase<Absent>;
}
