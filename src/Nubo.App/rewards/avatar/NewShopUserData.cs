using static Nubo.App.NewShopManager;
using Outcome = Nubo.App.Vantrel.Utilities.Compare2VersionFilesResult;

namespace Nubo.App;

/// <summary>
/// The signed-in user's avatar record, loaded on first use from the newer of the device's and the server's copy.
/// Changes stay in memory until <see cref="Save"/>.
/// </summary>
public static partial class NewShopUserData
{
    static readonly PerGame<Data?> data = new();

    public static string PlayerPrefKey => NuboGeneral.PreferenceKeyOfUser(Constants.AVATARDATA);

    static Data Record
    {
        get
        {
            CheckAndLoad();
            return data.Value!;
        }
    }

    public static void CheckAndLoad()
    {
        if (data.Value is not null)
            return;
        if (!NuboGeneral.IsLoggedIn)
        {
            data.Value = new Data { character = GetDefaultCharacter(EGenderType.Female).Copy() };
            GiveDefaults(EGenderType.Female);
            return;
        }

        var localText = Prefs.GetString(PlayerPrefKey);
        if (Cheat.Get("log local shop load data"))
            Log.Info(localText);
        var local = Utilities.SafeJsonDeserialize<Data>(localText);
        var server = Utilities.SafeJsonDeserialize<Data>(NuboGeneral.GetServerDataByKey(Constants.AVATARDATA));
        data.Value = Utilities.Compare2VersionFiles(local, server, out var outcome) ?? new Data();
        if (Cheat.Get("log shop version"))
            Log.Info(Describe(outcome, server?.version, local?.version));

        // The newer copy gives the outfit; what was bought is never lost, whichever device bought it.
        var joined = TakeBought(data.Value, data.Value == local ? server : local);
        var repaired = data.Value.ValidateAndHasChanges() | joined;
        var completed = GiveDefaults(NuboGeneral.GetGenderMaleOrFemale(EGenderType.Male));
        // Before the sign-in has brought the server's copy, the device's own may lack what another computer bought: it is shown, but
        // written only once the two have been joined, when the sign-in loads the record again.
        if (NuboGeneral.lastServerData is not null
            && (repaired || completed || outcome is not (Outcome.Both_Null or Outcome.ServerVersion_EqualsTo_Local)))
            Save();
    }

    /// <summary>The live outfit. Edit a copy, and hand it back through <see cref="SetCharacter"/>.</summary>
    public static Character GetCharacter() => Record.character;

    public static void SetCharacter(Character character) => Record.character.CopyFromCharacter(character);

    public static int GetIDCharacterPart(Types type) => Record.character.GetIDCharacterPart(type);

    public static bool SetIDCharacterPart(Types type, int id) => Record.character.SetIDCharacterPart(type, id);

    public static bool SetIDCharacterPart(ItemUnitData? item) => item is not null && SetIDCharacterPart(item.type, item.id);

    public static bool SetBought(ItemUnitData? item) => item is not null && Record.SetBought(item);

    /// <summary>Ignores anything that is not a catalogue item.</summary>
    public static void SetBought(object? item) => SetBought(item as ItemUnitData);

    public static bool IsBought(ItemUnitData? item) => Record.IsBought(item);

    public static List<int>? GetIdsBoughtItemOfType(Types type) => Record.GetIdsBoughtItemOfType(type);

    /// <summary>The colours of what the avatar wears. For a skin tone or a hair colour the first one tints a white picture.</summary>
    public static Color[] GetColorCharacterPart(Types type) =>
        GetItemShopDataOfSourceOrUserSettingCharacter(type, null, EGenderType.Other)?.colors ?? [];

    /// <summary>Makes the user the other gender, with that gender's first face and hair.</summary>
    public static void ConvertGender()
    {
        var oldGender = NuboGeneral.GetGenderMaleOrFemale(EGenderType.Male);
        var newGender = oldGender == EGenderType.Female ? EGenderType.Male : EGenderType.Female;
        foreach (var type in new[] { Types.FaceStyle, Types.HairStyle })
        {
            var newId = GetDefaultCharacter(newGender).GetIDCharacterPart(type);
            SetIDCharacterPart(type, newId);
            if (GetIdsBoughtItemOfType(type) is { } owned)
            {
                owned.ReplaceValue(GetDefaultCharacter(oldGender).GetIDCharacterPart(type), newId);
                // The shop also offers the other gender's default, so it may have been owned already.
                Record.SetIdsBoughtItemOfType(type, [.. owned.Distinct()]);
            }
        }
        Save();

        DataManager.Instance.ProfileData.Gender = newGender;
        NuboGeneral.SaveServer_ProfileData();
    }

    public static void Save() => SaveServer(SaveLocal());

    public static string SaveLocal()
    {
        Record.IncreaseVersion();
        var text = Json.Write(Record);
        Prefs.SetString(PlayerPrefKey, text);
        return text;
    }

