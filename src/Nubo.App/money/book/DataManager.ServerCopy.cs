namespace Nubo.App.MoneyScene;

// Another computer of the account may have changed the book since this one read it: a view reads it again as it comes on top.
public sealed partial class DataManager
{
    /// <summary>
    /// Reads the book from the server and takes up what another computer changed in it, then runs <paramref name="then"/>, which
    /// hears whether the book changed. Without the server, as offline or for a guest, it runs at once on the book held here.
    /// </summary>
    public void ReadServerBook(Action<bool> then)
    {
        if (!NuboGeneral.IsLoggedIn || !BackendClient.Current.IsSignedIn)
        {
            then(false);
            return;
        }
        BackendClient.Current.Send(new GetUserDataRequest(Data.PartKeys()), reply =>
        {
            if (!this.IsAlive())
                return;
            var changed = Data.TakeUpServerCopy(reply.Data);
            if (changed)
            {
                LoadMoneySettingData();
                SetLastSavingId();
                SetTransactionData();
            }
            then(changed);
        }, _ =>
        {
            if (this.IsAlive())
                then(false);
        });
    }
}
