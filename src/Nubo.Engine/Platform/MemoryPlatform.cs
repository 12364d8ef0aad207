namespace Nubo.Engine;

/// <summary>A device without a desktop: it only remembers what was asked of it.</summary>
public sealed class MemoryPlatform : IClipboard, IProtectedStorage, INotifier, ILinkOpener, IFileSaver
{
    public string Text { get; set; } = "";
    public byte[]? CopiedPicture { get; private set; }
    public Dictionary<string, string> Secrets { get; } = [];
    public List<Uri> OpenedLinks { get; } = [];
    public List<(string Name, byte[] Content)> SavedFiles { get; } = [];

    /// <summary>Every notification that was ever shown.</summary>
    public List<(string Title, string Body)> Notifications { get; } = [];

    /// <summary>How many of them have not been removed.</summary>
    public int NotificationsOnScreen { get; private set; }

    bool IClipboard.SetPicture(byte[] png, string text)
    {
        (CopiedPicture, Text) = (png, text);
        return true;
    }

    string? IProtectedStorage.Read(string key) => Secrets.GetValueOrDefault(key);

    void IProtectedStorage.Write(string key, string? secret)
    {
        if (secret is null)
            Secrets.Remove(key);
        else
            Secrets[key] = secret;
    }

    /// <summary>What was still scheduled when the last game on this device ended.</summary>
    public IReadOnlyList<LocalNotification> HandedOver { get; private set; } = [];

    void INotifier.Show(LocalNotification notice)
    {
        Notifications.Add((notice.Title, notice.Body));
        NotificationsOnScreen++;
    }

    void INotifier.RemoveShown() => NotificationsOnScreen = 0;

    void INotifier.HandOver(IReadOnlyList<LocalNotification> scheduled) => HandedOver = scheduled;

    bool ILinkOpener.Open(Uri link)
    {
        OpenedLinks.Add(link);
        return true;
    }

    Task<bool> IFileSaver.Save(string suggestedName, byte[] content)
    {
        SavedFiles.Add((suggestedName, content));
        return Task.FromResult(true);
    }
}
