namespace Nubo.App;

// User data, which belongs to one player, and title data and news, which are the same for all.
public sealed partial class PlayfabBase
{
    /// <summary>
    /// Writes one key of the signed-in player. A write that waits in the outbox counts as saved. <paramref name="failed"/> runs after
    /// the error popup.
    /// </summary>
    public void UpdateUserDataTitle(string key, string content, Action<EmptyResult>? success = null, Action? failed = null) =>
        Send(new UpdateUserDataRequest(new() { [key] = content }, UserDataPermission.Public), success,
            KeptAsSaved(() => success?.Invoke(new()), error =>
            {
                errorCallbackUpdateUserDataTitle(error);
                failed?.Invoke();
            }));

    /// <summary>
    /// Writes one key that claims a one-time reward of <paramref name="stars"/> (one credit a part), which are paid once the server has
    /// taken the write, and only when it did not hold <paramref name="claim"/> already. <paramref name="given"/> runs when the reward
    /// is the player's: at once when the server is up, or, when the write waits in the outbox, with the quiet notice. The child sees
    /// the reward for what they did at once, and the stars come when the server has it. <paramref name="held"/> runs when the server
    /// held the claim, given on another computer, whose stars the balance then shows; <paramref name="refused"/> after the error popup.
    /// </summary>
    public void ClaimUserDataTitle(
        string key, string content, string claim, IEnumerable<int> stars, Action given, Action? held = null, Action? refused = null) =>
        BackendClient.Current.Outbox.SendClaim(new UpdateUserDataRequest(new() { [key] = content }, UserDataPermission.Public), claim,
            stars, reply =>
            {
                if (!Outbox.IsAlreadyHeld(reply))
                {
                    given();
                    return;
                }
                StarBalance.Reread();
                held?.Invoke();
            }, KeptAsSaved(given, error =>
            {
                errorCallbackUpdateUserDataTitle(error);
                refused?.Invoke();
            }));

    /// <summary>Reads one key of the signed-in player; the reply lacks it when the player does.</summary>
    public void GetDataTitle(string key, Action<GetUserDataResult>? success) =>
        Send(new GetUserDataRequest([key]), success, errorCallbackGetUserDataTitle);

    /// <summary>Reads one key of another player.</summary>
    public void GetUserDataTitle(string playfabID, string key, Action<GetUserDataResult>? success, Action<ApiError> error) =>
        Send(new GetUserDataRequest([key], playfabID), success, error);

    /// <summary>Reads one key of the title data. <paramref name="failed"/> runs after the error popup.</summary>
    public void GetAppTitleData(string key, Action<GetTitleDataResult>? success, Action? failed = null) =>
        Send(new GetTitleDataRequest([key]), success, error =>
        {
            errorCallbackGetTitleData(error);
            failed?.Invoke();
        });

    public void ReadTitleNews(Action<GetTitleNewsResult>? success) => Send(new GetTitleNewsRequest(), success, errorCallbackReadTitleNews);

    public void GetDownloadUrl(string key, Action<GetContentDownloadUrlResult>? success) =>
        Send(new GetContentDownloadUrlRequest(key, ThruCDN: true), success, errorCallbackGetDownloadUrl);
}
