namespace Nubo.App;

/// <summary>A chore that a parent authored.</summary>
public sealed class KidWork
{
    /// <summary>Work ids start here, above the ids of catalogue tasks.</summary>
    public const int FirstId = 1000;

    public int WorkID = FirstId;
    public string WorkName = "";
    public int WorkImageId = -1;

    /// <summary>Planned minutes.</summary>
    public int WorkTimer = 5;
    public ERewardType RewardType;
    public int RewardAmount;

    /// <summary>Player ids of the members it is assigned to.</summary>
    public List<string> KidList = [];

    public KidWork DeepCopyKidWork()
    {
        var copy = (KidWork)MemberwiseClone();
        copy.KidList = DeepCopyKidList();
        return copy;
    }

    public List<string> DeepCopyKidList() => [.. KidList];
}
