namespace Nubo.App.Tests;

/// <summary>Short walks. <c>tools/Nubo.Walk</c> takes long ones, and repeats one that failed here.</summary>
public sealed class RandomWalkTests
{
    [Theory]
    [InlineData(1, WalkRole.Guest, "en-US")]
    [InlineData(2, WalkRole.Kid, "de-DE")]
    [InlineData(3, WalkRole.Parent, "ko-KR")]
    public void Random_use_breaks_nothing(int seed, WalkRole role, string culture) => new RandomWalk(seed, role, Steps: 300, culture).Run();
}
