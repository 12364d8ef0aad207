/*
 * Builds trial scenes for the money part: two popups opened from a menu, a picker wheel whose
 * items are replaced by buttons, and the money scene with an extra button over it. Each method
 * returns a finished node tree, and the components placed in it do the work once the scene runs.
 */
namespace Nubo.App.MoneyScene;

static class MoneyTrialLayout
{
    public static Node Popups()
    {
        var popups = PopupsLayout.Build();
        return Kit.Scene(
            TrialLayout.Page("Money popups", "I have two spare popups.",
                AccountLayout.Illustration(MoneyMascot.Pose("NuboAboveMoney"), 420),
                Kit.Card(
                    Kit.MenuRow(MaterialIconKind.Crown, Tone.Sun, "Awesome notice", Awesome, "Closes by itself"),
                    Kit.Divider(),
                    Kit.MenuRow(MaterialIconKind.CheckBold, Tone.Mint, "Confirmation", Confirm, "Waits for its button")).Gap(8)),
            popups).ThenStarts(popups.Init);

        // Without stars, since a notice really pays them.
        void Awesome() => popups.PopAwesome(
            NOTICE.SUCCESS, "Awesome!", "You are a super saver.", 0, NoticePopup.Violet, MoneyMascot.Pose("NuboAboveMoney"), null);

        void Confirm() => popups.PopConfirm1("All set!", "Your money book is up to date.", "Great", null);
    }

    public static Node Picker()
    {
        var wheel = Kit.Wheel("Trial");
        // The controller has to sit on the wheel's own node, because it looks up the PickerWheel
        // there.
        var picker = wheel.Node.Add(new PickerController());
        return Kit.Scene(TrialLayout.Page("Picker test", "Give the wheel a spin!",
            AccountLayout.Illustration(Mascot.Pointing, 240),
            Kit.Card(Kit.Wheels(wheel)).Pad(16),
            Space(16),
            Kit.ButtonRow(
                Kit.QuietButton("Replace first", () => picker.ReplaceFirst("d")).Pad(16, 0),
                Kit.PrimaryButton("Replace all", () => picker.ReplaceAll("x", "y", "z")).Pad(16, 0))));
    }

    /// <summary>The money scene, with a button above it that closes the view on top.</summary>
    public static Node ViewStack()
    {
        var button = Kit.PillButton("Pop view", Tone.White).Height(64).At(Align.Bottom, y: Theme.FooterHeight + 24);
        // The same button serves twice: TestingView is attached to its node and also sets its
        // click.
        return MoneySceneLayout.Build().Holding(button.With(new TestingView { btnAny = button }));
    }
}
