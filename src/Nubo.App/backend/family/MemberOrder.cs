namespace Nubo.App;

/// <summary>A member's row and its place in the member list.</summary>
public sealed class MemberOrder
{
    public required Node memberObject;
    public int order;
}

/// <summary>A member's avatar and the name by which the avatars are ordered.</summary>
public sealed class AvatarOrder
{
    public required Node memberObject;
    public string name = "";
}
