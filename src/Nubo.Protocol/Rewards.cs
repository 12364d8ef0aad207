using System.Text.Json.Serialization;

namespace Nubo.Protocol;

public static class Currencies
{
    public const string Stars = "ST";

    /// <summary>
    /// The most stars that one thing a player does can earn: the largest of the reward table, a task's or work's reward, the one-time
    /// rewards and a referral. The news reward, which operators set, may be larger. The app's tests hold its tables to this bound.
    /// </summary>
    public const int MostStarsPerReward = 500;

    /// <summary>More stars than a child can collect by playing for many years.</summary>
    public const int MaxStars = 10_000_000;
}

/// <summary>
/// The stars that each place on last month's boards pays, from the first place on. The server pays them as the month turns, and the
/// app shows them; places beyond the list get nothing.
/// </summary>
public static class MonthPrizes
{
    public static IReadOnlyList<int> Stars { get; } =
        [2000, 1500, 1000, 500, 500, 500, 500, 500, 500, 500, 300, 300, 300, 300, 300, 300, 300, 300, 300, 300];

    /// <summary>The stars of a place, counted from 0 for the first.</summary>
    public static int For(int position) => position >= 0 && position < Stars.Count ? Stars[position] : 0;
}

public static class StatisticNames
{
    public const string TotalScore = "TotalScore";
    public const string RewardScore = "RewardScore";
    public const string Level = "Level";

    /// <summary>More than any score or level reached by playing for many years.</summary>
    public const int MaxValue = 10_000_000;

    /// <summary>
    /// The most score that one thing a player does can earn: the largest of the reward table and a task's or work's reward. The app's
    /// tests hold its tables to this bound.
    /// </summary>
    public const int MostScorePerReward = 500;
}

public sealed record GetUserInventoryRequest : IRequest<GetUserInventoryResult>;

public sealed record GetUserInventoryResult(Dictionary<string, int> VirtualCurrency);

/// <summary>
/// A change with a <c>Reason</c>, such as a task on a day, is made once for the player and that reason, whichever of their computers
/// asks and however often: a repeat changes nothing and is answered with <c>AlreadyPaid</c>. The members left empty are left out
/// of the body, so a change without them is sent as before.
/// </summary>
public sealed record AddUserVirtualCurrencyRequest(
    string VirtualCurrency,
    int Amount,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] string? Reason = null)
    : IRequest<ModifyUserVirtualCurrencyResult>;

/// <summary>
/// Taking more than there is succeeds and leaves 0, as a cost such as quitting a routine does. A purchase is refused instead, with
/// <see cref="ErrorCode.NotEnoughStars"/>. A reason counts as for <see cref="AddUserVirtualCurrencyRequest"/>.
/// </summary>
public sealed record SubtractUserVirtualCurrencyRequest(
    string VirtualCurrency,
    int Amount,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] bool IsPurchase = false,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] string? Reason = null)
    : IRequest<ModifyUserVirtualCurrencyResult>;

/// <summary><c>AlreadyPaid</c>: the change's reason had been paid before, and the balance is as it was.</summary>
public sealed record ModifyUserVirtualCurrencyResult(
    int Balance, [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] bool AlreadyPaid = false);

public sealed record GetPlayerStatisticsRequest : IRequest<GetPlayerStatisticsResult>;

/// <summary><c>MonthEnds</c> is when "RewardScore" next starts again from 0: the coming first of a month in the server's zone.</summary>
public sealed record GetPlayerStatisticsResult(IReadOnlyList<StatisticValue> Statistics, DateTimeOffset MonthEnds);

/// <summary>A statistic keeps the last value sent, also a lower one.</summary>
public sealed record UpdatePlayerStatisticsRequest(IReadOnlyList<StatisticValue> Statistics) : IRequest<EmptyResult>;

/// <summary>
/// Adds <c>Amount</c> to the player's "TotalScore", and to this month's "RewardScore" unless it is 0, on the values that the server
/// holds, so that what each of the player's computers earns counts; neither goes below 0. A <c>Reason</c>, such as a level reached, is
/// added once for the player, whichever of their computers asks and however often, as for <see cref="AddUserVirtualCurrencyRequest"/>.
/// </summary>
public sealed record AddPlayerScoreRequest(
    int Amount, [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] string? Reason = null)
    : IRequest<AddPlayerScoreResult>;

/// <summary>The player's statistics after the change, as <see cref="GetPlayerStatisticsResult"/> gives them.</summary>
public sealed record AddPlayerScoreResult(
    IReadOnlyList<StatisticValue> Statistics,
    DateTimeOffset MonthEnds,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] bool AlreadyPaid = false);

public sealed record StatisticValue(string StatisticName, int Value);

/// <summary>Highest value first; of equal values, the one reached first.</summary>
public sealed record GetLeaderboardRequest(string StatisticName, int MaxResultsCount = 10, int StartPosition = 0)
    : IRequest<GetLeaderboardResult>;

/// <summary>The entries around the caller's own. None when the caller has no such statistic.</summary>
public sealed record GetLeaderboardAroundPlayerRequest(string StatisticName, int MaxResultsCount = 1) : IRequest<GetLeaderboardResult>;

public sealed record GetLeaderboardResult(IReadOnlyList<PlayerLeaderboardEntry> Leaderboard);

/// <summary><c>Position</c> counts from 0. <c>DisplayName</c> is empty for a player without one.</summary>
public sealed record PlayerLeaderboardEntry(string DisplayName, string PlayFabId, int Position, int StatValue);
