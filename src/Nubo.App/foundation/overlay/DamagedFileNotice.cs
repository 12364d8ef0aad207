namespace Nubo.App;

/// <summary>
/// Tells the user, in one line, that a file of this computer was damaged and set aside, and what became of its data. It waits for the
/// start screens, which bring a signed-in user's records back from the server. Until it has been told, the damage is remembered in the
/// preferences, since a start that stops for want of a connection is ended by closing the app.
/// </summary>
public sealed class DamagedFileNotice : Singleton<DamagedFileNotice>
{
    public const string TakenFromServer = "Some saved data was damaged. Nubo kept a copy and got your data back from the server.";
    public const string NotOnServer = "Some saved data was damaged. Nubo kept a copy, but could not get the data back.";
    public const string WritesLost = "Some changes that were still to be sent were damaged and are lost. Nubo kept a copy.";
    public const string SignInAgain = "Nubo's settings were damaged, so please sign in again. A copy was kept.";
    public const string SettingsReset = "Nubo's settings were damaged and are back to the start. A copy was kept.";

    // The names of the copies kept and not told yet, one a line.
    const string UntoldKey = "DamagedFilesUntold";

    int noted;

    protected override void OnUpdate()
    {
        var setAside = Game.Files.SetAsideFiles;
        if (setAside.Count > noted)
        {
            Prefs.SetString(UntoldKey, string.Join('\n', Untold().Concat(setAside.Skip(noted).Select(path => Path.GetFileName(path)))));
            noted = setAside.Count;
        }
        if (!Prefs.Has(UntoldKey) || Scenes.IsLoading || !TotalUIController.Instance.IsFree
            || Scenes.ActiveName is Constants.LANEK_START_SCENE or Constants.LANEK_LOADING_SCENE)
            return;

        var names = Untold();
        Prefs.Delete(UntoldKey);
        ToastManager.Show(
            names.Any(name => name.StartsWith("preferences.json.", StringComparison.Ordinal))
                ? (StoredAccount.HasCredentials && !SignedInAccount.IsStored ? SignInAgain : SettingsReset)
            : names.Any(name => name.StartsWith("outbox.json.", StringComparison.Ordinal)) ? WritesLost
            : SignedInAccount.IsStored ? TakenFromServer
            : NotOnServer);
    }

    static string[] Untold() => Prefs.GetString(UntoldKey).Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
