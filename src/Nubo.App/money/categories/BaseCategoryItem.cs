namespace Nubo.App.MoneyScene;

/// <summary>Something to press that stands for a category.</summary>
public abstract class BaseCategoryItem : Component
{
    public required Button btnButton;

    protected CategoryData mCategoryData;

    public CategoryData GetCategoryData => mCategoryData;
    public TRANSACTION GetTransaction => mCategoryData.transaction;

    /// <summary>A press does nothing while categories are being deleted.</summary>
    public virtual void Init(CategoryData category, Action? onPress)
    {
        mCategoryData = category;
        btnButton.SetClickEvent(() =>
        {
            if (CategoryView.Instance is not { IsDeleteMode: true })
                onPress?.Invoke();
        });
    }
}
