using Duende.IdentityModel.OidcClient;

namespace Nubo.App;

/// <summary>Who the provider says the user is. It is the server that verifies <paramref name="IdToken"/>.</summary>
public sealed record ProviderUser(string Id, string Email, string IdToken, string? RefreshToken);

/// <summary>Google, Facebook or Apple, spoken to through OpenID Connect with the authorization code flow and PKCE.</summary>
public sealed class OpenIdProvider(EMemberType memberType, ProviderSettings settings) : IGoogleSignIn
{
    readonly Game game = Game.Current;

    /// <summary>Null for a provider that is not set up.</summary>
    public static OpenIdProvider? Find(EMemberType memberType) =>
        AppSettings.Current.Providers.GetValueOrDefault(memberType.ToString()) is { Issuer: not "", ClientId: not "" } settings
            ? new(memberType, settings)
            : null;

    /// <summary>Makes the address to open in the browser. The provider puts <paramref name="nonce"/>, from the server, in the ID token.</summary>
    public Task<AuthorizeState> Begin(string redirectAddress, string nonce) => Task.Run(async () =>
    {
        // Without the other two, Google gives no refresh token.
        var state = await Client(redirectAddress).PrepareLoginAsync(memberType == EMemberType.Google
            ? new() { { "nonce", nonce }, { "access_type", "offline" }, { "prompt", "consent" } }
            : new() { { "nonce", nonce } });
        return state.IsError ? throw new InvalidOperationException(state.Error) : state;
    });

    /// <summary>Trades the code that the browser brought back for the user's tokens.</summary>
    public Task<ProviderUser> Complete(AuthorizeState state, string redirectQuery) => Task.Run(async () =>
    {
        var result = await Client(state.RedirectUri).ProcessResponseAsync(redirectQuery, state);
        return result.IsError
            ? throw new InvalidOperationException(result.Error)
            : new ProviderUser(Claim("sub"), Claim("email"), result.IdentityToken, result.RefreshToken);

        string Claim(string name) => result.User.FindFirst(name)?.Value ?? "";
    });

    /// <summary>
    /// Renews the stored account's ID token, which lasts about an hour. When the provider will not, the old token comes back:
    /// the server's refusal of that leads the user to the login scene.
    /// </summary>
    public Task<GoogleSignInUser> SignInSilently()
    {
        var account = DataManager.Instance.AccountData;
        var (stored, refreshToken) = (new GoogleSignInUser(account.ProviderToken, account.Email), StoredAccount.RefreshToken);
        return refreshToken == "" ? Task.FromResult(stored) : Task.Run(async () =>
        {
            var renewed = await Client(redirectAddress: null).RefreshTokenAsync(refreshToken);
            if (renewed.RefreshToken is [_, ..] next)
                game.Post(() => StoredAccount.RefreshToken = next);
            return renewed.IdentityToken is [_, ..] token ? stored with { AuthCode = token } : stored;
        });
    }

    public void SignOut() => StoredAccount.RefreshToken = "";

    OidcClient Client(string? redirectAddress) => new(new()
    {
        Authority = settings.Issuer,
        ClientId = settings.ClientId,
        ClientSecret = settings.ClientSecret,
        RedirectUri = redirectAddress,
        Scope = memberType switch
        {
            EMemberType.Google => "openid email",
            EMemberType.Facebook => "openid public_profile email",
            _ => "openid",
        },
        LoadProfile = false,
        HttpClientFactory = _ => game.Http,
        // The large providers keep their endpoints on other hosts than their issuer's.
        Policy = { Discovery = { ValidateEndpoints = false } },
    });
}
