/*
 * Times two waits in a money book of 10,000 records: opening its scene and saving one more record.
 * Run fills the book once, and Median then repeats each action on that same device, with the
 * untimed preparation passed separately from the timed action.
 */
using System.Diagnostics;
using Nubo.App;
using Nubo.Engine;
using Nubo.Testing;
using static Nubo.Testing.MoneyBookSteps;
using Keeper = Nubo.App.MoneyScene.DataManager;

namespace Nubo.Bench;

static class MoneyBench
{
    const int Records = 10_000;
    const int RecordsPerDay = 10;
    const int Rounds = 7;

    public static IEnumerable<Figure> Run()
    {
        using var device = Device.SignedIn("Mia", scene: Device.EmptyScene);
        // Counts down from 9999 to 0, so the day argument falls from 999 to 0 with ten records to
        // each value, and the three kinds of record alternate.
        device.WithRecords(Enumerable.Range(0, Records).Reverse().Select(i => (i % 3) switch
        {
            0 => Earned(9.5f, i / RecordsPerDay, memo: $"From Grandma {i}"),
            1 => Spent(2.25f, i / RecordsPerDay),
            _ => Saved(1, i / RecordsPerDay, Keeper.NoGoal),
        })).AtHomeWithMoney();

        // The slowest opening is the first after a sign-in, which also reads the book from its files.
        yield return new(
            "Opening the money scene, 10,000 records",
            Median(device, () => device.SignIn(device.Account, Device.EmptyScene), () => Scenes.Load(Constants.LANEK_MONEY_SCENE)),
            "ms",
            AtMost: 100);

        device.AtHomeWithMoney();
        var save = device.Get<App.MoneyScene.ViewManager>().mDateView.btnSave;
        yield return new(
            "Saving a record, 10,000 records",
            Median(device, () => device.Tap("New record").Tap("Saving").Type("3").Tap("OK"), save.Clicked.Invoke),
            "ms",
            AtMost: 100);
    }

    /// <summary>From an action to the end of the frame that shows its result.</summary>
    static double Median(Device device, Action prepare, Action act) => Enumerable.Range(0, Rounds).Select(_ =>
    {
        // Preparation and settling stay outside the watch; otherwise the sign-in or the typing
        // would count as part of the wait.
        prepare();
        var game = device.Settle().Game;
        var watch = Stopwatch.StartNew();
        act();
        game.Step(Household.FrameSeconds);
        game.Renderer.Capture(540).Dispose();
        // Of seven sorted times this takes index 3, so one slow round cannot shift the result.
        return watch.Elapsed.TotalMilliseconds;
    }).Order().ElementAt(Rounds / 2);
}
