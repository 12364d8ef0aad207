/*
 * Tests registering, signing in and the limits on both. The limits work per account, per address
 * and on the pair of them, so the tests choose who asks from where: Anonymous uses the default
 * address, where SignUpAsync accounts are at home, and From(n) gives a caller at another one.
 * Requests sent together with Task.WhenAll show that a limit holds in parallel, and Time.Advance
 * shows when it is lifted. Tests that change PasswordRounds restart the server afterwards, before
 * they rely on the new value.
 */
using System.Diagnostics;
using Nubo.Server.Accounts;

namespace Nubo.Server.Tests.Accounts;

public class SignInTests : ServerTest
{
    [Fact]
    public async Task A_new_account_is_empty_and_signs_in_whatever_the_case_of_its_name()
    {
        var mia = await Anonymous.SignIn(new RegisterPlayFabUserRequest(Password, "Mia@Example.com", "Mia"));

        Assert.Matches("^[A-Z0-9]{16}$", mia.Id);
        Assert.Equal(0, await mia.Stars());
        Assert.Empty((await mia.Send(new GetPlayerStatisticsRequest())).Statistics);
        Assert.Equal(mia.Id, (await Anonymous.SignIn(new LoginWithEmailAddressRequest("mia@example.COM", Password))).Id);
        Assert.Equal(mia.Id, (await Anonymous.SignIn(new LoginWithPlayFabRequest("MIA", Password))).Id);
        Assert.Equal(ErrorCode.InvalidEmailOrPassword, await mia.Try(new LoginWithPlayFabRequest("Mia", "not the password")));
        // An unknown address gets another code than a wrong password does.
        Assert.Equal(ErrorCode.AccountNotFound, await mia.Try(new LoginWithEmailAddressRequest("tom@example.com", Password)));
        // The failed attempts were sent with mia's own token, which still works after them.
        Assert.Null(await mia.Try(new GetUserInventoryRequest()));
    }

    /// <summary>
    /// Each row breaks one rule: an address and a name that differ from mia's only in case, a name
    /// shaped like an address, an address without a domain, one with a line break that would start
    /// a new mail header, a short password, and neither name nor address.
    /// </summary>
    [Theory]
    [InlineData("MIA@example.com", null, Password, ErrorCode.EmailAddressNotAvailable)]
    [InlineData(null, "MIA", Password, ErrorCode.UsernameNotAvailable)]
    [InlineData(null, "tom@home.de", Password, ErrorCode.InvalidUsername)]
    [InlineData("tom", null, Password, ErrorCode.InvalidEmailAddress)]
    [InlineData("tom@example.com\r\nBcc: all", null, Password, ErrorCode.InvalidEmailAddress)]
    [InlineData("tom@example.com", null, "short", ErrorCode.InvalidPassword)]
    [InlineData(null, null, Password, ErrorCode.InvalidRequest)]
    public async Task A_refused_registration_leaves_no_account_behind(string? email, string? username, string password, ErrorCode refusal)
    {
        // Only an account without a name yet is taken up by registering again.
        var mia = await Anonymous.SignIn(new RegisterPlayFabUserRequest(Password, "mia@example.com", "mia"));
        await mia.Send(new UpdateUserTitleDisplayNameRequest("Mia"));
        // Taken once mia is complete, so that the comparison shows that a refusal changes no
        // stored data at all, not just that no account was added.
        var before = DumpDatabase();

        Assert.Equal(refusal, await Anonymous.Try(new RegisterPlayFabUserRequest(password, email, username)));
        Assert.Equal(before, DumpDatabase());
    }

    [Fact]
    public async Task Logging_out_ends_that_sign_in_and_no_other()
    {
        var laptop = await SignUpAsync();
        var desktop = await Anonymous.SignIn(new LoginWithEmailAddressRequest(laptop.Email, Password));

        await laptop.Send(new LogoutRequest());

        Assert.Equal(ErrorCode.NotSignedIn, await laptop.Try(new GetUserDataRequest()));
        Assert.Null(await desktop.Try(new GetUserDataRequest()));
    }

