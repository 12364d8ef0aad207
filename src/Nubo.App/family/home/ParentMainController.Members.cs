/*
 * Reads the family's shared record, then sends one request per member and turns each reply into a
 * cache entry and, for anyone but the user, a tile. UpdateSharedGroupData starts the chain, and
 * GetMemberDataList usually runs as its end action, once the record is stored. Replies come in any
 * order, so tiles take places as they arrive and OnUpdate sorts them by name afterwards. The
 * reload number, the place counter and the tile list belong together and start anew with each
 * reload.
 */
namespace Nubo.App;

// Keeping the family record fresh, and the row of avatar tiles.
public sealed partial class ParentMainController
{
    const int MoneyPartsRead = 3;

    /// <summary>The user's own tile, the first child of <see cref="m_AvatarParentTrans"/>.</summary>
    public required ParentAvatarPrefabController m_AvatarPrefab;

    /// <summary>Holds the own tile, then the pooled member tiles, then one fixed tile.</summary>
    public required Node m_AvatarParentTrans;
    public required GridGroup m_GridLayoutGroup;
    public required Node m_ViewPortRectTransform;

    /// <summary>
    /// The member tiles placed since the last reload, in order of arrival. The own tile isn't among
    /// them.
    /// </summary>
    readonly List<AvatarOrder> m_AvatarPrefabList = [];
    /// <summary>
    /// The place filled last. Place 0 is the own tile, so the first member gets 1.
    /// </summary>
    int currentSetKidIndex;
    bool m_BOrderKidList;
    bool m_UpdatedAvatar;
    bool m_CheckApplication;
    /// <summary>
    /// Kept with m_CheckApplication until the family reply comes, which uses whatever the latest
    /// call left here.
    /// </summary>
    Action? m_EndOfLoadAction;
    int latestReload;

    /// <summary>Makes the member tile for a place in the row.</summary>
    public required Func<int, ParentAvatarPrefabController> NewTile { get; init; }

    /// <summary>
    /// In order of part, 0 to 2, which StoreMemberData relies on when it stops at the first gap.
    /// </summary>
    static IEnumerable<string> MoneyKeys =>
        Enumerable.Range(0, MoneyPartsRead).Select(part => MoneyScene.DataManager.GetFileName(part, false));

    public void UpdateMyAvatar() =>
        m_AvatarPrefab.SetData(NuboGeneral.SafePlayfabID, null, Cache.ProfileData.DisplayName, Cache.ProfileData.Gender);

    /// <summary>
    /// OnUpdate calls this each frame while the user is signed in, and the flag lets only the first
    /// call through. Call UpdateMyAvatar to show a later change.
    /// </summary>
    public void CheckAndUpdatedAvatar()
    {
        if (m_UpdatedAvatar)
            return;
        m_UpdatedAvatar = true;
        UpdateMyAvatar();
    }

    /// <summary>
    /// Reads the family's records and then runs <paramref name="endLoadAction"/>. Without a family it doesn't run,
    /// and <paramref name="checkApplication"/> leads to the join screen.
    /// </summary>
    public void UpdateSharedGroupData(Action? endLoadAction, bool checkApplication)
    {
        (m_EndOfLoadAction, m_CheckApplication) = (endLoadAction, checkApplication);
        TotalUIController.StartLoading();
        Backend.GetFamilyData((_, shared) => OnFamilyRead(shared), OnNoFamily);
    }

    /// <summary>Reads every member's avatar, time report and money book anew.</summary>
    public void GetMemberDataList()
    {
        // Replies to an older reload are dropped by this number. If reload 2 starts while 1 is
        // still waiting, the replies to 1 find latestReload at 2; taken, they would place a member
        // twice.
        var reload = ++latestReload;
        currentSetKidIndex = 0;
        // Hides the pooled tiles for reuse but spares the own tile in front and the fixed one at
        // the end. Of five children, the middle three are hidden.
        foreach (var tile in m_AvatarParentTrans.Children.Skip(1).SkipLast(1))
            tile.Active = false;
        m_AvatarPrefabList.Clear();
        Cache.KidReadDataList.Clear();

        foreach (var member in Cache.ParentData.KidDataList)
        {
            BackendClient.Current.Send(
                new GetUserDataRequest([Constants.AVATARDATA, Constants.TIMEREPORTDATA, .. MoneyKeys], member.KidAccountData.KidPlayfabID),
                reply => IfCurrent(() => OnMemberRead(member, reply)),
                error => IfCurrent(() => OnMemberError(error)));
        }

        void IfCurrent(Action take)
        {
            if (reload == latestReload && !IsDestroyed && NuboGeneral.IsLoggedIn)
                take();
        }
    }

    protected override void OnUpdate()
    {
        m_GridLayoutGroup.CellSize = m_GridLayoutGroup.CellSize with { Y = m_ViewPortRectTransform.Height };
        // The two extra columns are for the own tile and the fixed last one. Three members give
        // five columns, which keeps them all in one row.
        m_GridLayoutGroup.Columns = m_AvatarPrefabList.Count + 2;

        if (m_BOrderKidList)
        {
            m_BOrderKidList = false;
            // Index 0 stays with the own tile. Sorting n tiles only swaps places 1 to n, so a
            // reply that comes later still finds an unused tile at n + 1.
            foreach (var (i, tile) in m_AvatarPrefabList.OrderBy(tile => tile.name, StringComparer.CurrentCulture).Index())
                tile.memberObject.SiblingIndex = i + 1;
        }

        if (NuboGeneral.IsLoggedIn)
            CheckAndUpdatedAvatar();
    }

