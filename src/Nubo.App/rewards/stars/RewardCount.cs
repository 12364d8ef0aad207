namespace Nubo.App;

/// <summary>A pill that pops in with an amount won. Its icon spins when it is paid. <paramref name="Entrance"/> is on its node.</summary>
public sealed record RewardCount(TweenAnimation Entrance, Image Icon, TweenAnimation Spin, Text Outline, Text Amount);
