namespace Nubo.App;

/// <summary>
/// The app's door to the backend: one operation per request. Unless an operation takes an error callback, a failure shows the
/// error popup and the success callback doesn't run. Writes of records, statistics and stars wait in the outbox and go again; nothing
/// is rolled back.
/// </summary>
public sealed partial class PlayfabBase : Component
{
    /// <summary>The signed-in player, for the group requests. Null while nobody is signed in.</summary>
    public EntityKey? m_EntityKey;

    // The role chosen before signing in: a parent has neither flag, a teen the first, a kid both.
    public bool m_PlayMode = true;
    public bool m_KidMode;

    /// <summary>Revokes the sign-in and forgets what belonged to it.</summary>
    public void LogOut()
    {
        BackendClient.Current.SignOut();
        m_EntityKey = null;
        familyVersions.Clear();
    }

    protected override void OnCreated()
    {
        var line = BackendClient.Current;
        line.SignInEnded += SignInAgain;
        line.Outbox.Merge(MoneyScene.DataManager.Data.IsPartKey, MoneyScene.DataManager.Data.MergePart);
        line.Outbox.Merge(key => key == Constants.AVATARDATA, NewShopUserData.Merge);
        line.Outbox.Merge(key => key == Constants.TIMEROUTINEDATA, TimeRoutineData.Merge);
        line.Outbox.Merge(key => key == Constants.STARREWARDDATA, StarReward.Merge);
        line.Outbox.Merge(key => key == Constants.FEEDDATA, FeedDataList.Merge);
        line.Outbox.Merged += TakeUp;
        line.Outbox.Claims(key => key == Constants.STARREWARDDATA, StarReward.Holds);
        line.Outbox.Claims(key => key == Constants.TIMEREPORTDATA, TimeReportData.HoldsBonus);
        line.Outbox.Claims(key => key == Constants.EXTRADATA, ExtraDataManager.Holds);
        // A change of stars or score made later than it was booked, or in an earlier run, or a claim paid on another computer: the
        // balance and the score are what the server says now.
        line.Outbox.AppliedUnheard += reply =>
        {
            if (reply is ModifyUserVirtualCurrencyResult || Outbox.IsAlreadyHeld(reply))
                StarBalance.Reread();
            else if (reply is AddPlayerScoreResult score)
                TakeScore(score);
        };
    }

    // What waits in the outbox goes again every little while, as well as with every sign-in.
    protected override void OnUpdate()
    {
        BackendClient.Current.Outbox.Tick();
        BackendClient.Current.CheckSignIn();
    }

    // Where a restart would lead: the stored account signs in again and the lobby opens, or, when the password has changed since,
    // the automatic sign-in says so over the login scene. Whatever else was under way is dropped with the screen.
    void SignInAgain()
    {
        m_EntityKey = null;
        familyVersions.Clear();
        TotalUIController.EndLoading();
        SceneController.Instance.ChangeSceneStart(Constants.LANEK_LOADING_SCENE);
    }

    // Later than the quit hook: by now the scene is gone, and has saved what it wanted to.
    protected override void OnDestroyed() => BackendClient.Current.WaitForUnsent();

    static void Send<TReply>(IRequest<TReply> request, Action<TReply>? onSuccess, Action<ApiError> onError) where TReply : class =>
        BackendClient.Current.Send(request, onSuccess, onError);

    /// <summary>
    /// Reads the failure of a write. One that the outbox keeps, to send when the server can be reached, is saved as far as the app
    /// goes: the quiet notice shows and <paramref name="saved"/> runs. Any other goes to <paramref name="failed"/>.
    /// </summary>
    public static Action<ApiError> KeptAsSaved(Action? saved, Action<ApiError> failed) => error =>
    {
        if (error != Outbox.Kept)
        {
            failed(error);
            return;
        }
        KeptNotice.Show();
        saved?.Invoke();
    };
}
