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

    public static DataFolder Open(string path)
    {
        try
        {
            path = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(path));
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(path);
            else
                Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            // Proving first that the folder takes a file leaves one reason for the lock to fail.
            using (var probe = File.Create(System.IO.Path.Combine(path, System.IO.Path.GetRandomFileName()), 0, FileOptions.DeleteOnClose))
                probe.WriteByte(0);
            return new DataFolder(path, Lock(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Cannot write to the data folder \"{path}\": {error.Message}");
        }
    }

    /// <summary>The system drops the lock with the process, so a crash leaves nothing to clear away.</summary>
    static FileStream Lock(string path)
    {
        try
        {
            return new FileStream(System.IO.Path.Combine(path, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartupException($"Nubo is already running with the data folder \"{path}\".");
        }
    }

    public void Dispose() => lockFile.Dispose();
}
