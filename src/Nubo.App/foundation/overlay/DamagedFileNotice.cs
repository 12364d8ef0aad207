namespace Nubo.App;

/// <summary>
/// Tells the user, in one line, that a file of this computer was damaged and set aside, and what became of its data. It waits for the
/// start screens, which bring a signed-in user's records back from the server.
/// </summary>
public sealed class DamagedFileNotice : Singleton<DamagedFileNotice>
{
    public const string TakenFromServer = "Some saved data was damaged. Nubo kept a copy and got your data back from the server.";
    public const string NotOnServer = "Some saved data was damaged. Nubo kept a copy, but could not get the data back.";
    public const string SignInAgain = "Nubo's settings were damaged, so please sign in again. A copy was kept.";
    public const string WritesLost = "Some changes that were still to be sent were damaged and are lost. Nubo kept a copy.";
    public const string SettingsReset = "Nubo's settings were damaged and are back to the start. A copy was kept.";

    int told;

    protected override void OnUpdate()
    {
        var setAside = Game.Files.SetAsideFiles;
        if (setAside.Count == told || Scenes.IsLoading || !TotalUIController.Instance.IsFree
            || Scenes.ActiveName is Constants.LANEK_START_SCENE or Constants.LANEK_LOADING_SCENE)
            return;

        var names = setAside.Skip(told).Select(Path.GetFileName).ToList();
        told = setAside.Count;
        ToastManager.Show(
            names.Any(name => name!.StartsWith("preferences.json.", StringComparison.Ordinal))
                ? (StoredAccount.HasCredentials && !SignedInAccount.IsStored ? SignInAgain : SettingsReset)
            : names.Any(name => name!.StartsWith("outbox.json.", StringComparison.Ordinal)) ? WritesLost
            : SignedInAccount.IsStored ? TakenFromServer
            : NotOnServer);
    }
}
