namespace Nubo.App;

/// <summary>The buttons with which an operator turns the month by hand, below the leaderboard page whose boards they read.</summary>
public sealed class LeaderboardTools : Component
{
    public required Text Status { get; init; }
    public required Button PayButton { get; init; }
    public required Node Question { get; init; }

    public void CopySnapshot(Func<string> create)
    {
        try
        {
            Utilities.Clipboard = create();
            Status.Value = "The snapshot is on the clipboard.";
        }
        catch (InvalidOperationException notLoaded)
        {
            Status.Value = notLoaded.Message;
        }
    }

    /// <summary>Once per visit, since each run pays every place again.</summary>
    public void Pay()
    {
        Question.Active = PayButton.Interactable = false;
        StartSequence(Payout());
    }

    IEnumerator Payout()
    {
        Status.Value = "Paying. It stops at the first error.";
        yield return StartSequence(MyPageLeaderboardGroupControl.DownloadAndAddStarToGlobalRankTop20_CRT());
        Status.Value = "The log says who was paid, if anyone.";
    }
}
