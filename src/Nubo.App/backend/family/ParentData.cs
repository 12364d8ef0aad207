namespace Nubo.App;

/// <summary>The family record, shared by all its members.</summary>
public sealed class ParentData
{
    /// <summary>Every member, parents too, in the order they joined.</summary>
    public List<KidData> KidDataList = [];

    /// <summary>Every work that the parents authored.</summary>
    public List<KidWork> MyWorkList = [];
}
