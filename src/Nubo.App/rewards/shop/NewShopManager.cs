namespace Nubo.App;

public partial class NewShopManager : Component
{
    public void UpdateStarNumberText() { }
}
