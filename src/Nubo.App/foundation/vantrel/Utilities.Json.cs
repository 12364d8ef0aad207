/*
 * Reads JSON records from strings, files and bundled tables, and decides between a local and a
 * server copy of a saved record. The file and resource readers only fetch text and hand it to
 * SafeJsonDeserialize, which turns a parsing failure into a default value and an exception passed
 * out. Compare2VersionFiles works on records already read, and looks at nothing but whether each
 * exists and its version.
 */
using System.Text.Json;

namespace Nubo.App.Vantrel;

public static partial class Utilities
{
    /// <summary>
    /// Names put the server first: with server version 7 and local version 5 the result is
    /// ServerVersion_GreaterThan_Local.
    /// </summary>
    public enum Compare2VersionFilesResult
    {
        Both_Null,
        ServerNull_LocalValid,
        ServerValid_LocalNull,
        ServerVersion_GreaterThan_Local,
        ServerVersion_SmallerThan_Local,
        /// <summary>
        /// Does not tell which copy was returned; that depends on useServerDataIfSameVersion.
        /// </summary>
        ServerVersion_EqualsTo_Local,
    }

    /// <summary>Reads a record from text that may be missing or damaged, and gives the default of <typeparamref name="T"/> then.</summary>
    public static T? SafeJsonDeserialize<T>(string? content) => SafeJsonDeserialize<T>(content, out _);

    public static T? SafeJsonDeserialize<T>(string? content, out Exception? exception)
    {
        exception = null;
        try
        {
            if (content.IsValid())
                return Json.Read<T>(content);
            // A missing record of a reference type shows as null, without an exception. A value
            // type has no such mark, since its default could pass for data that was read, so the
            // exception reports the absence.
            if (typeof(T).IsValueType)
                exception = new JsonException($"There is no text to read a {typeof(T).Name} from.");
        }
        catch (Exception failure)
        {
            // Failures of every kind end here, because a converter or constructor run by the
            // reader may throw more than JsonException.
            exception = failure;
        }
        return default;
    }

    public static T? SafeJsonDeserialize<T>(ref string? content) => SafeJsonDeserialize<T>(content);

    /// <summary>
    /// The ref is only read; the caller's string stays as it was.
    /// </summary>
    public static T? SafeJsonDeserialize<T>(ref string? content, out Exception? exception) =>
        SafeJsonDeserialize<T>(content, out exception);

    /// <summary>One element for each piece between separators, the default for a damaged one; null when there is no piece.</summary>
    public static T?[]? SafeJsonDeserializeArray<T>(string? content, string split) =>
        content?.Split(split, StringSplitOptions.RemoveEmptyEntries) is { Length: > 0 } pieces
            ? [.. pieces.Select(piece => SafeJsonDeserialize<T>(piece))]
            : null;

    public static T? SafeJsonDeserializeFromFilepath<T>(string path) => SafeJsonDeserializeFromFilepath<T>(path, out _);

    /// <summary>
    /// A missing file becomes null text, and so follows the same rule as empty content.
    /// </summary>
    public static T? SafeJsonDeserializeFromFilepath<T>(string path, out Exception? exception) =>
        SafeJsonDeserialize<T>(ReadAllTextSafe(path), out exception);

    public static T? SafeJsonDeserializeFromResource<T>(string resourceFilePath) =>
        SafeJsonDeserializeFromResource<T>(resourceFilePath, out _);

    /// <summary>
    /// The path goes without an extension. The extensions are tried in a fixed order, so a .tsv or
    /// .csv of the same name is taken before the .json.
    /// </summary>
    public static T? SafeJsonDeserializeFromResource<T>(string resourceFilePath, out Exception? exception) =>
        SafeJsonDeserialize<T>(ReadAllText_Resources(resourceFilePath), out exception);

    /// <summary>Picks the copy that was saved more often, and logs the outcome when there is a <paramref name="logPrefix"/>.</summary>
    public static T? Compare2VersionFiles<T>(
        T? localData, T? serverData, out Compare2VersionFilesResult result,
        string? logPrefix = null, bool useServerDataIfSameVersion = true)
        where T : VersionFileBase
    {
        (result, var chosen) = (serverData?.version, localData?.version) switch
        {
            (null, null) => (Compare2VersionFilesResult.Both_Null, null),
            (null, _) => (Compare2VersionFilesResult.ServerNull_LocalValid, localData),
            (_, null) => (Compare2VersionFilesResult.ServerValid_LocalNull, serverData),
            var (server, local) when server > local => (Compare2VersionFilesResult.ServerVersion_GreaterThan_Local, serverData),
            var (server, local) when server < local => (Compare2VersionFilesResult.ServerVersion_SmallerThan_Local, localData),
            _ => (Compare2VersionFilesResult.ServerVersion_EqualsTo_Local, useServerDataIfSameVersion ? serverData : localData),
        };
        if (logPrefix is not null)
            LogWhite($"[{logPrefix}] Compare versions result: {result} (Server: {Version(serverData)}, Local: {Version(localData)})");
        // This is one of the two objects passed in, not a merge of them, so changes to it also
        // show in that argument.
        return chosen;

        static string Version(T? copy) => copy?.version.ToString() ?? "NaN";
    }

    public static void SerializeAndLog(object item) => Log(Json.Write(item));
}
