/*
 * Photographs the birthday picker and a form of input controls. Both scenes are built by public
 * static methods, because KitTour shows them again for its combined picture. A change to a label
 * here must therefore be matched by the taps and typing in both tours.
 */
namespace Nubo.Tour;

sealed class ControlsTour : Tour
{
    public override void Walk()
    {
        using var device = Device.Showing(Birthday);
        Snap(device, "birthday-picker");

        // The message mixes an emoji, Hebrew, a currency sign and a star, to put unlike scripts
        // through one field. It is typed last, so the key press comes right after it.
        device.Show(Form)
            .Type("Email", "a.very.long.address.that.scrolls@home")
            .Type("Password", "secret")
            .Type("Message", "Well done, Mia! 🎉 שלום ₩500 ★ This one is long enough to wrap onto three lines.")
            .Press(Key.Left, KeyModifiers.Shift | KeyModifiers.Shortcut);
        Snap(device, "form");
        Snap(device.Tap("Sounds").Tap("Dropdown"), "dropdown");
    }

    public static Node Birthday() => Kit.Scene(
        Kit.Sheet(onDismiss: null, Kit.Heading("When is your birthday?"), DateOfBirthLayout.Picker(), Kit.PrimaryButton("OK")));

    public static Node Form()
    {
        // The verify actions set below ignore what is typed: the email field refuses everything
        // and the password field accepts everything. One picture can so show a failed check beside
        // a passed one.
        var email = Kit.CheckedField("Email", "That is not an email address.", icon: MaterialIconKind.Email);
        var password = Kit.CheckedField("Password", validNote: "That will do.", icon: MaterialIconKind.Lock, mode: InputMode.Password);
        (email.VerifyAction, password.VerifyAction) = (_ => false, _ => true);
        var message = Kit.Field(new InputField { Multiline = true, Alignment = Align.TopLeft }, "Message").Height(200);

        return Kit.Scene(Kit.Page(
            Kit.TitleBar(Kit.Title("Controls")),
            email,
            password,
            message,
            Kit.Card(
                Kit.ListRow(null, Kit.Label("All sounds"), trailing: Kit.Switch("Sounds")),
                Kit.ListRow(null, Kit.Label("Reminders"), trailing: Kit.Switch("Alarms"))).Gap(0).Pad(32, 8),
            Kit.Dropdown("Manager", "Member")));
    }
}
