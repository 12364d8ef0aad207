using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Nubo.App.Vantrel;

// Each download sends one request and calls back once. A failure reaches the callback and is never thrown.
public static partial class Utilities
{
    /// <summary>Makes a text safe as one segment or query value of an address. A space becomes "%20".</summary>
    public static string EscapeURL(string? url) => Uri.EscapeDataString(url ?? "");

    public static string FilepathToURL(string filepath) =>
        "file://" + string.Join('/', filepath.Split('/', Path.DirectorySeparatorChar).Select(EscapeURL)).Replace("%3A", ":");

    /// <summary>Whether the request gave no usable text.</summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] this WebRequest? item) =>
        item is not { IsDone: true, Error: null, Bytes.Length: > 0 };

    public static bool IsDownloadFailFailBecauseOf404(Exception? e) =>
        e?.ToString().ToLowerInvariant() is { } text && (text.Contains("exist") || text.Contains("404") || text.Contains("not found"));

    public static bool IsTaskFail([NotNullWhen(false)] Task? resultTask) =>
        resultTask is null or { IsFaulted: true } or { IsCanceled: true };

    public static bool IsTaskFail<T>([NotNullWhen(false)] Task<T>? resultTask) =>
        IsTaskFail((Task?)resultTask) || (resultTask.IsCompleted && resultTask.GetAwaiter().GetResult() is null);

    public static IEnumerator DownloadFile_CRT(string url, Action<WebRequest>? successCallback, Action<string>? failCallback = null) =>
        Download(url, request =>
        {
            if (request.Error is { } error)
                failCallback.SafeCall(error);
            else
                successCallback.SafeCall(request);
        });

    public static IEnumerator DownloadTextureCoroutine(string url, Action<Texture?>? callback) =>
        Download(url, request => callback?.Invoke(request.IsNullOrEmpty() ? null : BytesToTexture2D(request.Bytes)));

    public static IEnumerator DownloadAudioClip_CRT(string url, Action<AudioClip?>? onDone) =>
        Download(url, request => onDone?.Invoke(request.IsNullOrEmpty() ? null : AudioClip.FromBytes(request.Bytes)));

    /// <summary>Fetches a published spreadsheet as CSV. The callback gets that text, or false and the reason.</summary>
    public static IEnumerator DownloadGoogleSheet_CRT(
        string id, Action<bool, string> callback, string? filepathToSave = null, string? sheetId = null)
    {
        var url = $"{AppSettings.Current.SheetHost.TrimEnd('/')}/spreadsheets/d/{EscapeURL(id)}/export?format=csv";
        if (sheetId.IsValid())
            url += "&gid=" + EscapeURL(sheetId);

        return Download(url, request =>
        {
            if (IsNullOrEmpty(request))
            {
                callback(false, $"download fail url: {url}, error: {request!.Error}");
                return;
            }
            if (filepathToSave.IsValid())
                WriteAllText(filepathToSave, request.Text, createFolder: true);
            callback(true, request.Text);
        });
    }

    /// <summary>Has a text translated from whatever language it is in.</summary>
    public static IEnumerator Translate_CRT(string sourceText, Action<bool, string?> callback, string targetLang)
    {
        var query = $"client=gtx&sl=auto&tl={EscapeURL(targetLang)}&dt=t&q={EscapeURL(sourceText)}";
        return Download($"{AppSettings.Current.TranslationHost.TrimEnd('/')}/translate_a/single?{query}", request =>
        {
            var translation = request.IsNullOrEmpty() ? null : ReadTranslation(request.Bytes);
            callback(translation is not null, translation);
        });
    }

    static IEnumerator Download(string url, Action<WebRequest> whenDone)
    {
        var request = WebRequest.Get(url);
        yield return request;
        whenDone(request);
    }

    // The answer begins [[["translation","source",…
    static string? ReadTranslation(ReadOnlySpan<byte> answer)
    {
        if (!answer.StartsWith("[[[\""u8))
            return null;
        try
        {
            var reader = new Utf8JsonReader(answer[3..]);
            return reader.Read() ? reader.GetString() : null;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
