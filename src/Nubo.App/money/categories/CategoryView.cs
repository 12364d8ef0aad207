/*
 * Lists the categories that fit the entry's kind, keeps the chosen one and passes it on before the
 * date step. Showing the page runs RefreshAllUI, which may skip the step, or else refills the grid
 * and ends in UpdateUI by way of SetDeleteMode. Delete mode shares the same tiles and OK button,
 * so IsDeleteMode decides what a press means.
 */
namespace Nubo.App.MoneyScene;

/// <summary>The second step of an entry: its category. Own categories are made and deleted from here.</summary>
public sealed class CategoryView : EntryView
{
    static readonly PerGame<CategoryView?> instance = new();

    public required EntryTags tags;
    public required Text prompt;
    public required Button btnX;
    public required Button btnOK;
    public required Button btnNewCategory;
    public required Func<CategoryItem> mCategoryItem;
    public required Node mGridLayoutGroup;
    public required ScrollView scroll;

    readonly List<CategoryItem> mListCategoryItem = [];
    CategoryData mCategoryData;
    /// <summary>
    /// The kind the grid was last filled for; FillGrid compares it with the current one to decide
    /// whether to scroll back.
    /// </summary>
    TRANSACTION listedKind;

    /// <summary>
    /// Null once the view is gone, so callers outside the page must allow for that.
    /// </summary>
    public static CategoryView? Instance => instance.Value.IsAlive() ? instance.Value : null;

    public bool IsDeleteMode { get; private set; }

    Text btnOkTxt => btnOK.Caption;
    bool HasOwnCategories => DataManager.Data.Instance.Categories.Exists(category => category.transaction == Kind);

    public override void Init(ViewManager _manager)
    {
        Init(_manager, VIEWS.CATEGORY);
        instance.Value = this;
        tags.Init(BackView, null);
        btnX.SetClickEvent(() => AskToQuit());
        btnOK.SetClickEvent(Confirm);
        btnNewCategory.SetClickEvent(OnPressed_CreateNew);
        // NONE differs from the kind of the next entry, so its first fill starts with the list
        // scrolled back.
        mTransactionManager.EntryBegan.Add(() => listedKind = TRANSACTION.NONE);
        OnViewEvent.Add(RefreshAllUI);
    }

    public void RefreshAllUI()
    {
        // Take removes the key as it reads it, so one request skips the page once.
        if (MoneyPrefs.Take(EntryTags.SkipCategoryKey))
        {
            BackView();
            return;
        }
        // Saving has one fixed category, so there is nothing to ask and the entry goes on to the
        // date.
        if (Kind == TRANSACTION.SAVING)
        {
            mCategoryData = CategoryData.SAVING;
            Confirm();
            return;
        }
        FillGrid();
        // Delete mode outlasts a refresh while own categories of this kind remain. Deleting the
        // last one ends it.
        SetDeleteMode(IsDeleteMode && HasOwnCategories);
    }

    public void UpdateUI()
    {
        mListCategoryItem.ForEach(tile => tile.MarkIf(mCategoryData));
        tags.Show(mTransactionManager.GetTransactionData, mCategoryData.IsNewOrNone ? null : mCategoryData.title);
        prompt.Value = IsDeleteMode ? (HasOwnCategories ? "Tap × to delete a category" : "You have no own categories yet")
            : Kind == TRANSACTION.SPENDING ? "What was it for?"
            : "Where did it come from?";
        UpdateOKButton();
    }

    public void UpdateOKButton()
    {
        btnOkTxt.Value = IsDeleteMode ? "Save" : "OK";
        // In delete mode the button ends that mode and needs no choice; otherwise it waits for a
        // real category.
        btnOK.Interactable = IsDeleteMode || !mCategoryData.IsNewOrNone;
    }

    /// <summary>Either way, nothing is chosen afterwards.</summary>
    public void SetDeleteMode(bool on)
    {
        (IsDeleteMode, mCategoryData) = (on, CategoryData.NEW);
        // Tiles left over from a longer list are hidden, and must not start rocking.
        mListCategoryItem.ForEach(tile => tile.SetDeleteMode(on && tile.IsActive));
        UpdateUI();
    }

    public void OnPressed_CreateNew()
    {
        // Clears the last draft, so MakeCategoryView opens with no picture and empties its name
        // field.
        mTransactionManager.SetNewCategory(CategoryData.NEW);
        // The new category will take the place of that tile.
        scroll.Reveal(btnNewCategory);
        PushView(VIEWS.MAKE_NEW);
    }

    public void OnPressed_OptionButton() => Popups.PopShortNotice(
        "My Category", "Make or delete\nyour own category", "Make my own", "Delete", null,
        OnPressed_CreateNew, BeginDeleting, showClose: true);

    protected override void OnHidden() => SetDeleteMode(false);

    void BeginDeleting()
    {
        SetDeleteMode(true);
        scroll.VerticalPosition = 0;
    }

    /// <summary>
    /// Reuses tiles: all are hidden, then Init shows those needed. Going from 12 categories to 9
    /// leaves three hidden, and going to 14 adds two.
    /// </summary>
    void FillGrid()
    {
        mListCategoryItem.ForEach(tile => tile.IsActive = false);
        foreach (var (i, category) in NewCategoryManager.GetAllCurrentCategories().Where(category => category.transaction == Kind).Index())
        {
            if (i == mListCategoryItem.Count)
                mListCategoryItem.Add(mGridLayoutGroup.AddChild(mCategoryItem()));
            mListCategoryItem[i].Named($"CategoryItem{i}_{category.title}").Init(category, () => Choose(category));
        }
        // Newly added tiles land behind this one, so it has to be moved after each fill.
        btnNewCategory.Node.MoveToLast();

        // The list stays where it was after a category was made or deleted.
        if (listedKind != Kind)
            scroll.Content.AnchoredPosition = Vector2.Zero;
        listedKind = Kind;
    }

    void Choose(CategoryData category)
    {
        // Reaches the transaction at once, before OK is pressed.
        mTransactionManager.SetTransactionCategory(mCategoryData = category);
        UpdateUI();
    }

    void Confirm()
    {
        // OK just leaves delete mode here; a second press, after a choice, moves on.
        if (IsDeleteMode)
        {
            SetDeleteMode(false);
            return;
        }
        mTransactionManager.SaveTransactionInCategoryView(mCategoryData);
        PushView(VIEWS.DATE);
    }
}
