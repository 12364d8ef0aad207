/*
 * Times three movements on a routine filled to the task limit: dragging the board, scrolling the
 * edit page and dragging a task there. They share one device and must run in this order, since the
 * later two need the edit page open.
 */
using System.Numerics;
using Nubo.App;
using Nubo.Engine;
using Nubo.Testing;

namespace Nubo.Bench;

/// <summary>The longest routine there can be, under a pointer that never rests.</summary>
static class RoutineBench
{
    const int Width = 540;
    const int Budget = 8;

    public static IEnumerable<Figure> Run()
    {
        using var device = Device.SignedIn("Mia", scene: Device.EmptyScene);
        var names = GoogleDataControl.Instance.ExcelTaskItemList.excel_TaskItems.ConvertAll(row => row.TaskName);
        // The names are joined to themselves before the cut, so a catalogue shorter than the limit
        // can still fill it.
        device.WithMorningRoutine([.. names.Concat(names).Take(TaskList_ObjectPooling.m_LimitTaskCount)]).OnRoutineBoard().Wait(1);

        // Far beyond the screen and back, which takes the list past some twenty tasks.
        yield return Drag(device, "Scrolling a 50-task routine", device.Find(names[0]), frame =>
            new(0, 3500 * (1 - MathF.Cos(frame / 40f))));

        device.Wait(2).Tap("Edit").Wait(1);
        var list = device.Get<TimeLobbySceneManager>().m_EditScrollRect;
        yield return Judge("Scrolling its edit page",
            FrameTimer.Measure(device, Width, frame => list.VerticalPosition = (1 + MathF.Cos(frame / 60f)) / 2));

        // The sweep stops near 0.88 (frame 419), so the list returns to 1 before a task is looked
        // up and gripped.
        list.VerticalPosition = 1;
        yield return Drag(device, "Dragging one of its tasks", device.Find(names[1]), frame =>
            new(400 * MathF.Sin(frame / 10f), -500 * (1 - MathF.Cos(frame / 30f))));
    }

    /// <summary>
    /// Offsets count from the grip's centre, not from the previous frame: 3500 × (1 − cos) starts
    /// at 0, reaches 7000 and comes back.
    /// </summary>
    static Figure Drag(Device device, string name, Node grip, Func<int, Vector2> offsetAt)
    {
        var (input, start) = (device.Game.Input, grip.WorldRect.Center);
        input.PressPointer(start);
        var times = FrameTimer.Measure(device, Width, frame => input.MovePointer(start + offsetAt(frame)));
        input.ReleasePointer(start);
        return Judge(name, times);
    }

    static Figure Judge(string name, double[] times) => new($"{name}, {Width} wide", times.Average(), "ms", AtMost: Budget);
}
