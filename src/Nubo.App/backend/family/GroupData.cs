namespace Nubo.App;

/// <summary>The family group. An empty name means that there is no family.</summary>
public sealed class GroupData
{
    /// <summary>The family code; also the id of the family's shared data and its chat channel.</summary>
    public string GroupName = "";
    public EntityKey GroupEntity = new("", "");
    public string GroupCreatedTime = "";
    public string CreatorID = "";

    public GroupData DeepCopyGroupData() => (GroupData)MemberwiseClone();

    public void ResetGroupData()
    {
        GroupName = GroupCreatedTime = CreatorID = "";
        GroupEntity = new("", "");
    }
}
