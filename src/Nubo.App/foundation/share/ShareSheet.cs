namespace Nubo.App;

/// <summary><see cref="Done"/> when something was copied or saved.</summary>
public enum ShareResult { Cancelled, Done }

/// <summary>Shows what is about to be shared, and lets the user copy it or save its picture.</summary>
public sealed class ShareSheet : Component
{
    readonly BackKeyHook backKey;
    readonly Action<ShareResult>? onClosed;
    ShareResult result;

    ShareSheet(string message, Texture? picture, Action<ShareResult>? onClosed) =>
        (Message, Picture, this.onClosed, backKey) = (message, picture, onClosed, new(Close));

    /// <summary>The text, with the link on a line of its own.</summary>
    public string Message { get; }

    public Texture? Picture { get; }

    /// <summary>The line that says what just happened.</summary>
    public Text Status { get; set; } = null!;

    /// <summary>
    /// Opens the sheet, which takes over <paramref name="picture"/> and disposes of it. However the sheet closes,
    /// it logs the result and calls <paramref name="onClosed"/>, once.
    /// </summary>
    public static void Open(string text, string? link = null, Texture? picture = null, Action<ShareResult>? onClosed = null)
    {
        Scenes.Find<ShareSheet>()?.Close();
        var message = string.IsNullOrEmpty(link) ? text : $"{text}\n{link}";
        Scenes.Keep(ShareSheetLayout.Build(new ShareSheet(message, picture, onClosed)));
    }

    /// <summary>Shares a picture of the screen. <paramref name="without"/> is hidden for it, and until the sheet closes.</summary>
    public static void OpenWithScreenshot(string text, string? link, Node without)
    {
        without.Active = false;
        Open(text, link, Screenshot(), _ => without.Active = true);
    }

    /// <summary>The screen as it is now, without the overlay, toasts and effects that lie over it.</summary>
    public static Texture Screenshot()
    {
        var covering =
            Scenes.KeptRoots.SelectMany(root => root.FindAll<Canvas>()).Select(canvas => (canvas.Node, canvas.Node.Alpha)).ToList();
        covering.ForEach(layer => layer.Node.Alpha = 0);
        var picture = Screen.Capture();
        covering.ForEach(layer => layer.Node.Alpha = layer.Alpha);
        return picture;
    }

    /// <summary>The middle of a <see cref="Screenshot"/>, at most 5 high to 3 wide.</summary>
    public static Texture? Portrait()
    {
        using var screen = Screenshot();
        return Utilities.CropTexture2DCenter(screen, screen.Width, Math.Min(screen.Width * 5 / 3, screen.Height), true);
    }

    public void Copy()
    {
        if (Picture is null || !Game.Platform.Clipboard.SetPicture(Picture.EncodePng(), Message))
            Game.Platform.Clipboard.Text = Message;
        SoundManager.Instance.PlaySE(SoundList.DEFAULT_BUTTON);
        Succeed("Copied! Paste it wherever you like.");
    }

    public void SavePicture()
    {
        SoundManager.Instance.PlaySE(SoundList.DEFAULT_BUTTON);
        Game.Await(Game.Platform.Files.Save("Nubo.jpg", Picture!.EncodeJpg()), saved =>
        {
            if (saved)
                Succeed("The picture is saved.");
        }, _ => Status.Value = "The picture could not be saved.");
    }

    public void OnCloseButtonClicked()
    {
        SoundManager.Instance.PlaySE(SoundList.DEFAULT_BUTTON);
        Close();
    }

    protected override void OnCreated()
    {
        backKey.Install();
        Scenes.Unloaded.Add(Close);
    }

    protected override void OnDestroyed() => Picture?.Dispose();

    void Succeed(string status) => (result, Status.Value) = (ShareResult.Done, status);

    void Close()
    {
        Scenes.Unloaded.Remove(Close);
        backKey.Restore();
        Node.Active = false;
        Node.Destroy();
        Log.Info($"Share Sheet was closed. Result code: {result}");
        onClosed?.Invoke(result);
    }
}
