using System.Text;

namespace Nubo.Desktop;

/// <summary>
/// A start of the app on a data folder that a running copy holds, such as a click on a reminder that the agent showed while the app
/// was closed. It leaves its request in the folder, and the running copy takes it on its main thread and brings its window forward.
/// The folder is its owner's alone; even so a request is only ever the name of one of the app's scenes, or nothing, and whatever
/// else the file holds is dropped.
/// </summary>
sealed class SecondStart : IDisposable
{
    public const string RequestName = "open.request";
    const int LongestRequest = 256;

    /// <summary>How often the running copy looks for a request.</summary>
    static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(200);

    /// <summary>How long a second start waits for its request to be taken: the running copy may still be starting.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly string request, taken;
    readonly Game game;
    readonly Action<string?> open;
    readonly ITimer timer;
    int isPosted;

    SecondStart(string folder, Game game, Action<string?> open)
    {
        (request, taken) = (Path.Combine(folder, RequestName), Path.Combine(folder, RequestName + ".taken"));
        (this.game, this.open) = (game, open);
        timer = TimeProvider.System.CreateTimer(_ => Look(), null, TimeSpan.Zero, Glance);
    }

    /// <summary>The running copy's side: until disposed, each request reaches <paramref name="open"/> on the game's main thread.</summary>
    public static SecondStart Watch(string folder, Game game, Action<string?> open) => new(folder, game, open);

    /// <summary>Called as the app starts: a request still there was left for a copy that has ended, by a start that ended too.</summary>
    public static void Withdraw(string folder) => File.Delete(Path.Combine(folder, RequestName));

    /// <summary>
    /// The side of the start that found <paramref name="folder"/> in use: true once the running copy has taken the request to open
    /// <paramref name="scene"/>. False, with the request withdrawn, when no copy takes it in time, as one that hangs or is ending.
    /// </summary>
    public static bool HandOver(string folder, string? scene)
    {
        var path = Path.Combine(folder, RequestName);
        try
        {
            Write(path, scene ?? "");
            for (var waited = TimeSpan.Zero; waited < Patience; waited += Glance)
            {
                Task.Delay(Glance).GetAwaiter().GetResult();
                if (!File.Exists(path))
                    return true;
            }
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }
        return false;
    }

    public void Dispose() => timer.Dispose();

    void Look()
    {
        if (File.Exists(request) && Interlocked.Exchange(ref isPosted, 1) == 0)
            game.Post(Take);
    }

    void Take()
    {
        Volatile.Write(ref isPosted, 0);
        string? scene;
        try
        {
            // Moved aside first, so that a request left meanwhile waits for the next look and is not deleted unread.
            File.Move(request, taken, overwrite: true);
            scene = Read(taken);
            File.Delete(taken);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A request to open the app could not be taken: {failure.Message}");
            return;
        }
        if (scene is null)
            Log.Warning("A request to open the app named no scene of the app, and was dropped.");
        else
            open(scene is "" ? null : scene);
    }

    /// <summary>The scene named, "" for none, or null for anything else. An empty file is not even opened.</summary>
    static string? Read(string path)
    {
        var length = new FileInfo(path).Length;
        if (length == 0)
            return "";
        if (length > LongestRequest)
            return null;
        var scene = Encoding.UTF8.GetString(File.ReadAllBytes(path));
        return SceneTable.All.ContainsKey(scene) ? scene : null;
    }

    static void Write(string path, string scene)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // A name of its own, as two starts may hand over at once; the rename shows the running copy a whole request.
        var temporary = $"{path}.{Path.GetRandomFileName()}";
        try
        {
            using (var file = new FileStream(temporary, options))
                file.Write(Encoding.UTF8.GetBytes(scene));
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }
}
