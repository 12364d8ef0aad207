/*
 * Plays one user, a step at a time. Each Step first settles what is pending, such as trouble that
 * is due to end, a restart or a loading circle, then looks at the screen, checks it, and takes one
 * move drawn by weight. The moves act on the list of controls from the latest Look, and a tap that
 * is not hurried tells Curiosity what it brought into reach. All choices come from one seeded
 * Random, shared by the walkers of a walk, so adding, removing or reordering a draw changes the
 * steps that a seed takes. Finish comes last and leaves the device off.
 */
using Nubo.Protocol;

namespace Nubo.Testing;

/// <summary>One user of a <see cref="RandomWalk"/>, at one device.</summary>
sealed partial class Walker(Device device, Random random, Typist typist, Coverage coverage, Action<string> note)
{
    const double Patience = 30;

    readonly Curiosity curiosity = new(random);
    /// <summary>
    /// The chance that a tap is not waited for; a third of it is the chance of a double tap. Two
    /// users in three get 0.1.
    /// </summary>
    readonly double haste = random.OneOf(0.1, 0.1, 0.6);
    /// <summary>
    /// Multiplies the weights of Back, SlowDown and CutConnection, so that Back weighs 25 or 75
    /// beside the 640 of Press.
    /// </summary>
    readonly int badLuck = random.OneOf(1, 1, 3);
    List<Control> controls = [];
    Node? lastPressed;
    int stepsWithoutChange;

    public Device Device => device;

    static bool IsLoading => Scenes.IsLoading || TotalUIController.Instance.Circle.IsWaiting;

    /// <summary>
    /// An error popup without its button can't be pressed away, so Step restarts the app, and the
    /// wait for something to press accepts it as an end.
    /// </summary>
    static bool AsksForARestart => TotalUIController.Instance.ErrorPopup is { Node.Active: true, m_PopupButton.Node.Active: false };

    (int Weight, Action Take)[] Moves => field ??=
    [
        (640, Press), (60, FillInForm), (25, TypeAnything), (15, PressKey), (25 * badLuck, Back), (70, Drag), (40, TurnWheel), (15, TapAnywhere),
        (20, Linger),
        (12 * badLuck, SlowDown), (10 * badLuck, CutConnection), (3, FillTheDisk), (8, MoveClock), (8, Sleep), (5, LookAway), (3, Restart),
    ];

    public void Step()
    {
        EndTroubleWhenDue();
        if (device.Game.QuitRequested || AsksForARestart)
            Restart();
        // While replies are held back, the circle may rightly stay up for longer than Patience.
        if (!isSlow)
            WaitForTheCircle();
        // Look comes before the checks and the move, as they rely on its controls and its count of
        // unchanged looks.
        Look();
        CheckForAWayOn();
        CheckNumbers();
        coverage.CountStep(device.SceneName);
        random.Weighted(Moves, move => move.Weight).Take();

        // Drawing has faults of its own, such as a missing picture, but takes too long for every frame.
        if (random.Chance(0.05))
            device.Game.Renderer.Capture(108).Dispose();
        if (random.Chance(0.02))
            device.Do(coverage.Survey);
    }

    /// <summary>What the walk has left behind must be readable, and the app must start from it.</summary>
    public void Finish()
    {
        // Held requests must be let go first, or the circle might not go away. Restart then checks
        // the files once, and they are checked again after the app has started from them.
        EndTrouble();
        WaitForTheCircle();
        Restart();
        device.PassStartScreens().PowerOff();
        RandomWalk.CheckFiles(device.DataFolder);
        if (device.Network.Exchanges.FirstOrDefault(exchange => exchange.Reply.Contains(nameof(ErrorCode.ServiceUnavailable))) is { } failed)
            throw new InvalidOperationException($"The server failed at {failed}");
    }

    /// <summary>
    /// The name of the data folder tells the devices of a family walk apart.
    /// </summary>
    void Note(string step) => note($"{Path.GetFileName(device.DataFolder)} {device.SceneName}: {step}");

    void Press()
    {
        // The special cases are tried from top to bottom, each by chance, and Curiosity decides
        // when none applies. When it would rather not leave the scene yet, it gives null and the
        // user waits.
        if (controls.Count == 0)
            random.OneOf<Action>(Linger, Back)();
        else if (device.Read(() => Scenes.Find<QuizPopupControl>()) is not null && random.Chance(0.7))
            HoldAGateNumber();
        else if (random.Chance(0.25) && controls.Find(control => control.Node.Find<TaskControl_TaskInfomation>() is { IsPlayable: true }) is { } task)
            Press(task);
        else if (random.Chance(0.12) && controls.Find(control => control.Node == lastPressed) is { } again)
            Press(again);
        else if (curiosity.Choose(controls) is { } chosen)
            Press(chosen);
        else
            Linger();
    }

