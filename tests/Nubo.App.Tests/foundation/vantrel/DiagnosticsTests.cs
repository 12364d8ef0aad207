/*
 * Checks the log store and the switch file. LogStorer numbers captured messages, keeps the latest
 * and writes them to the preferences on an error; Cheat looks up a key in the lines of a text
 * file. Both are static, so the tests set them up through Init or WriteSwitches before reading
 * anything back.
 */
namespace Nubo.App.Tests;

public class DiagnosticsTests : LibraryTest
{
    [Fact]
    public void The_last_51_messages_are_kept_and_an_error_saves_them()
    {
        LogStorer.Init(false, [LogType.Warning], [LogType.Error]);
        LogStorer.Init(true, [LogType.Warning], []);
        LogStorer.NotLogTrace = true;

        // These take numbers 1 to 59 and the error below takes 60. With room for 51 messages,
        // number 10 is the oldest left. The warning and the debug line use up no number, and the
        // bold tags are gone from the stored text.
        for (var number = 1; number < 60; number++)
            Log.Info($"<b>step {number}</b>");
        Log.Warning("never captured");
        Log.Debug("never captured");
        Assert.Equal(LogStorer.EMPTY_LOG_STRING, LogStorer.PlayerPrefsLogs);

        Utilities.LogError("failed", 1123);

        Assert.StartsWith("Prefs Date: 5/Mar/2024 09:00:00\n\n\n[Log] 10\nstep 10\n\n", LogStorer.PlayerPrefsLogs);
        Assert.EndsWith("step 59\n\n[Error] 60\nfailed | 1123", LogStorer.PlayerPrefsLogs);
    }

    [Fact]
    public void A_captured_message_names_its_caller()
    {
        LogStorer.Init(true, [LogType.Log], []);

        Utilities.LogCondidion("skipped", false);
        Utilities.LogCondidion("kept", true, 3);

        // The skipped message takes no number, so the kept one is 1. The dot in the pattern does
        // not match a line break, so the caller has to be named on the line right after the
        // message.
        Assert.Matches($@"^\n\n\[Log\] 1\nkept \| 3\n.*{nameof(A_captured_message_names_its_caller)}.*$", LogStorer.Logs);
    }

    [Fact]
    public void The_first_line_that_begins_with_a_key_decides()
    {
        // Matching is by prefix: tmp2 comes first and answers for tmp with 7. A trailing star
        // turns a switch off. The text overload with a fallback returns everything after the first
        // backslash, the out overload just the first piece.
        WriteSwitches(@"tmp2\7", @"tmp\3", "pause unlimited*", "log leaderboard", @"path\a\b", @"empty\", @"day\fri", @"loud#\many");

        Assert.Equal(7, Cheat.TmpInt);
        Assert.False(Cheat.Get("pause unlimited"));
        Assert.True(Cheat.Get("log leaderboard"));
        Assert.Equal(@"a\b", Cheat.Get("path", "none"));
        Assert.Equal("a", Cheat.Get("path", out string? first) ? first : null);
        Assert.Equal("none", Cheat.Get("empty", "none"));
        Assert.Equal(DayOfWeek.Friday, Cheat.Get("day", DayOfWeek.Monday));

        // The out overload fails silently. The overload with a fallback reports the line marked
        // with #, naming the key without the mark, and returns 2 because "many" is no number.
        Assert.False(Cheat.Get("loud", out int _));
        Assert.Empty(Logged);
        Assert.Equal(2, Cheat.Get("loud", 2));
        Assert.Equal(["cheat: loud"], Logged);
    }

    [Theory]
    [InlineData("always load", true)]
    [InlineData("always load*", false)]
    public void The_switch_file_is_read_again_only_when_it_says_so(string line, bool seesTheEdit)
    {
        WriteSwitches(line);
        // This read loads the file, so the second write is an edit made after loading. The star
        // disables "always load", and the old content stays in use.
        Assert.False(Cheat.TmpBool);

        WriteSwitches(line, "tmp");

        Assert.Equal(seesTheEdit, Cheat.TmpBool);
    }

    static void WriteSwitches(params string[] lines) => File.WriteAllLines(Cheat.Filepath, lines);
}
