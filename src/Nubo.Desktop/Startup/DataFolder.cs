namespace Nubo.Desktop;

/// <summary>The folder that holds everything this copy of the app stores. It is locked against a second copy until disposed.</summary>
sealed class DataFolder : IDisposable
{
    const string LockName = "nubo.lock";

    readonly FileStream lockFile;

    DataFolder(string path, FileStream lockFile) => (Path, this.lockFile) = (path, lockFile);

    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Nubo");

    public string Path { get; }

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>The folder, locked for this copy; a copy already running there turns this one away.</summary>
    public static DataFolder Open(string path) =>
        TryOpen(path) ?? throw new StartupException($"Nubo is already running with the data folder \"{FullPath(path)}\".");

    /// <summary>The folder, locked for this copy, or null while another copy runs there.</summary>
    public static DataFolder? TryOpen(string path)
    {
        try
        {
            path = FullPath(path);
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(path);
            else
                Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            // Proving first that the folder takes a file leaves one reason for the lock to fail.
            using (var probe = File.Create(System.IO.Path.Combine(path, System.IO.Path.GetRandomFileName()), 0, FileOptions.DeleteOnClose))
                probe.WriteByte(0);
            return Lock(path) is { } locked ? new DataFolder(path, locked) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Cannot write to the data folder \"{path}\": {error.Message}");
        }
    }

    public static string FullPath(string path) => System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(path));

    /// <summary>The system drops the lock with the process, so a crash leaves nothing to clear away.</summary>
    static FileStream? Lock(string path)
    {
        try
        {
            return new FileStream(System.IO.Path.Combine(path, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => lockFile.Dispose();
}
