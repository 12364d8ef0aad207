namespace Nubo.App;

public partial class NewShopManager : Component
{
    public static ItemUnitData? GetLastItemInCurrentBuyList(Types type) => null;

    public static ItemUnitData? GetLastItemIsClothInCurrentBuyList() => null;

    public void UpdateStarNumberText() { }
}
