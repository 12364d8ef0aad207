namespace Nubo.App;

/// <summary>A chore of the catalogue that a parent can offer.</summary>
public sealed class Excel_WorkItem
{
    public int WorkID;
    public string WorkName = "";
    public int WorkImageID;

    /// <summary>In minutes.</summary>
    public int WorkTimer;

    /// <summary>"Star" or "Money".</summary>
    public string WorkRewardType = "";
    public int RewardAmount;

    /// <summary>The position in the list that parents see.</summary>
    public int Order;
}
