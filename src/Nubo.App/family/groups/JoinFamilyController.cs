namespace Nubo.App;

public sealed class JoinFamilyController : Component
{
    public void CheckGroupApplicationStatus() { }
}