    public static void SaveServer(string decryptedContent)
    {
        if (NuboGeneral.IsLoggedIn)
            NuboGeneral.SaveServer(Constants.AVATARDATA, decryptedContent);
    }

    public static void LogOut() => LoadAgain();

    /// <summary>
    /// Loads the record afresh at its next use, once a sign-in has brought the server's copy: what was looked at before, such as a
    /// guest's default avatar while the sign-in was on its way, is not the user's, and saved it would take their purchases away.
    /// </summary>
    public static void LoadAgain() => data.Value = null;

    /// <summary>Merges a write of the record into another device's newer copy: this outfit, and everything that either bought.</summary>
    public static string? Merge(string? older, string? theirs, string? ours)
    {
        if (Utilities.SafeJsonDeserialize<Data>(ours) is not { } mine || Utilities.SafeJsonDeserialize<Data>(theirs) is not { } other)
            return ours ?? theirs;
        TakeBought(mine, other);
        mine.version = Math.Max(mine.version, other.version) + 1;
        return Json.Write(mine);
    }

    /// <summary>Takes over what the other copy owns and this one lacks; the next load and the server get the union.</summary>
    public static void TakeUp(string? merged)
    {
        if (merged is null)
            return;
        Prefs.SetString(PlayerPrefKey, merged);
        LoadAfresh();
    }

    /// <summary>Reads the server's copy while a screen that shows the avatar opens or comes back into view.</summary>
    public static void Refresh()
    {
        if (Scenes.ActiveName is Constants.LANEK_LOBBY_SCENE or Constants.LANEK_SHOP_SCENE)
            ReadAgain();
    }

    /// <summary>
    /// Reads the server's copy, which another computer may have changed, and takes up what it bought and, when newer, its outfit.
    /// <paramref name="then"/> runs once that is done, or once the read failed, which changes nothing and says nothing.
    /// </summary>
    public static void ReadAgain(Action? then = null)
    {
        var reader = NuboGeneral.SafePlayfabID;
        if (!NuboGeneral.IsLoggedIn || NuboGeneral.lastServerData is null)
        {
            then?.Invoke();
            return;
        }
        var line = BackendClient.Current;
        line.Send(new GetUserDataRequest([Constants.AVATARDATA]), reply =>
        {
            // What still waits to be sent is newer than the server's copy.
            var copy = line.Outbox.WithWaiting(reply.Data).GetValueOrDefault(Constants.AVATARDATA);
            if (copy is not null && NuboGeneral.SafePlayfabID == reader && NuboGeneral.lastServerData is { } server)
            {
                server[Constants.AVATARDATA] = copy;
                LoadAfresh();
            }
            then?.Invoke();
        }, _ => then?.Invoke());
    }

    // Loads the newer of the two copies with what both own, and has the screens that show the avatar show that.
    static void LoadAfresh()
    {
        var before = data.Value;
        List<NewShopCharacterController> unchanged = before is null
            ? []
            : [.. Scenes.FindAll<NewShopCharacterController>()
                .Where(view => !view.IsUsingOtherSourceCharacter && view.IsCurrentCharacterSameWithUserSettings)];
        data.Value = null;
        CheckAndLoad();
        if (before is not null && Json.Write(before.items) == Json.Write(Record.items) && before.character.Equals(Record.character))
            return;
        foreach (var view in unchanged)
            view.ResetToUserSettingsOrDefault();
        NewShopManager.Instance?.ListAgain();
    }

    static bool TakeBought(Data into, Data? other)
    {
        var added = false;
        foreach (var owned in other?.items ?? [])
        {
            var ids = into.GetIdsBoughtItemOfType(owned.type) ?? [];
            var missing = owned.ids.Except(ids).ToList();
            if (missing.Count == 0)
                continue;
            into.SetIdsBoughtItemOfType(owned.type, [.. ids, .. missing]);
            added = true;
        }
        return added;
    }

    static bool GiveDefaults(EGenderType gender)
    {
        var changed = false;
        foreach (var part in GetDefaultCharacter(gender).parts)
            changed |= SetDefault(GetItemShopData(part.type, part.id)!);
        return changed;
    }

    static bool SetDefault(ItemUnitData item)
    {
        var putOn = GetIDCharacterPart(item.type) == -1 && SetIDCharacterPart(item);
        return SetBought(item) || putOn;
    }

    static string Describe(Outcome outcome, int? server, int? local) => outcome switch
    {
        Outcome.ServerVersion_GreaterThan_Local => $"Shop: Use server data! Server version: {server}, local version: {local}",
        Outcome.ServerVersion_SmallerThan_Local => $"Shop: Use local data! Server version: {server}, local version: {local}",
        Outcome.ServerVersion_EqualsTo_Local => $"Shop: Synced Data! Same version: {server}",
        Outcome.ServerValid_LocalNull => $"Shop: Force use server data! Server version: {server}",
        Outcome.ServerNull_LocalValid => $"Shop: Force use local data! Local version: {local}",
        _ => "Shop: Force create new data!",
    };
}
