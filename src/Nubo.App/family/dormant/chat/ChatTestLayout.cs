/*
 * Builds the test chat's scene: it creates the SendMessage component together with its controls,
 * lays those out on a page and attaches the component, which drives them from then on.
 */
namespace Nubo.App;

static class ChatTestLayout
{
    public static Node Scene()
    {
        var screen = new SendMessage
        {
            UsernameInput = Kit.Field("Name", MaterialIconKind.Account, limit: 20),
            TextInput = Kit.Field("Message", MaterialIconKind.Message, limit: 200),
            SubmitButton = Kit.PrimaryButton("Send"),
            canvasObject = Stack(Picture(Mascot.Letter).Size(171, 160).At(Align.BottomRight, -12, 16)),
            refusalNotice = Kit.EmptyState(Mascot.Lock, "For operators only", "Sign in as an operator of the server to use this channel.")
                .DockMiddle().Hidden(),
            paddingX = 85,
            height = 45,
        };
        // Submitting the text field goes through the button's click event, so both ways of sending
        // run the handler that SendMessage binds in OnStart.
        screen.TextInput.Submitted.Wire(_ => screen.SubmitButton.Clicked.Invoke());
        return Kit.Scene(TrialLayout.Page("Chat test", "Testing, one, two, three!",
            Box(Theme.White, Theme.CardRadius, Theme.Shadow).Holding(screen.canvasObject, screen.refusalNotice).Grow(),
            screen.UsernameInput,
            screen.TextInput,
            screen.SubmitButton)).With(screen);
    }
}
