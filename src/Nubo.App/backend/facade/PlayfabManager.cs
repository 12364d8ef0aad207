namespace Nubo.App;

/// <summary>Owns the backend facade for the whole run.</summary>
public sealed class PlayfabManager : Singleton<PlayfabManager>
{
    PlayfabBase? playfabBase;

    /// <summary>The facade. It is made at launch, so screens can count on it.</summary>
    public static PlayfabBase PlayFab => Instance.playfabBase!;

    public static bool HasFacade => HavingInstance && Instance.playfabBase is not null;

    public static void Initialize() => Instance.playfabBase ??= Instance.Node.Add(new PlayfabBase());
}
