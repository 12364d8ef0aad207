/*
 * Builds the time lobby with the step tutorial over it. LobbyWithSteps waits until the scene
 * starts, hides the lobby's routine list tutorial and lets CheckAndShowTutorial decide whether
 * Steps is needed. Steps makes the hidden cards and gives them to the controller, which shows one
 * at a time as the Next buttons call it.
 */
using static Nubo.App.Kit;

namespace Nubo.App;

public static partial class TimeTutorialLayout
{
    /// <summary>The time lobby under the step tutorial, unless the player has finished that.</summary>
    public static Node LobbyWithSteps()
    {
        var scene = TimeLobbyLayout.Build();
        return scene.ThenStarts(() =>
        {
            scene.Get<TimeLobbySceneManager>().m_RoutineListTutorial.Hidden();
            TimeLobbyTutorialController.CheckAndShowTutorial(scene, scene.FindNamed("Week")!);
        });
    }

    /// <summary>The steps of <see cref="TimeLobbyTutorialController"/>. The second leaves the top free for the week strip.</summary>
    public static TimeLobbyTutorialController Steps()
    {
        // Made before the cards, because their Next buttons call it. Its activeController has to
        // wait until the cards exist.
        var tutorial = new TimeLobbyTutorialController();
        // Keep the count equal to STEP_NUMBER: that constant decides whether the tutorial opens,
        // while the controller finds its last step from the number of items.
        Node[] steps =
        [
            Step(Mascot.Waving, "Welcome to your routines", "Let me show you around.", DayParts()),
            Step(Mascot.Pointing, "Your week", "Tap a day at the top to see its routines.", null),
            Step(Mascot.Thinking, "Plan your day", "Tap the plus to add tasks. Tap the pencil to change them.", PlanButtons()),
            Step(Mascot.Happy, "Ready, set, play!", "Tap the big task to start its timer.", PlayableTask()),
            Step(Mascot.Reading, "See how you did", "Your report shows the whole week.",
                IconButton(MaterialIconKind.ChartBar, "", size: 128)),
            Step(Mascot.Cheering, "You know it all!", "Here are some stars to get you started.", null),
        ];
        // The controller activates a card by its name, so each needs its own: "Step 0" to "Step
        // 5".
        tutorial.activeController =
            new() { items = [.. steps.Select((step, i) => new GameObjectGroupActiveController.Item(step.Named($"Step {i}")))] };
        return Backdrop().Holding(steps).Named("TimeLobbyTutorial_Group").With(tutorial.activeController).Node.Add(tutorial);

        // A step without a showcase leaves out the coloured frame too.
        Node Step(Sprite pose, string title, string text, Node? showcase) => DialogCard(
            Picture(pose).Size(256, 240),
            Heading(title),
            showcase is null ? null : Column(showcase).Pad(32).Background(Morning, Theme.CardRadius).PassThrough(),
            Body(text),
            PrimaryButton("Next", tutorial.OnBottomButtonClicked)).PopsIn().Hidden();
    }
}