    void Press(Control control)
    {
        var (twice, hurried) = (random.Chance(haste / 3), random.Chance(haste));
        Note($"{(twice ? "double-tap" : "tap")} {control}{(hurried ? ", in a hurry" : "")}");
        coverage.CountPress(control);
        var scene = device.SceneName;
        lastPressed = control.Node;
        device.TapAt(control.Place);
        // The second tap goes to the same place without another look, so it lands on whatever the
        // first one brought there.
        if (twice)
            device.TapAt(control.Place);
        if (control.Field is { IsFocused: true } field)
            Replace(random.Chance(0.5) ? typist.AwkwardText() : typist.SensibleText(field));
        // A hurried tap counts for coverage but teaches Curiosity nothing, since its effect may
        // not show yet.
        if (hurried)
            return;

        device.Wait(0.6);
        if (!isSlow && device.Read(() => IsLoading))
        {
            WaitForTheCircle();
            device.Wait(device.SceneName == scene ? 0.6 : random.OneOf(0.6, 6));
        }
        // Here controls still holds what was in reach before the tap, so the difference between
        // the two lists is what the tap revealed.
        curiosity.Learn(control, controls, device.Read(Control.InReach), leftScene: device.SceneName != scene);
    }

    void HoldAGateNumber()
    {
        Note("hold a number of the gate");
        // The prompt and the number must both be on screen, otherwise the move does nothing. About
        // one hold in seven is the short one.
        if (device.Wait(0.5).Sees("Press the number") && device.GateNumber() is var number && device.Sees(number))
            device.Hold(number, random.Chance(0.85) ? 3.2 : 1);
    }

    void FillInForm()
    {
        foreach (var control in controls.Where(control => control.Field is not null))
        {
            Note($"fill in {control}");
            // The tap may not give the field focus, so typing depends on what has it now. Awkward
            // text is rarer here than in Press, 10% against 50%, so that more forms are filled in
            // sensibly.
            if (device.TapAt(control.Place).Game.Input.Focus is InputField field)
                Replace(random.Chance(0.1) ? typist.AwkwardText() : typist.SensibleText(field));
        }
        if (device.Game.Input.Focus is null)
            return;

        // The button that the form has just woken is the one to try.
        var known = controls.Select(control => control.Node).ToHashSet();
        // This replaces controls, so the known nodes had to be gathered before it.
        Look();
        if (controls.Find(control => !known.Contains(control.Node) && control.Field is null) is { } woken)
            Press(woken);
        else if (random.Chance(0.7))
            PressKey(Key.Enter);
    }

    void Replace(string text)
    {
        // Selects and deletes what the field holds, as typing alone could add to it.
        device.Press(Key.A, KeyModifiers.Shortcut).Press(Key.Backspace);
        Type(text);
    }

    void TypeAnything() => Type(random.Chance(0.5) ? typist.AwkwardText() : $"{random.Next(1, 200)}");

    void Type(string text)
    {
        // Only the note is cut to 30 characters and kept on one line; the device gets the whole
        // text.
        Note($"type \"{text[..Math.Min(text.Length, 30)].ReplaceLineEndings(@"\n")}\"");
        device.Type(text);
    }

    void PressKey() => PressKey(random.Chance(0.5) ? random.OneOf(Key.Enter, Key.Tab) : random.OneOf(Enum.GetValues<Key>()));

    void PressKey(Key key)
    {
        Note($"press {key}");
        device.Press(key).Wait(0.3);
    }

    void Back()
    {
        Note("back");
        device.Back().Wait(random.OneOf(0, 0.6, 0.6));
    }

    void Drag()
    {
        var from = SomePlace();
        var way = random.OneOf(Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY, Vector2.One) * random.Next(40, 800);
        var heldFirst = random.Chance(0.25);
        Note($"{(heldFirst ? "hold and drag" : "drag")} from {from:F0} by {way:F0}");
        device.Game.Input.PressPointer(from);
        device.Wait(heldFirst ? 1.2 : 0);
        // Eight moves, a frame apart, lead to the end: with a way of 400, the second is at 100.
        for (var frame = 1; frame <= 8; frame++)
            device.Frames(1).Game.Input.MovePointer(from + way * frame / 8);
        // Now and then the user goes back while the pointer is still down.
        if (random.Chance(0.05))
            Back();
        device.Frames(random.OneOf(1, 8)).Game.Input.ReleasePointer(from + way);
        device.Wait(random.OneOf(0.1, 0.7));
    }

    void TurnWheel()
    {
        var (place, notches) = (SomePlace(), random.OneOf(-12, -3, -1, 1, 3, 5, 12));
        Note($"wheel {notches} at {place:F0}");
        // The pointer moves first, so that the wheel turns over the chosen place.
        device.Game.Input.MovePointer(place);
        device.Game.Input.TurnWheel(new(0, -notches));
        device.Wait(random.OneOf(0.1, 0.6));
    }

    void TapAnywhere()
    {
        var place = Anywhere();
        Note($"tap at {place:F0}");
        device.TapAt(place);
    }

    void Linger()
    {
        var seconds = random.OneOf(1, 3, 8, 20);
        Note($"wait {seconds} s");
        device.Wait(seconds);
    }

    /// <summary>
    /// With no controls in reach, the place is anywhere on the screen.
    /// </summary>
    Vector2 SomePlace() => controls.Count > 0 && random.Chance(0.6) ? random.OneOf(controls).Place : Anywhere();

    Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;
}
