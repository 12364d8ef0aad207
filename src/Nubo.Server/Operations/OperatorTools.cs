using Nubo.Server.Accounts;
using Nubo.Server.Rewards;
using Nubo.Server.Title;

namespace Nubo.Server.Operations;

/// <summary>What operators do to a server's data, through its subcommands or through <see cref="NuboServer.Operator"/>.</summary>
public sealed class OperatorTools
{
    readonly Database database;
    readonly TimeProvider time;

    internal OperatorTools(Database database, TimeProvider time) => (this.database, this.time) = (database, time);

    public IReadOnlyDictionary<string, string> GetTitleData() => database.Read(TitleStore.All);

    /// <summary>A null value removes the key.</summary>
    public Task SetTitleDataAsync(string key, string? value) => database.WriteAsync(db => TitleStore.Set(db, key, value));

    public Task AddNewsAsync(string title, string body, DateTimeOffset? published = null) =>
        database.WriteAsync(db => TitleStore.AddNews(db, title, body, published ?? time.GetUtcNow()));

    /// <summary>Makes an operator of the account with this player id, e-mail address or user name. False when there is none.</summary>
    public Task<bool> GrantAsync(string account) => SetOperatorAsync(account, true);

    public Task<bool> RevokeAsync(string account) => SetOperatorAsync(account, false);

    /// <summary>Closes the last month, also where the server is set not to do so itself. False when it is closed already.</summary>
    public Task<bool> TurnMonthAsync() => new MonthTurn(database, time).RunAsync();

    Task<bool> SetOperatorAsync(string account, bool isOperator) => database.WriteAsync(db =>
    {
        var id = Players.Find(db, account) ?? Players.FindByEmail(db, account) ?? Players.FindByUsername(db, account);
        return db.Run($"UPDATE players SET is_operator = {isOperator} WHERE id = {id}") > 0;
    });
}
