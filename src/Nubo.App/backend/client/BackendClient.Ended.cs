using System.Text.Json;

namespace Nubo.App;

/// <remarks>
/// The server ends a sign-in when the password is reset elsewhere, or when the player has signed in on too many devices since.
/// Whoever listens to <see cref="SignInEnded"/> then takes over: the first refusal raises it, and the refusals of everything else
/// sent in that sign-in's name reach nobody. The player's own writes of records, stars and statistics that were refused so (the server
/// made none of them) are kept, and go out first when the same player signs in again, before anything can read the server's older
/// copy; another player's sign-in drops them. They are kept in a preference, as the app may well be closed on the login screen.
/// </remarks>
public sealed partial class BackendClient
{
    const string UnsavedKey = "UnsavedRecordWrites";

    // The own writes that no other request waits for: whole records, totals and changes of the star balance. Each goes again as it was.
    static readonly Dictionary<string, Action<BackendClient, UnsavedWrite>> KeptKinds = new()
    {
        [nameof(UpdateUserDataRequest)] = (line, write) => line.SendAgain(write.Read<UpdateUserDataRequest>()),
        [nameof(UpdatePlayerStatisticsRequest)] = (line, write) => line.SendAgain(write.Read<UpdatePlayerStatisticsRequest>()),
        [nameof(AddUserVirtualCurrencyRequest)] = (line, write) => line.SendAgain(write.Read<AddUserVirtualCurrencyRequest>()),
        [nameof(SubtractUserVirtualCurrencyRequest)] = (line, write) => line.SendAgain(write.Read<SubtractUserVirtualCurrencyRequest>()),
    };

    /// <summary>
    /// Raised on the main thread, once, when the server has refused a request because it ended the present sign-in. By then nobody
    /// is signed in. Without a listener, such refusals reach their callers like any other.
    /// </summary>
    public event Action? SignInEnded;

    // A refusal for want of a sign-in, of a request sent in the name of one: the present sign-in, which ends now, or one ended before.
    bool IsEndOf(string? inNameOf, ApiError error)
    {
        if (inNameOf is null || error.Code != ErrorCode.NotSignedIn || SignInEnded is null)
            return false;
        if (inNameOf == Token)
        {
            Log.Info("The server has ended the sign-in.");
            if (unsaved?.Owner != Entity)
                unsaved = new(Entity!, []);
            (endedToken, Token, Entity) = (Token, null, null);
            SignInEnded();
        }
        return inNameOf == endedToken;
    }

    // Before whatever the sign-in's caller sends next, which may well be the read of these very records.
    void SendUnsaved()
    {
        List<UnsavedWrite> writes = unsaved is { } kept && kept.Owner == Entity ? kept.Writes : [];
        unsaved = null;
        StoreUnsaved();
        if (writes.Count > 0)
            Log.Info($"Sending {writes.Count} writes again that the ended sign-in could not.");
        foreach (var write in writes)
            KeptKinds.GetValueOrDefault(write.Kind)?.Invoke(this, write);
    }

    void SendAgain<TReply>(IRequest<TReply> write) where TReply : class =>
        Send(write, null, error => Log.Warning($"{write.GetType().Name} of the ended sign-in was refused again: {error.Name}"));

    // What a damaged preference held is lost, as it would have been without it.
    static UnsavedWrites? StoredUnsaved()
    {
        try
        {
            return Prefs.GetString(UnsavedKey) is { Length: > 0 } text ? JsonSerializer.Deserialize<UnsavedWrites>(text, Wire.Json) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    void StoreUnsaved()
    {
        if (unsaved is { Writes.Count: > 0 })
            Prefs.SetString(UnsavedKey, JsonSerializer.Serialize(unsaved, Wire.Json));
        else
            Prefs.Delete(UnsavedKey);
    }

    sealed record UnsavedWrites(EntityKey Owner, List<UnsavedWrite> Writes);

    sealed record UnsavedWrite(string Kind, JsonElement Request)
    {
        public T Read<T>() => Request.Deserialize<T>(Wire.Json)!;
    }
}
