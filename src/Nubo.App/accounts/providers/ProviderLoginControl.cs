using System.Web;
using AuthorizeState = Duende.IdentityModel.OidcClient.AuthorizeState;

namespace Nubo.App;

/// <summary>A button that signs the user in through a provider's page in the browser. The first sign-in makes the account.</summary>
public abstract class ProviderLoginControl(EMemberType memberType) : Component
{
    const float CircleSeconds = 0.5f;

    LoopbackRedirect? redirect;
    Node? waitDialog;
    BackKeyHook? backKey;

    protected static PlayfabBase Backend => PlayfabManager.PlayFab;

    protected bool IsWaitingForBrowser => waitDialog is not null;

    protected static void StartOver()
    {
        DataManager.Instance.Reset_AccountData();
        SceneController.Instance.ChangeScene(Constants.LANEK_LOGIN_SCENE);
    }

    protected void SignIn(string? analyticsEvent)
    {
        NuboGeneral.PlayButtonClickSound();
        if (analyticsEvent is not null)
            Analytics.LogEvent(analyticsEvent);
        if (OpenIdProvider.Find(memberType) is not { } provider)
        {
            OnNotSetUp(new(ErrorCode.ProviderNotSetUp, $"{memberType} sign-in is not set up."));
            return;
        }

        TotalUIController.StartLoading();
        After(CircleSeconds, () => Backend.BeginProviderSignIn(memberType, nonce =>
        {
            redirect = new();
            WhenEnded(provider.Begin(redirect.Address, nonce), state => StartSequence(WaitForBrowser(provider, state)));
        }, OnRefused));
    }

    protected abstract void OnCancelled();

    protected abstract void OnFailed(string reason);

    /// <summary>Goes on to the backend, and from there to <see cref="Store"/> or <see cref="OnRefused"/>.</summary>
    protected abstract void OnIdentified(ProviderUser user);

    protected abstract void OnRefused(ApiError error);

    protected virtual void OnNotSetUp(ApiError error) => OnRefused(error);

    /// <summary>The record changes only now, so that a refused sign-in leaves nothing of itself behind.</summary>
    protected EntityKey Store(LoginResult result, ProviderUser user, string email = "")
    {
        var key = SignedInAccount.Store(result, memberType, account => (account.ProviderToken, account.Email) = (user.IdToken, email));
        StoredAccount.RefreshToken = user.RefreshToken ?? "";
        return key;
    }

    /// <summary>The message for a token that the backend did not accept, or for any other refusal.</summary>
    protected static void ShowRefusal(ApiError error, ErrorCode invalidToken, string invalidTokenTitle, string title)
    {
        var advice = AccountPopups.Naming("Close Nubo App and re-open again!", error.Name);
        if (error.Code == invalidToken)
            AccountPopups.ShowRefusal(error, invalidTokenTitle, advice, StartOver);
        else
            AccountPopups.ShowRefusal(error, title, onPress: StartOver);
    }

    protected override void OnHidden() => StopWaiting();

    protected virtual void StopWaiting()
    {
        redirect?.Dispose();
        waitDialog?.Destroy();
        backKey?.Restore();
        (redirect, waitDialog, backKey) = (null, null, null);
    }

    IEnumerator WaitForBrowser(OpenIdProvider provider, AuthorizeState state)
    {
        var answer = redirect!.Receive(state.State);
        if (!Links.Open(state.StartUrl))
        {
            Fail("The browser could not be opened.");
            yield break;
        }

        // The browser never tells us that the user has closed it, so the wait needs a way out of its own.
        var cancelled = false;
        TotalUIController.EndLoading();
        waitDialog = Scenes.Add(ProviderLayout.WaitDialog(memberType, () => cancelled = true));
        (backKey = new(() => cancelled = true)).Install();
        yield return Wait.Until(() => cancelled || answer.IsCompleted);
        StopWaiting();

        if (cancelled)
        {
            OnCancelled();
            yield break;
        }
        TotalUIController.StartLoading();
        WhenEnded(answer, query =>
        {
            if (HttpUtility.ParseQueryString(query)["error"] is "access_denied" or "user_cancelled_authorize")
                OnCancelled();
            else
                WhenEnded(provider.Complete(state, query), OnIdentified);
        });
    }

    void WhenEnded<T>(Task<T> task, Action<T> then) => Game.Await(task, then, failure => Fail(failure.Message));

    void Fail(string reason)
    {
        StopWaiting();
        Log.Warning($"{memberType} sign-in failed: {reason}");
        OnFailed(reason);
    }
}
