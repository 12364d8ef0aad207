/*
 * Shows a buy panel row as one tile; an entry that is no ItemUnitData hides it.
 */
namespace Nubo.App;

public class UINewShopItemBuyPanelCellView : ListCellView
{
    public required UINewShopItemUnit uiNewShopItemUnit;

    public override void SetData<T>(IReadOnlyList<T> list, int startIndex) =>
        uiNewShopItemUnit.SetData(list[startIndex] as NewShopManager.ItemUnitData);
}
