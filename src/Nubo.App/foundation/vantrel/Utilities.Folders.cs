/*
 * Builds the paths of the runtime data folders and finds a writable folder on shared storage. The
 * search tries the folder remembered in Prefs first, then the named folder under each existing
 * root, and proves a candidate by writing a probe file into it. The developer switches rest on
 * this search: a switch is on when a file of its name exists in the folder found.
 */
namespace Nubo.App.Vantrel;

public static partial class Utilities
{
    public const string RUNTIME_DATA_FOLDER_NAME = "RuntimeData";
    public const string RUNTIME_TMP_FOLDER_NAME = "Temp";

    const string ExternalFolderKey = "external_folder_path";

    static readonly string[] SharedStorageRoots =
        ["/storage/sdcard0", "/storage/emulated/0", "/storage/sdcard1", "/storage", "/sdcard", "/mnt/sdcard"];

    public static bool DevFileExist_Debug => DevFileExist("DEBUG");

    public static bool DevFileExist_No_Ads => DevFileExist("NO_ADS");

    public static bool DevFileExist_No_Analytics => DevFileExist("NO_ANALYTICS");

    public static bool DevFileExist(string name) => FileExist(GetDevFilePath(name));

    /// <summary>
    /// Null when no shared folder is writable; FileExist takes that as a missing file, so the
    /// switches are then off.
    /// </summary>
    public static string? GetDevFilePath(string name) =>
        GetExternalFolderPath(withSeparator: false, "Dev Files") is { } folder ? Path.Combine(folder, name) : null;

    public static string GetRuntimeDataFolderPath_Resources(bool withSeparator) => FolderPath(RUNTIME_DATA_FOLDER_NAME, withSeparator);

    public static string GetRuntimeTempFolderPath_Resources(bool withSeparator) =>
        FolderPath(Path.Combine(RUNTIME_DATA_FOLDER_NAME, RUNTIME_TMP_FOLDER_NAME), withSeparator);

    /// <summary>
    /// A writable folder on shared storage, or null. The first one found is remembered and given from then on, whatever the name asked for.
    /// </summary>
    public static string? GetExternalFolderPath(bool withSeparator, string folderName)
    {
        // The sequence is lazy, so probing stops at the first folder that works and later roots
        // are left untouched. The remembered folder is probed again on each call; if it has become
        // unwritable, the search moves on and its replacement is stored below.
        var folder = ExternalRoots()
            .Select(root => Path.Combine(root, folderName))
            .Prepend(Prefs.GetString(ExternalFolderKey))
            .FirstOrDefault(candidate => candidate.IsValid() && CanCreateFolderAndCanWrite(candidate));
        if (folder is null)
            return null;

        Prefs.SetString(ExternalFolderKey, folder);
        return FolderPath(folder, withSeparator);
    }

    /// <summary>
    /// Writing the probe creates the folder if needed, and it stays afterwards; only the probe file
    /// is deleted.
    /// </summary>
    public static bool CanCreateFolderAndCanWrite(string folder_path) => TryFileWork(() =>
    {
        var probe = Path.Combine(folder_path, "tmpfile_vantrel");
        WriteAllBytes(probe, []);
        File.Delete(probe);
    });

    // Only roots that exist are tried: a probe with enough rights would otherwise create them at the top of a desktop's file system.
    static IEnumerable<string> ExternalRoots()
    {
        var dataFolder = Game.Current.DataFolder;
        var android = dataFolder.IndexOf("Android", StringComparison.Ordinal);
        // Cuts the path before the separator in front of "Android":
        // "/storage/emulated/0/Android/data" has it at 20, which leaves "/storage/emulated/0". An
        // index below 2 means that it is absent or that no root would be left.
        return (android >= 2 ? SharedStorageRoots.Prepend(dataFolder[..(android - 1)]) : SharedStorageRoots).Where(Directory.Exists);
    }

    static string FolderPath(string folder, bool withSeparator) => withSeparator ? folder + Path.DirectorySeparatorChar : folder;
}
