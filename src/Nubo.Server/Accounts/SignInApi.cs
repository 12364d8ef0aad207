/*
 * Turns a registration, a password or a provider's token into a session, which Sessions.Start
 * opens as the last step of a database write. Slow work, such as hashing or asking a provider,
 * happens before that write, so what was read earlier and may have changed is checked again inside
 * it where it matters. Registering and adding a password run through Registrations, which counts
 * refusals; password sign-ins are limited by guesses and by the hash budget instead. Provider
 * sign-ins find their player by the identities table and use up a nonce, unless an earlier session
 * vouches for them.
 */
namespace Nubo.Server.Accounts;

/// <summary>Registration, the ways to sign in, and log-out.</summary>
sealed class SignInApi(
    Database database,
    PasswordHasher hasher,
    HashBudget hashes,
    IdentityProviders providers,
    Registrations registrations,
    TimeProvider time)
{
    /// <summary>
    /// Shared by both password sign-ins and the take-up of an unfinished registration, so that none
    /// of them is a way round the limits of the others.
    /// </summary>
    readonly Guesses guesses = new(time);

    public void Map(Api api)
    {
        api.Handle<RegisterPlayFabUserRequest, LoginResult>(RegisterAsync);
        // Sign-in by address and by user name differ only in the lookup passed on; the limits and
        // checks are the same.
        api.Handle<LoginWithEmailAddressRequest, LoginResult>(
            (caller, request) => WithPasswordAsync(caller, db => Players.FindByEmail(db, request.Email), request.Password));
        api.Handle<LoginWithPlayFabRequest, LoginResult>(
            (caller, request) => WithPasswordAsync(caller, db => Players.FindByUsername(db, request.Username), request.Password));
        api.Handle<LoginWithFacebookRequest, LoginResult>(
            (_, request) => WithProviderAsync(Provider.Facebook, request.AccessToken, request.CreateAccount, request.Renewing));
        // Google sends an authorization code where the other two send a token, so VerifyAsync
        // needs the provider to know what it was given.
        api.Handle<LoginWithGoogleAccountRequest, LoginResult>(
            (_, request) => WithProviderAsync(Provider.Google, request.ServerAuthCode, request.CreateAccount, request.Renewing));
        api.Handle<LoginWithAppleRequest, LoginResult>(
            (_, request) => WithProviderAsync(Provider.Apple, request.IdentityToken, request.CreateAccount, request.Renewing));
        api.Handle<LoginWithCustomIDRequest, LoginResult>(
            (_, _) => throw new Refusal(ErrorCode.AccountNotFound, "Guests have no account."));
        api.Handle<LinkFacebookAccountRequest, EmptyResult>(LinkFacebookAsync);
        api.Handle<AddUsernamePasswordRequest, EmptyResult>(AddPasswordAsync);
        // Ends only the session of this token; the player's other devices stay signed in.
        api.Handle<LogoutRequest, EmptyResult>((caller, _) => caller.WriteAsync(call => Sessions.End(call.Db, caller.Token)));
    }

    async Task<LoginResult> RegisterAsync(Caller caller, RegisterPlayFabUserRequest request)
    {
        var (hasEmail, hasUsername) = (request.Email is not null, request.Username is not null);
        // With RequireBothUsernameAndEmail, an address alone is refused; without it, either one is
        // enough.
        if (request.RequireBothUsernameAndEmail ? !(hasEmail && hasUsername) : !(hasEmail || hasUsername))
            throw Refusal.Invalid("Email or Username is missing.");
        // Only a form without a user name can take up an account. With one, the request goes on as
        // a new registration, and RequireFree judges the address.
        if (request is { Email: { } email, Username: null } && database.Read(db => IsUnfinished(db, email)))
            return await TakeUpUnfinishedAsync(caller, email, request.Password);
        // There is no player yet, so refusals count against the address alone.
        return await registrations.AttemptAsync(caller.Address, null, () =>
        {
            // Checked first, so that a refused form costs no hash.
            PasswordHasher.Check(request.Password);
            database.Read(db =>
            {
                Players.RequireFree(db, request.Email, request.Username);
                return true;
            });
            return registrations.MakeAsync(caller.Address, () =>
            {
                // Hashed before the write begins, so that the slow part does not hold up other
                // writes.
                var hash = hasher.Hash(request.Password);
                return database.WriteAsync(db =>
                {
                    var id = Players.Create(db, time.GetUtcNow());
                    Players.SetCredentials(db, id, request.Email, request.Username, hash);
                    KnownAddresses.Remember(db, id, caller.Address, time.GetUtcNow());
                    return Sessions.Start(db, id, time.GetUtcNow(), newlyCreated: true);
                });
            });
        });
    }

    // A sign-up whose steps after the registration were cut off left an account without a name. Registering again with the same
    // address and password takes it up, as signing in would; with any other password the address stays taken.
    static bool IsUnfinished(Sql db, string email) => Players.FindByEmail(db, email) is { } id && Players.DisplayNameOf(db, id) == "";

    async Task<LoginResult> TakeUpUnfinishedAsync(Caller caller, string email, string password)
    {
        try
        {
            // NewlyCreated is set on the awaited result, so that the app goes on as after a fresh
            // registration. Only a wrong password is reworded below; other refusals, such as too
            // many attempts, pass through unchanged.
            return await WithPasswordAsync(caller, db => Players.FindByEmail(db, email), password) with { NewlyCreated = true };
        }
        catch (Refusal refusal) when (refusal.Code == ErrorCode.InvalidEmailOrPassword)
        {
            throw new Refusal(ErrorCode.EmailAddressNotAvailable, "That e-mail address already has an account.");
        }
    }

    async Task<LoginResult> WithPasswordAsync(Caller caller, Func<Sql, string?> find, string password)
    {
        // One read, so that the id and its hash belong together. The hash is null for an account
        // without a password, such as one made through a provider.
        var (id, hash, isKnown) = database.Read(db => find(db) is { } id
            ? (id, Players.PasswordHashOf(db, id), KnownAddresses.Has(db, id, caller.Address, time.GetUtcNow()))
            : (null, null, false));
        if (id is null)
        {
            // No account exists to count this against, so it counts against the caller's address.
            guesses.AtUnknownName(caller.Address);
            throw Players.NotFound;
        }

        // Guesses count against one password, so that whoever forgot theirs can use a new one at once. A right password counts against
        // its account as well, after the guesses, so that a flood of strangers' guesses, which those stop, spends none of it.
        var attempt = guesses.Take(id, hash, caller.Address, isKnown);
        if (!hashes.TryTake(id, address: null))
        {
            // The password was never checked, so the guess is not spent.
            attempt.GiveBack();
            throw new Refusal(ErrorCode.TooManyAttempts, "Too many attempts. Try again later.");
        }
        if (!PasswordHasher.Verify(password, hash))
        {
            // A wrong password keeps its guess spent and returns the hash; a right one does the
            // reverse. After two wrong passwords and a right one, two guesses and one hash remain
            // counted.
            hashes.GiveBack(id, address: null);
            throw WrongPassword();
        }
        attempt.GiveBack();

        // A reset may have come in while the old password was being checked.
        return await database.WriteAsync(db =>
        {
            // A changed password ends the player's sessions. Without this check, the old password
            // could open a new one just after that.
            if (Players.PasswordHashOf(db, id) != hash)
                throw WrongPassword();
            // Later sign-ins from this address count as known to guesses, and RecoveryApi treats
            // it as the owner's when it limits mails.
            KnownAddresses.Remember(db, id, caller.Address, time.GetUtcNow());
            return Sessions.Start(db, id, time.GetUtcNow());
        });

        static Refusal WrongPassword() => new(ErrorCode.InvalidEmailOrPassword, "The password is wrong.");
    }

    async Task<LoginResult> WithProviderAsync(Provider provider, string token, bool createAccount, string? renewing)
    {
        var identity = await providers.VerifyAsync(provider, token);
        return await database.WriteAsync(db =>
        {
            // A token that the provider renewed holds no nonce of ours: the device's sign-in before vouches for it, and gives way to it.
            var known = OwnerOf(db, identity);
            // The nonce is skipped only if EndIfOf really ended a current session of this same
            // player. If the identity belongs to player A but the renewing token to B, nothing is
            // deleted and the nonce is needed, as it is for an unknown identity.
            if (known is null || renewing is null || !Sessions.EndIfOf(db, renewing, known, time.GetUtcNow()))
                providers.TakeNonce(provider, identity);
            if (known is not null)
                return Sessions.Start(db, known, time.GetUtcNow());
            // The new player gets neither address nor password, so the identity linked next is its
            // only way in.
            var id = createAccount ? Players.Create(db, time.GetUtcNow()) : throw Players.NotFound;
            Link(db, identity, id);
            return Sessions.Start(db, id, time.GetUtcNow(), newlyCreated: true);
        });
    }

    async Task<EmptyResult> LinkFacebookAsync(Caller caller, LinkFacebookAccountRequest request)
    {
        // Comes first, so that a caller who is not signed in causes no check with the provider.
        caller.RequireSignIn();
        var identity = await providers.VerifyAsync(Provider.Facebook, request.AccessToken);
        providers.TakeNonce(Provider.Facebook, identity);
        return await caller.WriteAsync(call =>
        {
            var owner = OwnerOf(call.Db, identity);
            // Looked up in the same write as the insert, so that two players cannot both find the
            // identity free. If the caller already owns it, nothing changes and the request
            // succeeds, so repeating it does no harm.
            if (owner is null)
                Link(call.Db, identity, call.PlayerId);
            else if (owner != call.PlayerId)
                throw new Refusal(ErrorCode.AccountAlreadyLinked, "That Facebook account belongs to another player.");
        });
    }

    /// <summary>
    /// RequireSignIn runs before AttemptAsync counts anything. Refusals then count against both the
    /// address and the player.
    /// </summary>
    Task<EmptyResult> AddPasswordAsync(Caller caller, AddUsernamePasswordRequest request) =>
        registrations.AttemptAsync(caller.Address, caller.RequireSignIn(), () =>
        {
            // Checked first, so that a refused request costs no hash.
            PasswordHasher.Check(request.Password);
            caller.Read(call => RequireNoPassword(call, request));
            var hash = hasher.Hash(request.Password);
            return caller.WriteAsync(call =>
            {
                // The read above only saves a hash. This check decides, since another request may
                // have set a password or taken a name during the hashing.
                RequireNoPassword(call, request);
                Players.SetCredentials(call.Db, call.PlayerId, request.Email, request.Username, hash);
                KnownAddresses.Remember(call.Db, call.PlayerId, caller.Address, call.Now);
            });
        });

    /// <summary>
    /// Throws or returns true; the value is there only so that it can serve as the body of a read.
    /// </summary>
    static bool RequireNoPassword(Call call, AddUsernamePasswordRequest request)
    {
        if (Players.PasswordHashOf(call.Db, call.PlayerId) is not null)
            throw new Refusal(ErrorCode.AccountAlreadyLinked, "This account already has a password.");
        Players.RequireFree(call.Db, request.Email, request.Username);
        return true;
    }

    /// <summary>
    /// A subject is unique only within its issuer, so both must match. Null means that nobody has
    /// linked the identity.
    /// </summary>
    static string? OwnerOf(Sql db, Identity identity) =>
        db.Text($"SELECT player_id FROM identities WHERE issuer = {identity.Issuer} AND subject = {identity.Subject}");

    /// <summary>
    /// Has no clause for a conflict, so callers first make sure, in the same write, that OwnerOf
    /// finds nobody.
    /// </summary>
    static void Link(Sql db, Identity identity, string playerId) =>
        db.Run($"INSERT INTO identities (issuer, subject, player_id) VALUES ({identity.Issuer}, {identity.Subject}, {playerId})");
}
