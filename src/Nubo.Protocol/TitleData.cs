namespace Nubo.Protocol;

/// <summary>Texts that the operators set for all players. Every key when <c>Keys</c> is null; missing keys are left out.</summary>
public sealed record GetTitleDataRequest(IReadOnlyList<string>? Keys = null) : IRequest<GetTitleDataResult>;

public sealed record GetTitleDataResult(Dictionary<string, string> Data);

/// <summary>The latest news, newest first.</summary>
public sealed record GetTitleNewsRequest(int Count = 10) : IRequest<GetTitleNewsResult>;

public sealed record GetTitleNewsResult(IReadOnlyList<TitleNewsItem> News);

public sealed record TitleNewsItem(string Title, string Body, DateTime Timestamp);

/// <summary>The address of a file that the operators put into the server's content folder.</summary>
public sealed record GetContentDownloadUrlRequest(string Key, bool ThruCDN = true) : IRequest<GetContentDownloadUrlResult>;

public sealed record GetContentDownloadUrlResult(string URL);
