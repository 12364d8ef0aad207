namespace Nubo.Protocol;

/// <summary>Names a player or a family in the group requests. A player's entity id is their player id.</summary>
public sealed record EntityKey(string Id, string Type)
{
    public const string PlayerType = "player";
    public const string GroupType = "group";

    public static EntityKey Player(string id) => new(id, PlayerType);

    public static EntityKey Group(string id) => new(id, GroupType);
}
