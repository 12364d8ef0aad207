namespace Nubo.App;

/// <summary>
/// Says, in a toast, that a change is saved on this computer and waits for the server. The writes of one change come together and
/// the toast shows once for them.
/// </summary>
public static class KeptNotice
{
    public const string Text = "Saved on this computer. Nubo sends it when the server can be reached.";

    public static void Show() => ToastManager.ShowHint(Text);
}
