/*
 * Runs seeded random walks through the app as a guest, a kid and a parent, and makes sure that the
 * file check can fail.
 */
namespace Nubo.App.Tests;

/// <summary>Short walks. <c>tools/Nubo.Walk</c> takes long ones, and repeats one that failed here.</summary>
public sealed class RandomWalkTests
{
    [Theory]
    [InlineData(1, WalkRole.Guest, "en-US")]
    [InlineData(2, WalkRole.Kid, "de-DE")]
    [InlineData(3, WalkRole.Parent, "ko-KR")]
    public void Random_use_breaks_nothing(int seed, WalkRole role, string culture) => new RandomWalk(seed, role, Steps: 300, culture).Run();

    [Theory]
    [InlineData("GoalData.json", """{"Goals": [""", "can't be read")]
    [InlineData("GoalData.json.damaged1", "{}", "left behind")]
    [InlineData("GoalData.json.tmp", "{}", "left behind")]
    public void A_walk_fails_on_files_that_the_app_could_not_start_from(string name, string text, string complaint)
    {
        var folder = Directory.CreateTempSubdirectory("nubo-files-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "MoneyData.json"), """{"Records": []}""");
            // Sound data has to pass first; otherwise the exception expected below could come from
            // this file instead of the one added next.
            RandomWalk.CheckFiles(folder);

            Directory.CreateDirectory(Path.Combine(folder, "player"));
            // Written one folder down, so the check must also search subfolders, and the expected
            // words tell unreadable JSON from a leftover whose content is valid.
            File.WriteAllText(Path.Combine(folder, "player", name), text);
            Assert.Contains(complaint, Assert.Throws<InvalidOperationException>(() => RandomWalk.CheckFiles(folder)).Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
