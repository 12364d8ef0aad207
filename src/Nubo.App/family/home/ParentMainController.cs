namespace Nubo.App;

public sealed class ParentMainController : Component
{
    public void SetStarAmount() { }

    public void UpdateScoreText() { }
}
