/*
 * Checks which names the server takes: those a reader sees as they were sent, and not those with
 * characters that stay invisible. Two tables pair a description for the failure message with a
 * name. One test sets each name of the first and reads it back from a leaderboard; the other tries
 * each name of the second in three places and compares database dumps.
 */
namespace Nubo.Server.Tests.Http;

public class NameTests : ServerTest
{
    // What a reader sees, then the name as it is sent.
    static readonly (string What, string Name)[] Shown =
    [
        ("letters of several scripts", "Zoë Мия 李小龙 محمد"),
        ("a Persian name joined by a non-joiner", "علی\u200cرضا"),
        ("a Hindi name with a joiner", "क्\u200dष"),
        ("an emoji with its presentation selector", "Mia \u2764\ufe0f"),
        ("a family joined into one emoji", "\U0001F468\u200d\U0001F469\u200d\U0001F467"),
        ("a skin tone and a joiner", "\U0001F469\U0001F3FD\u200d\U0001F4BB Ava"),
        ("a flag of joined emoji", "\U0001F3F3\ufe0f\u200d\U0001F308"),
        ("a flag of a region in tags", "\U0001F3F4\U000E0067\U000E0062\U000E0065\U000E006E\U000E0067\U000E007F"),
        ("a country's flag and a keycap", "\U0001F1EC\U0001F1E7 1\ufe0f\u20e3"),
        ("a variant of an ideograph", "\u845b\U000E0100"),
        ("a double exclamation emoji", "Go \u203c\ufe0f"),
    ];

    /// <summary>
    /// Many of these use characters from the names above, but out of place. The joiner U+200D is
    /// taken between two emoji and refused between two Latin letters; the selector U+FE0F is taken
    /// after a heart and refused after a letter.
    /// </summary>
    static readonly (string What, string Name)[] Hidden =
    [
        ("a right-to-left override", "Mia\u202e"),
        ("isolates around a name", "\u2066Mia\u2069"),
        ("a right-to-left mark", "Mia\u200f"),
        ("a zero-width space", "M\u200bia"),
        ("a word joiner", "Mia\u2060"),
        ("a byte order mark", "\ufeffMia"),
        ("a soft hyphen", "Mi\u00ada"),
        ("a joiner between Latin letters", "Mi\u200da"),
        ("a non-joiner between Latin letters", "Mi\u200ca"),
        ("a joiner after an emoji that leads nowhere", "\u2764\u200d"),
        ("a variation selector alone", "\ufe0f"),
        ("a variation selector after a letter", "Mia\ufe0f"),
        ("a keycap selector without its keycap", "Mia1\ufe0f"),
        ("tags without their flag", "Mia\U000E0067\U000E007F"),
        ("a flag's tags left open", "\U0001F3F4\U000E0067\U000E0062"),
        ("a blank braille pattern", "\u2800"),
        ("a Hangul filler", "\u3164"),
        ("the Hangul leading and vowel fillers", "\u115f\u1160"),
        ("a combining grapheme joiner", "Mi\u034fa"),
        ("a line separator", "Mia\u2028Ava"),
    ];

    [Fact]
    public async Task A_name_that_shows_as_it_is_sent_is_kept_and_shown_on_the_boards()
    {
        var mia = await SignUpAsync();
        // A score puts mia on the board; without one there would be no entry to read the name
        // from.
        await mia.Score("TotalScore", 5);

        // One player takes the names in turn, so the board has to show the latest one each time.
        foreach (var (what, name) in Shown)
        {
            Assert.True(await mia.Try(new UpdateUserTitleDisplayNameRequest(name)) is null, $"Refused: {what}.");
            var entry = Assert.Single((await mia.Send(new GetLeaderboardRequest("TotalScore"))).Leaderboard);
            Assert.Equal(name, entry.DisplayName);
        }
    }

    [Fact]
    public async Task A_name_with_an_invisible_character_is_refused_wherever_a_name_is_set()
    {
        var family = await FoundFamilyAsync();
        var kid = await family.MakeKid();
        var before = DumpDatabase();

        // The same name goes through three ways of setting one: for oneself, for a kid and for a
        // family. The word added to the family's name keeps it from being blank, so the invisible
        // character is what gets it refused.
        foreach (var (what, name) in Hidden)
        {
            (ErrorCode?, ErrorCode?, ErrorCode?) refusals = (
                await family.Creator.Try(new UpdateUserTitleDisplayNameRequest(name)),
                await family.Creator.Try(new SetDisplayNameArguments(kid.Id, name)),
                await family.Creator.Try(new CreateGroupRequest(name + " family")));
            Assert.True(
                refusals == (ErrorCode.InvalidDisplayName, ErrorCode.InvalidDisplayName, ErrorCode.InvalidFamilyName),
                $"{what}: {refusals}.");
        }
        Assert.Equal(before, DumpDatabase());
    }
}