    [Fact]
    public async Task Guessing_is_stopped_for_a_while_even_in_parallel()
    {
        var mia = await SignUpAsync();
        var right = new LoginWithEmailAddressRequest(mia.Email, Password);
        // Fifteen right passwords are more than the ten wrong ones allowed below, so this shows
        // that successful sign-ins do not use up the guesses.
        for (var i = 0; i < 15; i++)
            await Anonymous.Send(right);

        var guesses = await Task.WhenAll(Enumerable.Range(0, 30).Select(i => Anonymous.Try(right with { Password = $"guess {i}" })));

        Assert.Equal(10, guesses.Count(code => code == ErrorCode.InvalidEmailOrPassword));
        // Once the guesses are spent, the right password is refused as well, so that a guesser
        // cannot tell that it was right.
        Assert.Equal(ErrorCode.TooManyAttempts, await Anonymous.Try(right));
        Time.Advance(TimeSpan.FromMinutes(15));
        Assert.Null(await Anonymous.Try(right));
    }

    [Fact]
    public async Task Guesses_from_many_addresses_slow_down_while_the_owners_own_address_is_not_kept_waiting()
    {
        var mia = await SignUpAsync();
        var right = new LoginWithEmailAddressRequest(mia.Email, Password);
        // Thirty addresses, 10 to 39, with three guesses each. That is well below the ten a single
        // address may make, so only a limit on the account as a whole can stop them.
        var strangers = Enumerable.Range(10, 30).Select(Anonymous.From).ToList();

        var guesses = await Task.WhenAll(strangers.SelectMany(stranger =>
            Enumerable.Range(0, 3).Select(i => stranger.Try(right with { Password = $"guess {stranger.Host} {i}" }))));

        Assert.Equal(10, guesses.Count(code => code == ErrorCode.InvalidEmailOrPassword));
        // 30 times 3 is 90 guesses: 10 were checked and the other 80 refused unchecked.
        Assert.Equal(80, guesses.Count(code => code == ErrorCode.TooManyAttempts));
        Assert.Equal(ErrorCode.TooManyAttempts, await strangers[0].Try(right));
        // From the address where mia signed up a password is still checked, both a wrong one and
        // the right one, while the strangers are held off.
        Assert.Equal(ErrorCode.InvalidEmailOrPassword, await Anonymous.Try(right with { Password = "open sesam" }));
        Assert.Null(await Anonymous.Try(right));

        // Each checked guess doubles the wait for the next: 1, 2, then 4 seconds. After the guess
        // at second 1, those at seconds 1 and 2 come too early and the one at 3 is checked; then
        // second 6 is too early and 7 is right. Refused guesses do not lengthen the wait, or the
        // last one would fail.
        foreach (var (wait, answered) in new[] { (1, true), (0, false), (1, false), (1, true), (3, false), (1, true) })
        {
            Time.Advance(TimeSpan.FromSeconds(wait));
            var code = await strangers[1].Try(right with { Password = "another guess" });
            Assert.Equal(answered ? ErrorCode.InvalidEmailOrPassword : ErrorCode.TooManyAttempts, code);
        }
        Time.Advance(TimeSpan.FromMinutes(5));
        Assert.Null(await strangers[2].Try(right));
    }

