namespace Nubo.Protocol;

/// <summary>
/// The reply to every sign-in and registration. <c>Token</c> is the bearer token until <see cref="LogoutRequest"/>, until the password
/// changes, or until it goes unused for 90 days; each request renews it.
/// </summary>
public sealed record LoginResult(string PlayFabId, EntityToken EntityToken, string Token, bool NewlyCreated);

public sealed record EntityToken(EntityKey Entity);

/// <summary>Makes an account with an e-mail address, a user name or both, and signs it in.</summary>
public sealed record RegisterPlayFabUserRequest(
    string Password, string? Email = null, string? Username = null, bool RequireBothUsernameAndEmail = false) : IRequest<LoginResult>;

public sealed record LoginWithEmailAddressRequest(string Email, string Password) : IRequest<LoginResult>;

/// <summary>Signs in by user name.</summary>
public sealed record LoginWithPlayFabRequest(string Username, string Password) : IRequest<LoginResult>;

/// <summary>
/// Needs no sign-in. The nonce goes in the request to the provider, which puts it in the ID token; the server takes a token with that
/// nonce once, within a few minutes. <c>Provider</c> is <c>Google</c>, <c>Facebook</c> or <c>Apple</c>; one that the server has not set
/// up is refused at once.
/// </summary>
public sealed record BeginProviderSignInRequest(string? Provider = null) : IRequest<BeginProviderSignInResult>;

public sealed record BeginProviderSignInResult(string Nonce);

/// <summary>
/// <c>AccessToken</c> is the provider's OpenID Connect ID token, as are <c>ServerAuthCode</c> and <c>IdentityToken</c> in the other two
/// provider sign-ins. The server verifies its signature, issuer, audience, authorized party and times; the token's subject names the
/// account. It also needs the token's nonce to be one from <see cref="BeginProviderSignInRequest"/> that no token has used, unless
/// <c>Renewing</c> holds a current sign-in of the same account: a token that the provider renewed holds no new nonce, so the device's
/// sign-in before vouches for it and is replaced by the new one.
/// </summary>
public sealed record LoginWithFacebookRequest(
    string AccessToken, bool CreateAccount = false, string? TitleId = null, string? Renewing = null) : IRequest<LoginResult>;

public sealed record LoginWithGoogleAccountRequest(
    string ServerAuthCode, bool CreateAccount = false, string? TitleId = null, string? Renewing = null) : IRequest<LoginResult>;

public sealed record LoginWithAppleRequest(
    string IdentityToken, bool CreateAccount = false, string? TitleId = null, string? Renewing = null) : IRequest<LoginResult>;

/// <summary>Guests have no account on the server, so this ends in <see cref="ErrorCode.AccountNotFound"/>.</summary>
public sealed record LoginWithCustomIDRequest(string CustomId, bool CreateAccount = false, string? TitleId = null) : IRequest<LoginResult>;

/// <summary>Revokes the token it is sent with. Other devices stay signed in.</summary>
public sealed record LogoutRequest : IRequest<EmptyResult>;

/// <summary>The token needs a nonce from <see cref="BeginProviderSignInRequest"/>, as for a sign-in.</summary>
public sealed record LinkFacebookAccountRequest(string AccessToken) : IRequest<EmptyResult>;

/// <summary>Gives a password to an account that so far only signed in through a provider.</summary>
public sealed record AddUsernamePasswordRequest(string Email, string Password, string Username) : IRequest<EmptyResult>;

/// <summary>Sets the caller's contact address and, until it is confirmed, mails it a verification link.</summary>
public sealed record AddOrUpdateContactEmailRequest(string EmailAddress) : IRequest<EmptyResult>;

public sealed record UpdateUserTitleDisplayNameRequest(string DisplayName) : IRequest<UpdateUserTitleDisplayNameResult>;

public sealed record UpdateUserTitleDisplayNameResult(string DisplayName);

/// <summary>
/// Needs no sign-in. Mails a link whose page approves the ticket in the reply. The client keeps the latest ticket and sends it in
/// <see cref="Wire.ResetTicketHeader"/> to <see cref="WebFunctions.ForgotPassword"/> or with <see cref="ResetPasswordArguments"/>.
/// The reset uses the ticket up and ends all sign-ins of the account.
/// </summary>
public sealed record SendAccountRecoveryEmailRequest(string Email, string? EmailTemplateId = null, string? TitleId = null)
    : IRequest<SendAccountRecoveryEmailResult>;

public sealed record SendAccountRecoveryEmailResult(string Ticket);

/// <summary>The caller's own account; operators may ask for any.</summary>
public sealed record GetAccountInfoRequest(string? Email = null) : IRequest<GetAccountInfoResult>;

public sealed record GetAccountInfoResult(AccountInfo AccountInfo);

public sealed record AccountInfo(
    string PlayFabId, DateTime Created, string? Email = null, string? Username = null, string? DisplayName = null);

/// <summary>Of another player, only the id and, within a family, the display name are told.</summary>
public sealed record GetPlayerProfileRequest(string? PlayFabId = null, ProfileConstraints? ProfileConstraints = null)
    : IRequest<GetPlayerProfileResult>;

public sealed record ProfileConstraints(bool ShowContactEmailAddresses = false, bool ShowCreated = false, bool ShowLastLogin = false);

public sealed record GetPlayerProfileResult(PlayerProfile PlayerProfile);

/// <summary>All times in this protocol are UTC. <c>LastLogin</c> is the latest sign-in, the present one included.</summary>
public sealed record PlayerProfile(
    string PlayerId,
    IReadOnlyList<ContactEmail> ContactEmailAddresses,
    string? DisplayName = null,
    DateTime? Created = null,
    DateTime? LastLogin = null);

public sealed record ContactEmail(string EmailAddress, EmailVerificationStatus VerificationStatus);

public enum EmailVerificationStatus { Pending, Confirmed }

/// <summary>Finds the player id behind an entity key from a list of members or applications.</summary>
public sealed record GetProfileRequest(EntityKey Entity) : IRequest<GetProfileResult>;

public sealed record GetProfileResult(EntityProfile Profile);

public sealed record EntityProfile(EntityKey Entity, EntityLineage Lineage);

public sealed record EntityLineage(string MasterPlayerAccountId);

/// <summary>
/// The password of a kid account made with <see cref="CreateAccountArguments"/>, for the admins of the kid's family. It is never kept in
/// "ParentData": the server blanks every <c>KidPassword</c> written there. Empty for a member whose account no parent made, and for
/// one whose password was given in another family.
/// </summary>
public sealed record GetKidPasswordRequest(string PlayFabId) : IRequest<GetKidPasswordResult>;

/// <summary><c>Username</c> is the kid account's, so that a family that lets a kid in again can show it; empty for other members.</summary>
public sealed record GetKidPasswordResult(string Password, string Username = "");

/// <summary>
/// An admin of the kid's family gives a kid account a new password. The kid's sign-ins end on every device, and the password is kept
/// for <see cref="GetKidPasswordRequest"/> in place of the old one.
/// </summary>
public sealed record SetKidPasswordRequest(string PlayFabId, string Password) : IRequest<EmptyResult>;
