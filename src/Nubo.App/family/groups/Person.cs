/*
 * Holds what a list needs to know of one person and loads it from the backend in two steps. Read
 * first turns the entity key into a player account ID, then uses that ID to fetch the profile and
 * avatar records. The caller decides through isWanted whether a late answer still counts.
 */
namespace Nubo.App;

/// <summary>A member or an applicant, with what a list shows of them.</summary>
public sealed record Person(EntityKey Entity, string Id, ProfileData Profile, string Avatar)
{
    public bool IsParent => Profile.AccountMode == EAccountModeType.ParentAccount;

    /// <summary>Asks the backend who is behind a key. An answer or failure that is no longer wanted is dropped.</summary>
    public static void Read(EntityKey entity, Func<bool> isWanted, Action<Person> onRead)
    {
        BackendClient.Current.Send(new GetProfileRequest(Util.ConvertToProfilesModels(entity)), ReadRecords, OnError);

        void ReadRecords(GetProfileResult found)
        {
            // Asked again after each reply, since the list may have been replaced or closed while
            // the request was under way.
            if (!isWanted())
                return;
            var id = found.Profile.Lineage.MasterPlayerAccountId;
            BackendClient.Current.Send(new GetUserDataRequest([Constants.PROFILEDATA, Constants.AVATARDATA], id), reply =>
            {
                if (!isWanted())
                    return;
                // Read ends the loading circle but doesn't start it; that is up to the caller.
                TotalUIController.EndLoading();
                // A person without a stored profile still gets a row: a missing record becomes a
                // new ProfileData, and a missing avatar an empty string.
                var profile = Utilities.SafeJsonDeserialize<ProfileData>(reply.Data.GetValueOrDefault(Constants.PROFILEDATA)?.Value);
                onRead(new(entity, id, profile ?? new(), reply.Data.GetValueOrDefault(Constants.AVATARDATA)?.Value ?? ""));
            }, OnError);
        }

        void OnError(ApiError error)
        {
            if (!isWanted())
                return;
            Log.Warning($"GetProfileError: {error.Name} , {error.Message}");
            TotalUIController.EndLoading();
            // The untrusted server is compared as a whole error and comes first, so it gets its
            // own message and not one chosen by its code.
            if (error == BackendClient.UntrustedServer)
                PlayfabBase.ShowUntrustedServer();
            else if (error.Code == ErrorCode.ServiceUnavailable)
                NuboGeneral.ShowPopup("Internet Connection", "Check your internet connection");
            else
                NuboGeneral.ShowPopup("Get Profile Error", error.Name);
        }
    }
}
