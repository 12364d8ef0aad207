namespace Nubo.App;

/// <summary>The reward table: what each action earns or costs, and the score that each level takes.</summary>
public sealed class ScoreSystem : SingletonNotPersistent<ScoreSystem>
{
    const string TablePath = "ScoreSystem/Velora_v3.0_ExcelData - ScoreSystem";
    const int LastListedLevel = 20;
    const int ScorePerUnlistedLevel = 500;

    static readonly PerGame<ToastManager.Config[]?> configs = new();

    public static ToastManager.Config[] CheckAndLoad() => configs.Value ??= Load();

    public static ToastManager.Config Get(string actionID) => Array.Find(CheckAndLoad(), config => config.id == actionID)
        ?? throw new KeyNotFoundException("[ScoreSystem] Not found config of ID: " + actionID);

    /// <summary>
    /// Rewards an action once the change that it made is kept: at once, unless the change could not be written to disk, and then only
    /// if the server has it. Its toast shows it when its turn comes. A <paramref name="reason"/> (see <see cref="PayoutReason"/>)
    /// makes the server pay its stars and score once, whichever computer records it.
    /// </summary>
    public static void Record(string actionID, string? reason = null)
    {
        var reward = Get(actionID);
        BackendClient.Current.Outbox.AfterKept(() => ToastManager.Show(reward, reason));
    }

    /// <summary>
    /// Reads the score and level again as the lobby, whose home and leaderboard page show them, comes back into view: another computer
    /// of the child may have raised them. Before the home's first read of the sign-in there is nothing to read again.
    /// </summary>
    public static void Refresh()
    {
        if (!NuboGeneral.IsLoggedIn || !DataManager.Instance.GetScoreData || Scenes.ActiveName != Constants.LANEK_LOBBY_SCENE)
            return;
        if (Scenes.Find<MyPageLeaderboardGroupControl>() is { } board)
            board.ReadAgain();
        else
            PlayfabManager.PlayFab.ReadScoreAgain(() => NuboGeneral.ParentMainController?.UpdateScoreText());
    }

    /// <summary>The total score at which a level is reached.</summary>
    public static int GetScoreOfLevel(int level) => level switch
    {
        < 2 => 0,
        <= LastListedLevel => Get($"Level{level}").earnScores,
        _ => GetScoreOfLevel(LastListedLevel) + ScorePerUnlistedLevel * (level - LastListedLevel),
    };

    /// <summary>Records the action unless the user's extra data has the key, and notes it there.</summary>
    public static void RecordOnce(string extraDataKey, string actionID)
    {
        if (!string.IsNullOrEmpty(ExtraDataManager.GetData(extraDataKey)))
            return;
        var reward = Get(actionID);
        ExtraDataManager.SetData_True(extraDataKey, saveToServer: false);
        var claim = PayoutReason.Claim(ExtraDataManager.ClaimOf(extraDataKey), 0);
        ExtraDataManager.SaveClaiming(extraDataKey, [reward.earnStars], () => ToastManager.ShowClaimed(reward, claim));
    }

    /// <summary>
    /// Raises the level as far as the score reaches, with a reward for each step. Each level's reward is named by the level, so that
    /// the server pays it once although every computer of the child that sees the score reach it gives it.
    /// </summary>
    public static void OnChangedScore(int currentScore)
    {
        NuboGeneral.ParentMainController?.UpdateScoreText();

        var cache = DataManager.Instance;
        var levelBefore = cache.Level;
        while (currentScore >= GetScoreOfLevel(cache.Level + 1))
            cache.Level++;
        if (cache.Level == levelBefore)
            return;

        // The level is settled first, because each reward adds its own score and so comes back here.
        NuboGeneral.SetLevel(cache.Level);
        for (var level = levelBefore + 1; level <= cache.Level; level++)
            Record("Level up", PayoutReason.Level(level));
    }

    static ToastManager.Config[] Load()
    {
        var rows = Utilities.CreateDictionaryFromCSVContentFromResourcePath(TablePath, isComma: false, removeFirstLine: true)
            ?? throw new FileNotFoundException("The reward table is missing.", TablePath);
        return [.. rows.Select(row => new ToastManager.Config
        {
            id = row.Key,
            msgContent = row.Value[0],
            earnStars = row.Value[1].Parse(0),
            loseStars = row.Value[2].Parse(0),
            earnScores = row.Value[3].Parse(0),
        })];
    }
}
