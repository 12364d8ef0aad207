namespace Nubo.App;

/// <summary>The works assigned to one member.</summary>
public sealed class KidWorkList
{
    public List<KidWork> WorkList = [];

    /// <summary>A new list of the very same works.</summary>
    public KidWorkList DeepCopyKidWorkList() => new() { WorkList = [.. WorkList] };
}
