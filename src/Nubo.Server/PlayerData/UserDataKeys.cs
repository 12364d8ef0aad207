namespace Nubo.Server.PlayerData;

/// <summary>The keys of user data that the server itself has rules for.</summary>
static class UserDataKeys
{
    public const string Profile = "ProfileData";
    public const string Avatar = "AvatarData";
    public const string TimeReport = "TimeReportData";
    public const string Works = "KidWorkData";
    public const string Extra = "ExtraData";

    const string Money = "MoneyData";

    /// <summary>"MoneyData", or that followed by a part number.</summary>
    public static bool IsMoneyPart(string key) =>
        key.StartsWith(Money, StringComparison.Ordinal) && !key.AsSpan(Money.Length).ContainsAnyExceptInRange('0', '9');
}
