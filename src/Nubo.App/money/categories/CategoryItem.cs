/*
 * Shows a category as a pressable icon with a selection frame and a delete mark. Tiles are reused,
 * so Init resets whatever the last category left behind. CategoryView then drives selection and
 * delete mode, and a press on the delete mark goes through NewCategoryManager and back to
 * CategoryView for a refresh.
 */
namespace Nubo.App.MoneyScene;

/// <summary>A tile in the grid of categories or of icons.</summary>
public sealed class CategoryItem : BaseCategoryItem
{
    public required Text txtTitle;
    public required Image imgBound;
    public required Image imgIcon;
    public required Node xGo;

    /// <summary>Whether the tile is in use.</summary>
    public bool IsActive { get => Node.Active; set => Node.Active = value; }

    static PopupManager Popups => PopupManager.Instance;

    public override void Init(CategoryData category, Action? onPress)
    {
        InitNewCategory(category, onPress);
        txtTitle.Value = category.DisplayString;
        // The range covers Hangul syllables; a single one in the title is enough for the heavier
        // weight.
        txtTitle.Weight = category.title.Any(letter => letter is >= '\uAC00' and <= '\uD7AF') ? FontWeight.ExtraBold : FontWeight.SemiBold;
    }

    /// <summary>Shows the icon alone.</summary>
    public void InitNewCategory(CategoryData category, Action? onPress)
    {
        // Must come first, because SetDeleteMode below reads the category that this stores.
        base.Init(category, onPress);
        imgIcon.Sprite = NewCategoryManager.GetIconSprite(category);
        IsActive = true;
        SetDeleteMode(false);
        DeSelectItem();
    }

    public void SelectItem() => imgBound.Node.Active = true;

    public void DeSelectItem() => imgBound.Node.Active = false;

    /// <summary>Selects the tile if it stands for that category, and deselects it otherwise.</summary>
    public void MarkIf(CategoryData chosen)
    {
        if (mCategoryData.Equals(chosen))
            SelectItem();
        else
            DeSelectItem();
    }

    /// <summary>An own category then rocks and shows its delete mark.</summary>
    public void SetDeleteMode(bool on)
    {
        if (on)
            DeSelectItem();
        // The rocking has to stop before the angle is reset, or the running tween would turn the
        // icon away from 0 again.
        imgIcon.Node.KillTweens();
        imgIcon.Node.Rotation = 0;
        xGo.Active = on && mCategoryData.IsCustom;
        if (xGo.Active)
            imgIcon.Node.RotateTo(25, 0.3f).Looped(1000, LoopKind.BackAndForth);
    }

    public void OnPressed_Delete()
    {
        // The popup's answer comes later, when the tile may already stand for another category, so
        // the callback keeps this one.
        var category = mCategoryData;
        if (!category.IsCustom)
            return;
        // Throws for a category that isn't the user's own, hence the check above.
        if (NewCategoryManager.IsCouldSafeDeleteCustomCategory(category))
        {
            NewCategoryManager.Delete(category, out _);
            CategoryView.Instance?.RefreshAllUI();
            return;
        }
        Popups.PopShortNotice(
            "Oops! It's being used", "If you want to delete a category, delete the used records first. Do you want to do it?",
            "Continue", "Cancel", null, () => AskToDeleteRecords(category), null);
    }

    /// <summary>
    /// The second question before records are lost: Continue in the first popup leads here, and
    /// Delete here removes the records along with the category.
    /// </summary>
    static void AskToDeleteRecords(CategoryData category)
    {
        var warning = "Are you sure you want to delete all records used by this category?".StyleText("FF2B2B");
        Popups.PopShortNotice("Delete all records", warning, "Delete", "Cancel", null, Delete, null);

        void Delete()
        {
            NewCategoryManager.ForceDeleteCategoryAndAllRelatedTransactions(category, out _);
            // Refills the grid without the deleted category; with no live CategoryView there is
            // nothing to refresh.
            CategoryView.Instance?.RefreshAllUI();
        }
    }
}