    static void OnMemberError(ApiError error)
    {
        TotalUIController.EndLoading();
        if (error == BackendClient.UntrustedServer)
            PlayfabBase.ShowUntrustedServer();
        else if (error.Code == ErrorCode.ServiceUnavailable)
            NuboGeneral.ShowPopup("Internet Connection", "Check your internet connection");
        else
            NuboGeneral.ShowPopup("Get Kid Avatar Error", error.Name);
    }

    void OnFamilyRead(GetSharedGroupDataResult shared)
    {
        // Comes before the check for a destroyed home, because the loading circle must go even if
        // the home is gone.
        TotalUIController.EndLoading();
        if (IsDestroyed)
            return;
        // A group with none of the family keys counts as no family. This leads to the join screen
        // whatever m_CheckApplication says.
        if (!PlayfabBase.FamilyKeys.Any(shared.Data.ContainsKey))
        {
            OpenJoinFamily();
            return;
        }
        // Must come before the action, since GetMemberDataList and OpenWorks read the member list
        // from the cache.
        Backend.StoreFamilyData(shared);
        m_EndOfLoadAction?.Invoke();
    }

    void OnNoFamily()
    {
        TotalUIController.EndLoading();
        if (IsDestroyed)
            return;
        // The record is reset first, then the reload hides the tiles and drops the readings of the
        // family shown before.
        Cache.Init_ParentData();
        GetMemberDataList();
        if (m_CheckApplication)
            OpenJoinFamily();
    }

    void OpenJoinFamily()
    {
        m_ParentSceneManager.ChangeState(ParentSceneManager.EParentSceneState.JoinFamily);
        m_JoinFamilyController.CheckGroupApplicationStatus();
    }

    /// <summary>Reads one member's records again for the panel that shows them. A failure leaves what it shows until the next try.</summary>
    public void ReadMemberAgain(KidData member) => BackendClient.Current.Send(
        new GetUserDataRequest([Constants.AVATARDATA, Constants.TIMEREPORTDATA, .. MoneyKeys], member.KidAccountData.KidPlayfabID),
        reply =>
        {
            // Needs no reload number, as it places no tile and only replaces the member's cache
            // entry.
            if (!IsDestroyed && NuboGeneral.IsLoggedIn)
                m_ParentSceneManager.m_KidListController?.OnMemberDataRead(StoreMemberData(member, reply).KidPlayfabID);
        },
        error => Log.Info($"A member's records were not read again: {error.Name}"));

    void OnMemberRead(KidData member, GetUserDataResult reply)
    {
        // The user's own records are stored like the others, but take no place in the row, where
        // the own tile already stands.
        var read = StoreMemberData(member, reply);
        if (read.KidPlayfabID != NuboGeneral.SafePlayfabID)
            PlaceTile(member, read.Avatar);
        m_ParentSceneManager.m_KidListController?.OnMemberDataRead(read.KidPlayfabID);
    }

    static KidReadData StoreMemberData(KidData member, GetUserDataResult reply)
    {
        var id = member.KidAccountData.KidPlayfabID;
        // The parts count only up to the first one missing or empty. With parts 0 and 2 but no 1,
        // just part 0 is kept; with no part 0, MoneyData is null rather than an empty list.
        List<string> moneyParts = [.. MoneyKeys.Select(ValueOf).TakeWhile(part => !string.IsNullOrEmpty(part)).OfType<string>()];
        var read = new KidReadData
        {
            KidPlayfabID = id,
            TimeReportData = Utilities.SafeJsonDeserialize<TimeReportData>(ValueOf(Constants.TIMEREPORTDATA)) ?? new(),
            MoneyData = moneyParts.Count > 0 ? moneyParts : null,
            Avatar = ValueOf(Constants.AVATARDATA),
        };
        // Keeps one entry per member, however often the records are read.
        Cache.KidReadDataList.RemoveAll(old => old.KidPlayfabID == id);
        Cache.KidReadDataList.Add(read);
        return read;

        string? ValueOf(string key) => reply.Data.GetValueOrDefault(key)?.Value;
    }

    void PlaceTile(KidData member, string? avatar)
    {
        var place = ++currentSetKidIndex;
        // The row needs children up to this place plus the fixed last one. With only the own and
        // the fixed tile, place 1 needs three children, so a tile is added and moved from the end
        // to index 1, in front of the fixed one.
        if (m_AvatarParentTrans.Children.Count < place + 2)
            m_AvatarParentTrans.AddChild(NewTile(place)).Node.SiblingIndex = place;

        var (tile, account) = (m_AvatarParentTrans.Children[place], member.KidAccountData);
        tile.Active = true;
        tile.Get<ParentAvatarPrefabController>()
            .SetData(account.KidPlayfabID, avatar, account.KidDisplayName, member.KidProfileData.Gender);
        m_AvatarPrefabList.Add(new() { memberObject = tile, name = account.KidDisplayName });

        // After every tile, so that the row is in order even when one member's data never comes.
        m_BOrderKidList = true;
    }
}
