/*
 * Puts the operator's controls under the ordinary leaderboard page. The two copy buttons hand a
 * snapshot function to LeaderboardTools, while the pay button merely opens the question, whose own
 * Pay button starts the payout. Cancel closes the question and leaves the pay button usable.
 */
namespace Nubo.App;

static class LeaderboardToolsLayout
{
    public static Node Scene()
    {
        var tools = new LeaderboardTools
        {
            Status = Kit.Caption("Copy a board's snapshot, or pay the stored one.").Lines(2),
            PayButton = Kit.PrimaryButton("Pay the top 20"),
            Question = Kit.Dialog(Mascot.Thinking,
                Kit.Heading("Pay last month's Total board?"),
                Kit.Body("If the server turns the month by itself, it has paid these places already."),
                Kit.ButtonRow(Kit.QuietButton("Cancel").As(out var cancel), Kit.PrimaryButton("Pay").As(out var pay))).Hidden(),
        };
        cancel.OnClick(() => tools.Question.Active = false);
        pay.OnClick(tools.Pay);

        return Kit.Scene(
            Column(
                LeaderboardLayout.Page().Grow(),
                Column(
                        tools.Status,
                        Kit.ButtonRow(
                            Copy("Copy Monthly", MyPageLeaderboardGroupControl.CreateLeaderboard_Monthly),
                            Copy("Copy Total", MyPageLeaderboardGroupControl.CreateLeaderboard_Global)),
                        tools.PayButton.OnClick(() => tools.Question.Active = true))
                    .Gap(16).Pad(Theme.Margin, 24, Theme.Margin, 32).Background(Theme.White, 0, Theme.Shadow)),
            tools.Question).With(tools);

        // Passes the function and not its text, so that the snapshot is made at the click, from
        // what the page has loaded by then. An InvalidOperationException it throws is then caught
        // in CopySnapshot and shown as the status.
        Button Copy(string label, Func<string> snapshot) => Kit.QuietButton(label, () => tools.CopySnapshot(snapshot)).Pad(16, 0);
    }
}
