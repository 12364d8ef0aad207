/*
 * Fills a column of the shop list from the single entry at startIndex. An ItemUnitData goes to the
 * tall tile and a pair to the two stacked ones, with only the matching parent active.
 */
using static Nubo.App.NewShopManager;

namespace Nubo.App;

/// <summary>A column of the shop's list: one tall tile, or two above each other.</summary>
public class UINewShopItemCellView : ListCellView
{
    public required UINewShopItemUnit oneItem;
    public required Node oneItemParent;
    public required UINewShopItemUnit[] twoItem;
    public required Node twoItemParent;

    public override void SetData<T>(IReadOnlyList<T> list, int startIndex)
    {
        var single = list[startIndex] as ItemUnitData;
        oneItemParent.Active = single is not null;
        twoItemParent.Active = single is null;
        // The pair's bottom is null when its column has one item; SetData then hides that tile.
        if (list[startIndex] is ValueTuple<ItemUnitData, ItemUnitData?>(var top, var bottom))
        {
            twoItem[0].SetData(top);
            twoItem[1].SetData(bottom);
        }
        else
        {
            oneItem.SetData(single);
        }
    }
}
