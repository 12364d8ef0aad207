namespace Nubo.App.MoneyScene;

/// <summary>The catalogue of money categories: those shipped with the app, and the user's own from the book.</summary>
public static class NewCategoryManager
{
    const string TablePath = "Money/MoneyCategoryRawAppData";

    static readonly PerGame<List<CategoryData>> fullAppDataList = new(() => Read(Utilities.ReadAllText_Resources(TablePath)));

    static DataManager.Data Book => DataManager.Data.Instance;

    // The fixed ones come first, so that nothing else can take their place.
    static IEnumerable<CategoryData> Known =>
        [CategoryData.NEW, CategoryData.ALLOWANCE, CategoryData.BREAK_THE_SAVING, CategoryData.SAVING, .. GetAllCurrentCategories()];

    /// <summary>What a spending or an earning can be filed under: the shipped categories, then the user's own.</summary>
    public static List<CategoryData> GetAllCurrentCategories() =>
    [
        .. fullAppDataList.Value.Where(category => category.transaction is TRANSACTION.SPENDING or TRANSACTION.EARNING),
        .. Book.Categories,
    ];

    /// <summary>The shipped categories of every kind, whose icons an own category can take.</summary>
    public static List<CategoryData> GetListForCreatingNewCategory() => [.. fullAppDataList.Value];

    /// <summary>An unknown hash is logged and gives the blank category.</summary>
    public static CategoryData GetCategoryData(int hash)
    {
        foreach (var category in Known.Where(category => category.Hash == hash))
            return category;
        Log.Error("GetCategoryData() not found ID: " + hash);
        return CategoryData.NEW;
    }

    public static bool IsCustom(CategoryData category) => Book.Categories.Exists(category.Equals);

    /// <summary>Whether a title is blank or taken, whatever its letter case.</summary>
    public static bool IsExistTitle(string? title)
    {
        var hash = CategoryData.CalcHash(title?.Trim());
        return hash == 0 || Known.Any(category => category.transaction != TRANSACTION.NONE && category.Hash == hash);
    }

    public static void AddNewCustomCategory(CategoryData category)
    {
        if (category.IsNewOrNone)
            throw new ArgumentException(category.ToString(), nameof(category));
        if (IsExistTitle(category.title))
            throw new ArgumentException("Already existed this Category: " + category, nameof(category));
        Book.Categories.Add(category);
        Book.SaveAll();
    }

    /// <summary>Whether no record uses an own category.</summary>
    public static bool IsCouldSafeDeleteCustomCategory(CategoryData category)
    {
        var hash = HashOfOwn(category);
        return !Book.Transactions.Exists(record => record.categoryHash == hash);
    }

    public static void Delete(CategoryData category, out bool deletedAndSaved)
    {
        var hash = HashOfOwn(category);
        deletedAndSaved = Book.Categories.RemoveAll(own => own.Hash == hash) > 0;
        Book.SaveAll();
    }

    public static void ForceDeleteCategoryAndAllRelatedTransactions(CategoryData category, out bool deletedAndSaved)
    {
        var hash = HashOfOwn(category);
        Book.Transactions.RemoveAll(record => record.categoryHash == hash);
        Delete(category, out deletedAndSaved);
        if (DataManager.HasInstance)
            DataManager.Instance.SetTransactionData();
    }

    /// <summary>The category's icon on its coloured tile, a square; null when there is none.</summary>
    public static Sprite? GetIconSprite(CategoryData category)
    {
        var sprite = CategoryIcons.Find(category.spriteID);
        if (sprite is null)
            Log.Error("GetIconSprite of category null: " + category);
        return sprite;
    }

    /// <summary>Reads rows of sprite id, title, kind and an optional display text. Other rows, such as a header, are left out.</summary>
    public static List<CategoryData> Read(string? table)
    {
        List<CategoryData> categories = [];
        foreach (var (first, cells) in Utilities.CreateDictionaryFromCSVContent(table, isComma: true, removeFirstLine: false) ?? [])
        {
            if (int.TryParse(first, out var spriteID) && spriteID > 0 && cells is [var title, var kindName, ..]
                && !string.IsNullOrWhiteSpace(title) && Enum.TryParse(kindName, out TRANSACTION kind))
            {
                categories.Add(new(spriteID, kind, title, cells.ElementAtOrDefault(2)?.Trim()));
            }
        }
        return categories;
    }

    static int HashOfOwn(CategoryData category) =>
        IsCustom(category) ? category.Hash : throw new ArgumentException($"Not an own category: {category}", nameof(category));
}
