namespace Nubo.Server.Title;

/// <summary>Title data, news, and the files of the content folder.</summary>
sealed class TitleApi(string contentFolder, Func<Uri> publicAddress)
{
    public void Map(Api api)
    {
        api.Read<GetTitleDataRequest, GetTitleDataResult>((call, request) =>
            new(TitleStore.All(call.Db).Where(entry => request.Keys?.Contains(entry.Key) ?? true).ToDictionary()));
        api.Read<GetTitleNewsRequest, GetTitleNewsResult>((call, request) =>
            new(TitleStore.LatestNews(call.Db, Check.Range(request.Count, 1, 100, "Count"))));
        api.Read<GetContentDownloadUrlRequest, GetContentDownloadUrlResult>((_, request) =>
            new(new Uri(publicAddress(), "content/" + Uri.EscapeDataString(RequireFile(request.Key).Name)).AbsoluteUri));
        api.Routes.MapGet("/content/{key}", http => http.Response.SendFileAsync(RequireFile((string?)http.GetRouteValue("key")).FullName));
    }

    // The key is compared with the names in the folder and never becomes part of a path.
    FileInfo RequireFile(string? key) =>
        (Directory.Exists(contentFolder) ? new DirectoryInfo(contentFolder).EnumerateFiles() : []).FirstOrDefault(file => file.Name == key)
        ?? throw new Refusal(ErrorCode.ContentNotFound, "There is no such file.");
}
