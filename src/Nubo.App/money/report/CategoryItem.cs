/*
 * Fills a report row with the icon, name, share and amount of a CategoryRank and shows it;
 * SetInactive hides the row until the next Init.
 */
using Nubo.App.MoneyScene;

namespace Nubo.App.ReportScene;

/// <summary>The row of one category or goal in the money report.</summary>
public sealed class CategoryItem : BaseCategoryItem
{
    public required Text txtPercentage;
    public required Text txtAmount;
    public required Text txtCategory;
    public required Image imgIcon;
    public required Image imgDot;

    public void Init(CategoryRank rank, Action onPress)
    {
        Init(rank.categoryData, onPress);
        imgIcon.Sprite = NewCategoryManager.GetIconSprite(rank.categoryData);
        // A saving is named after its goal, found by goalIdx, and other kinds after their
        // category.
        txtCategory.Value = rank.Kind == TRANSACTION.SAVING
            ? SavingData.GetTitleGoalFromSavingIndex(rank.goalIdx, "")
            : rank.categoryData.DisplayString ?? "";
        // The decimals are cut off, not rounded, so 33.9 shows as 33%.
        txtPercentage.Value = rank.PercentText;
        txtAmount.Value = $"{Amounts.Symbol} {Amounts.Show(rank.amount)}";
        imgDot.Color = rank.Color;
        Node.Active = true;
    }

    public void SetInactive() => Node.Active = false;
}