    [Fact]
    public async Task A_child_signs_in_from_home_after_a_restart_while_strangers_guess_and_try_made_up_names_from_the_same_router()
    {
        var family = await FoundFamilyAsync();
        await family.MakeKid("mia.lee");
        var right = new LoginWithPlayFabRequest("mia.lee", Household.KidPassword);
        // After a restart the server can know the child's home address only from what it has
        // stored.
        await RestartAsync();

        var strangers = Enumerable.Range(10, 14).Select(Anonymous.From).ToList();
        var guesses = await Task.WhenAll(strangers.Select(stranger => stranger.Try(right with { Password = $"guess {stranger.Host}" })));
        // Fourteen addresses guess once each, so the account's limit of ten is reached though no
        // address repeats itself.
        Assert.Equal(10, guesses.Count(code => code == ErrorCode.InvalidEmailOrPassword));
        Assert.Null(await Anonymous.Try(right));
        Assert.Equal(ErrorCode.TooManyAttempts, await strangers[0].Try(right));

        // Somebody behind the home's router tries names that have no account.
        for (var i = 0; i < 100; i++)
            Assert.Equal(ErrorCode.AccountNotFound, await Anonymous.Try(right with { Username = $"nobody{i}" }));
        // The hundred unknown names used up what this address may try, so the next gets no answer
        // about whether it exists.
        Assert.Equal(ErrorCode.TooManyAttempts, await Anonymous.Try(right with { Username = "nobody" }));
        // The child and the family's creator are known at this address, so the spent limit does
        // not shut them out.
        Assert.Null(await Anonymous.Try(right));
        Assert.Null(await Anonymous.Try(new LoginWithEmailAddressRequest(family.Creator.Email, Password)));
        var tom = new LoginWithEmailAddressRequest("tom@example.com", Password);
        // Tom registers from address 40, so nothing ties his account to the home. There he falls
        // under the limit that the made-up names used up, until 15 minutes have passed.
        await Anonymous.From(40).Send(new RegisterPlayFabUserRequest(Password, tom.Email));
        Assert.Equal(ErrorCode.TooManyAttempts, await Anonymous.Try(tom));
        Time.Advance(TimeSpan.FromMinutes(15));
        Assert.Null(await Anonymous.Try(tom));
    }

    [Fact]
    public async Task Right_passwords_too_are_checked_only_so_often_per_account_while_others_sign_in()
    {
        var (mia, tom) = (await SignUpAsync(), await SignUpAsync());
        var right = new LoginWithEmailAddressRequest(mia.Email, Password);
        var stranger = Anonymous.From(30);
        // These wrong guesses come first to show that they take nothing from the owner: the full
        // HashBudget.PerAccount of right passwords is still accepted afterwards.
        for (var i = 0; i < 10; i++)
            Assert.Equal(ErrorCode.InvalidEmailOrPassword, await stranger.Try(right with { Password = $"guess {i}" }));

        var signIns = await Task.WhenAll(Enumerable.Range(0, HashBudget.PerAccount + 10).Select(_ => Anonymous.Try(right)));

        Assert.Equal(HashBudget.PerAccount, signIns.Count(refusal => refusal is null));
        Assert.All(signIns.Where(refusal => refusal is not null), refusal => Assert.Equal(ErrorCode.TooManyAttempts, refusal));
        // Tom signs in from the same address as mia, so the budget that ran out belongs to her
        // account and not to the address.
        Assert.Null(await Anonymous.Try(new LoginWithEmailAddressRequest(tom.Email, Password)));
        Assert.Equal(ErrorCode.TooManyAttempts, await Anonymous.Try(right));
        Time.Advance(TimeSpan.FromMinutes(15));
        Assert.Null(await Anonymous.Try(right));
    }

    [Fact]
    public async Task Refused_names_and_passwords_cost_no_hash_and_are_limited_per_address_and_account()
    {
        // So many rounds make one hash slow enough to stand out against the time of a plain
        // request.
        PasswordRounds = 1_000_000;
        await RestartAsync();
        var watch = Stopwatch.StartNew();
        var mia = await Anonymous.SignIn(new RegisterPlayFabUserRequest(Password, Username: "mia"));
        // The time of a whole registration, which includes one hash. Ten refusals that together
        // take less than half of it cannot have computed any.
        var oneHash = watch.Elapsed;
        var taken = new RegisterPlayFabUserRequest(Password, Username: "MIA");
        var farm = Anonymous.From(20);

        watch.Restart();
        for (var i = 0; i < 10; i++)
            Assert.Equal(ErrorCode.UsernameNotAvailable, await farm.Try(taken));
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, oneHash / 2);
        // Continues from the ten timed refusals up to 100, which is what one address gets; the
        // next is refused whatever name it asks for.
        for (var i = 10; i < 100; i++)
            Assert.Equal(ErrorCode.UsernameNotAvailable, await farm.Try(taken));
        Assert.Equal(ErrorCode.TooManyAttempts, await farm.Try(taken));
        Assert.Equal(ErrorCode.TooManyAttempts, await farm.Try(taken with { Username = "tom" }));

