/*
 * Offers the icons for an own category as a grid of tiles with one choice marked. When the view
 * opens, the tiles are refreshed and the choice goes back to CategoryData.NEW. A tap on a tile
 * runs Choose, which stores the category and redraws the marks and the button, and OK hands the
 * choice to the shared TransactionManager before going back.
 */
namespace Nubo.App.MoneyScene;

/// <summary>Chooses the icon of an own category.</summary>
public sealed class SelectImageView : EntryView
{
    public required Button btnOK;
    public required Func<CategoryItem> mCategoryItem;
    public required Node mGridLayoutGroup;

    readonly List<CategoryItem> mListCategoryItem = [];
    CategoryData mCategoryData;

    public override void Init(ViewManager _manager)
    {
        Init(_manager, VIEWS.SELECT_IMAGE);
        btnOK.SetClickEvent(() =>
        {
            mTransactionManager.SetNewCategory(mCategoryData);
            BackView();
        });
        OnViewEvent.Add(UpdateUI_ScrollList);
    }

    public void UpdateUI_ScrollList()
    {
        foreach (var (i, category) in NewCategoryManager.GetListForCreatingNewCategory().Index())
        {
            // Tiles outlive an opening, so one is made only when the index reaches the end of the
            // list; opening again with as many categories adds none.
            if (i == mListCategoryItem.Count)
                mListCategoryItem.Add(mGridLayoutGroup.AddChild(mCategoryItem().Named($"CategoryItem{i}")));
            mListCategoryItem[i].InitNewCategory(category, () => Choose(category));
        }
        Choose(CategoryData.NEW);
    }

    public void UpdateUI()
    {
        mListCategoryItem.ForEach(tile => tile.MarkIf(mCategoryData));
        btnOK.Interactable = !mCategoryData.IsNewOrNone;
    }

    void Choose(CategoryData category)
    {
        mCategoryData = category;
        UpdateUI();
    }
}
