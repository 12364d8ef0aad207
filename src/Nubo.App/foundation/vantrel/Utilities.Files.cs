using System.Diagnostics;

namespace Nubo.App.Vantrel;

public static partial class Utilities
{
    static readonly string[] TextResourceExtensions = [".tsv", ".csv", ".json", ".txt"];

    public static bool FileExist(string? filepath) => File.Exists(filepath);

    public static string ReadAllText(string filepath) => File.ReadAllText(filepath);

    public static string? ReadAllTextSafe(string? filepath) => File.Exists(filepath) ? ReadAllText(filepath) : null;

    public static string[]? ReadAllLinesSafe(string? filepath) => File.Exists(filepath) ? File.ReadAllLines(filepath) : null;

    public static byte[] ReadAllBytes(string filepath) => File.ReadAllBytes(filepath);

    public static byte[]? ReadAllBytesSafe(string? filepath) => File.Exists(filepath) ? ReadAllBytes(filepath) : null;

    /// <summary>The text of the file under <c>content/tables</c> with that path, whatever its extension; null when there is none.</summary>
    public static string? ReadAllText_Resources(string path) =>
        TextResourceExtensions.Select(extension => Resources.Store.ReadText($"tables/{path}{extension}"))
            .FirstOrDefault(text => text is not null);

    public static void WriteAllText(string filepath, string text, bool createFolder = true) =>
        WriteAllBytes(filepath, StringToBytes(text) ?? [], createFolder);

    /// <summary>Replaces the file, all or nothing.</summary>
    public static void WriteAllBytes(string filepath, byte[] data, bool createFolder = true)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(filepath))!;
        if (createFolder)
            CheckAndCreateDirectory(folder);
        else if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException(folder);
        AtomicFile.WriteBytes(filepath, data);
    }

    public static void CheckAndCreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>Deletes the file if it is there and can be deleted.</summary>
    public static void FileDeleteSafe(string? filepath)
    {
        if (File.Exists(filepath))
            TryFileWork(() => File.Delete(filepath));
    }

    public static void DirectoryDeleteSafe(string? filepath, bool recursive = true)
    {
        if (Directory.Exists(filepath))
            Directory.Delete(filepath, recursive);
    }

    /// <summary>Copies a file into a folder, which is created whatever <paramref name="createDirectory"/> says.</summary>
    public static void CopyFile(string filepath, string toFolder, bool overwrite, bool createDirectory = true)
    {
        CheckAndCreateDirectory(toFolder);
        File.Copy(filepath, Path.Combine(toFolder, Path.GetFileName(filepath)), overwrite);
    }

    public static void CutFile(string filepath, string toFolder, bool overwrite, bool createDirectory = true)
    {
        CopyFile(filepath, toFolder, overwrite, createDirectory);
        File.Delete(filepath);
    }

    /// <summary>Copies everything below a folder, replacing the files that are in the way.</summary>
    public static void CopyDirectory(string SourcePath, string DestinationPath)
    {
        var folders = Directory.GetDirectories(SourcePath, "*", SearchOption.AllDirectories);
        var files = Directory.GetFiles(SourcePath, "*", SearchOption.AllDirectories);
        foreach (var folder in folders.Prepend(SourcePath))
            CheckAndCreateDirectory(AtDestination(folder));
        foreach (var file in files)
            File.Copy(file, AtDestination(file), overwrite: true);

        string AtDestination(string path) => Path.Combine(DestinationPath, Path.GetRelativePath(SourcePath, path));
    }

    /// <summary>Whether the folder holds no files of its own. Folders inside it do not count.</summary>
    public static bool IsEmptyFoder(string dirPath) => !Directory.EnumerateFiles(dirPath).Any();

    /// <summary>The prefix followed by the lowest number that names no folder yet.</summary>
    public static string GetFolderPathNotExist(string path_with_prefix) =>
        Enumerable.InfiniteSequence(0, 1).Select(number => path_with_prefix + number).First(path => !Directory.Exists(path));

    /// <summary>The app shows no file browser, so this opens nothing and says so.</summary>
    public static bool OpenDirectory(string dirPath) => false;

    public static void OpenFileWithDefaultApp(string path) =>
        Process.Start(new ProcessStartInfo(path) { UseShellExecute = true })?.Dispose();

    /// <summary>Every supported platform accepts the app's paths as they are.</summary>
    public static string FixPath(string s) => s;

    static bool TryFileWork(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }
}