        var again = new AddUsernamePasswordRequest("mia@example.com", "another one", "mia2");
        watch.Restart();
        for (var i = 0; i < 10; i++)
            Assert.Equal(ErrorCode.AccountAlreadyLinked, await mia.Try(again));
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, oneHash / 2);
        // Here the limit is ten and counts for the account that asks, as mia's address is not the
        // farm's.
        Assert.Equal(ErrorCode.TooManyAttempts, await mia.Try(again));

        Assert.Null(await Anonymous.Try(taken with { Username = "tom" }));
        Time.Advance(TimeSpan.FromMinutes(15));
        // Another name than tom, which the line before last has just registered from the default
        // address.
        Assert.Null(await farm.Try(taken with { Username = "bob" }));
    }

    [Fact]
    public async Task One_address_makes_a_few_dozen_accounts_a_day_and_mistyped_forms_do_not_count()
    {
        var farm = Anonymous.From(20);
        // Five malformed addresses go first. If they counted, only 25 of the 30 registrations
        // below would pass.
        for (var i = 0; i < 5; i++)
            Assert.Equal(ErrorCode.InvalidEmailAddress, await farm.Try(new RegisterPlayFabUserRequest(Password, $"farm{i}@example")));
        for (var i = 0; i < 30; i++)
            Assert.Null(await farm.Try(new RegisterPlayFabUserRequest(Password, $"farm{i}@example.com")));

        Assert.Equal(ErrorCode.TooManyAttempts, await farm.Try(new RegisterPlayFabUserRequest(Password, "farm30@example.com")));
        Assert.Null(await Anonymous.Try(new RegisterPlayFabUserRequest(Password, "mia@example.com")));
        Time.Advance(TimeSpan.FromDays(1));
        Assert.Null(await farm.Try(new RegisterPlayFabUserRequest(Password, "farm30@example.com")));
    }

    [Fact]
    public async Task Secrets_are_not_stored_or_logged_and_older_hashes_stay_valid()
    {
        var family = await FoundFamilyAsync();
        // Takes the server's default number of rounds. The creator's hash was made before this
        // change and the kid's is made after it, so the sign-in below shows that a hash is checked
        // with the rounds it was made with.
        PasswordRounds = new ServerOptions { DataFolder = Folder }.PasswordRounds;
        await RestartAsync();
        var kid = await family.MakeKid();
        var ticket = (await Anonymous.Send(new SendAccountRecoveryEmailRequest(family.Creator.Email))).Ticket;
        var link = TakeMailedLink();
        // Opens the link before the log is read, so that a log entry made by this request would be
        // found too.
        await Player.Http.GetStringAsync(link);

        await Anonymous.SignIn(new LoginWithEmailAddressRequest(family.Creator.Email, Password));
        // The creator can read the kid's password back, so it is stored in a form that can be
        // reversed. The search below shows that this form is not the plain text.
        Assert.Equal(Household.KidPassword, (await family.Creator.Send(new GetKidPasswordRequest(kid.Id))).Password);
        var everything = DumpDatabase() + Log;
        Assert.Contains("pbkdf2-sha512$220000$", everything);
        // The last segment of the mailed link counts as a secret, as does the ticket given to
        // whoever asked for the mail.
        string[] secrets = [Password, Household.KidPassword, kid.Token!, ticket, link.Segments[^1]];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, everything));
        foreach (var file in Directory.GetFiles(Folder))
        {
            // File modes exist only on Unix, where the owner alone may read and write each file.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }
}
