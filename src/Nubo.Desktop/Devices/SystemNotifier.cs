using System.Runtime.InteropServices;

namespace Nubo.Desktop;

/// <summary>
/// The system's notifications while the app runs; what is still scheduled when it closes goes to the reminder agent. Where the
/// session bus tells of a click (<paramref name="clickable"/>), the notices go that way, so that a click can bring the app forward.
/// </summary>
sealed unsafe partial class SystemNotifier(string dataFolder, FreedesktopNotifier? clickable = null) : INotifier, IDisposable
{
    readonly List<uint> shown = [];

    /// <summary>A notice was clicked. Raised on a worker of the bus; never where the system does not tell of clicks.</summary>
    public event Action<LocalNotification>? Tapped
    {
        add => clickable?.Tapped += value;
        remove => clickable?.Tapped -= value;
    }

    public void Show(LocalNotification notice)
    {
        if (clickable is not null)
        {
            clickable.Show(notice);
            return;
        }
        SDL_RequestNotificationPermission();
        var icon = IconSurface();
        if (SDL_ShowNotification(notice.Title, notice.Body, (nint)icon, actions: 0, actionCount: 0) is > 0 and var id)
            shown.Add(id);
        else
            Log.Info($"A notification could not be shown: {SDL_GetError()}");
        SDL_DestroySurface(icon);
    }

    public void RemoveShown()
    {
        clickable?.RemoveShown();
        shown.ForEach(SDL_RemoveNotification);
        shown.Clear();
    }

    public void HandOver(IReadOnlyList<LocalNotification> scheduled)
    {
        try
        {
            ReminderAgent.HandOver(dataFolder, scheduled, AppCommand.Current, app => app.Start("--reminders", "--data-dir", dataFolder));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidOperationException
            or System.ComponentModel.Win32Exception)
        {
            Log.Warning($"The reminders could not be left to show while the app is closed: {failure.Message}");
        }
    }

    public void Dispose() => clickable?.Dispose();

    // Packed as ABGR, the bytes of a pixel run R, G, B, A on a little-endian machine. A copy, as the array moves once unfixed.
    static SDL_Surface* IconSurface()
    {
        fixed (byte* pixels = NoticeIcon.Rgba)
        {
            var borrowed = SDL_CreateSurfaceFrom(
                NoticeIcon.Size, NoticeIcon.Size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, NoticeIcon.Size * 4);
            var copy = SDL_DuplicateSurface(borrowed);
            SDL_DestroySurface(borrowed);
            return copy;
        }
    }

    // The native library has these three, but its binding does not yet.
    [LibraryImport("SDL3")]
    private static partial void SDL_RequestNotificationPermission();

    [LibraryImport("SDL3", StringMarshalling = StringMarshalling.Utf8)]
    private static partial uint SDL_ShowNotification(string title, string message, nint image, nint actions, int actionCount);

    [LibraryImport("SDL3")]
    private static partial void SDL_RemoveNotification(uint id);
}
