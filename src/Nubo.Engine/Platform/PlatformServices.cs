namespace Nubo.Engine;

/// <summary>What the device does for the app. The desktop host implements these; tests use a <see cref="MemoryPlatform"/>.</summary>
public sealed record PlatformServices(
    IClipboard Clipboard, IProtectedStorage Secrets, INotifier Notifier, ILinkOpener Links, IFileSaver Files)
{
    /// <summary>Null on a device that asks for none, such as a desktop.</summary>
    public IPermissions? Permissions { get; init; }

    public static PlatformServices InMemory(MemoryPlatform memory) => new(memory, memory, memory, memory, memory);
}

public interface IClipboard
{
    string Text { get; set; }

    /// <summary>Offers a picture, with a text for programs that take no pictures. False when that is not possible.</summary>
    bool SetPicture(byte[] png, string text);
}

/// <summary>Secrets that are encrypted at rest.</summary>
public interface IProtectedStorage
{
    string? Read(string key);

    /// <summary>Null removes the secret.</summary>
    void Write(string key, string? secret);
}

/// <summary>The system's notifications. Failures are swallowed: the app runs on without them.</summary>
public interface INotifier
{
    void Show(LocalNotification notice);
    void RemoveShown();

    /// <summary>Takes what is still scheduled when the game ends, so that it can be shown after the app has closed.</summary>
    void HandOver(IReadOnlyList<LocalNotification> scheduled);
}

public interface IPermissions
{
    bool IsGranted(string permission);
    void Request(string permission);
}

public interface ILinkOpener
{
    /// <summary>Opens the browser or the mail program. False for other kinds of link, and when nothing could be opened.</summary>
    bool Open(Uri link);
}

public interface IFileSaver
{
    /// <summary>Asks the user where to save. The result is false when they cancel; a failure to write faults the task.</summary>
    Task<bool> Save(string suggestedName, byte[] content);
}
