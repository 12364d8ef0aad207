/*
 * Leads from a category to a type to the shelf of items. A category button rebuilds the row of
 * type buttons and picks the first type, and picking a type fills the scroller through
 * UpdateScroller. The current mode decides what that shelf holds, owned items in the closet and
 * items still to buy otherwise, so it must be set before the shelf is filled. The chosen category
 * and type are remembered, so that a change of mode or of the avatar record can fill the shelf
 * again without a tap.
 */
namespace Nubo.App;

// The category buttons, the row of types and the list of items.
public partial class NewShopManager
{
    public enum Categories
    {
        /// <summary>
        /// Being -1, it leaves zero to Face, which is therefore what an unset category field holds.
        /// </summary>
        None = -1,
        Face,
        Cloth,
        Pet,
    }

    public record CategoryButton(Categories type, Button button);

    public record TypeConfig(Types type, Categories categories, Sprite iconSprite);

    /// <summary>
    /// The pet entry with this id is kept off the shelf, and so does not stop the shelf from
    /// counting as empty.
    /// </summary>
    const int NoPetID = 1;
    const int LeastTypeRowPadding = 30;

    public required CategoryButton[] categoryButtons;

    /// <summary>In the order of the type buttons.</summary>
    public required TypeConfig[] typeConfigs;

    public required HorizontalGroup typeButtonRow;
    public required RecycledListView itemList;
    public required Node itemListEmptyGo;
    public required Text itemListEmptyText;
    public required Color generalButtonIconColor_Active, generalButtonIconColor_Inactive;
    public required Color generalButtonBGColor_Active, generalButtonBGColor_Inactive;
    public required Color typeButtonIconColor_Active, typeButtonIconColor_Inactive;
    public required Color typeButtonBGColor_Active, typeButtonBGColor_Inactive;
    public float scollerCellSize = 190;

    /// <summary>
    /// Holds plain objects because dresses are listed as single items and the other types as pairs.
    /// </summary>
    Scroller<object> scroller = null!;
    Categories selectedCategory;
    /// <summary>
    /// None means that no type has been picked yet, and ListAgain then leaves the shelf alone.
    /// </summary>
    Types selectedType = Types.None;

    /// <summary>Pairs items for a list of two rows, the first half above the second.</summary>
    public static List<(ItemUnitData Top, ItemUnitData? Bottom)> CreateDataForScroller_TwoSubCells(IReadOnlyList<ItemUnitData> items)
    {
        // Rounds up, so that an odd item lies in the upper row. Five items make three columns: 0
        // above 3, 1 above 4, and 2 above nothing.
        var columns = (items.Count + 1) / 2;
        return [.. items.Take(columns).Select((item, i) => (item, items.Get(columns + i)))];
    }

    /// <summary>
    /// Two rows, as a long list has them; a few items that fit side by side across the shelf lie in its upper row instead of
    /// standing in a narrow column of two in the middle.
    /// </summary>
    List<(ItemUnitData Top, ItemUnitData? Bottom)> CellsForShelf(IReadOnlyList<ItemUnitData> items) =>
        items.Count * scollerCellSize + 2 * ShopTileLayout.ListMargin <= WidthWholeCanvas
            ? [.. items.Select(item => (item, (ItemUnitData?)null))]
            : CreateDataForScroller_TwoSubCells(items);

    void CategoryButtonClickedDelegate(Categories cate, bool soundClick)
    {
        // Kept so that the closet button can list the same category again in the other mode.
        selectedCategory = cate;
        if (soundClick)
            NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(cate switch
        {
            Categories.Face => AnalysisTag.Shop_Category_Face,
            Categories.Cloth => AnalysisTag.Shop_Category_Cloth,
            _ => AnalysisTag.Shop_Category_Pet,
        });
        foreach (var category in categoryButtons)
            SetActiveColorGeneralButton(category.button, category.type == cate);
        // Also picks the category's first type and fills the shelf, so nothing more is needed here
        // for the list.
        SetupTypeButtons(cate);
        SetCharacterRectOnScreen(CharacterRectMode.NormalOrBigFaceAuto);
    }

    void SetupTypeButtons(Categories categories)
    {
        var row = typeButtonRow.Node;
        // Buttons are reused between categories. All are hidden first, and those beyond the new
        // category's number of types stay hidden at the end of the row.
        foreach (var child in row.Children)
            child.Active = false;
        var configs = Array.FindAll(typeConfigs, config => config.categories == categories);
        // Leaves before the row's first button is asked for, since there may be none. The shelf
        // then keeps what it showed.
        if (configs.Length == 0)
        {
            Log.Error($"typeConfigs has no config for category: {categories}");
            return;
        }

        foreach (var (index, config) in configs.Index())
        {
            // Takes the button at this place if there is one and adds one otherwise. A reused
            // button still has the name, handler and icon of another type, so all three are set
            // again.
            var button = row.Children.Get(index) ?? row.AddChild(ShopControls.TypeButton());
            button.Name = $"{config.type}";
            button.Get<Button>().Clicked.Set(() => TypeButtonClickedDelegate(button, config.type, soundClick: true));
            ImageNamed(button, "Icon").Sprite = GetIconSpriteOfType(config.type);
            button.Active = true;
        }

        // Centres the row by its left padding, taking the first button's width for all. On a
        // canvas of 1080, four buttons of 150 with gaps of 20 leave 420, so the padding is 210. A
        // row wider than the canvas makes the spare width negative and gets the least padding.
        var spare = WidthWholeCanvas - row.Children[0].Width * configs.Length - typeButtonRow.Spacing * (configs.Length - 1);
        typeButtonRow.Padding = typeButtonRow.Padding with { Left = Math.Max(LeastTypeRowPadding, (int)(spare / 2)) };
        // The row's first button and this type belong together, because both searches go through
        // typeConfigs in the same order. No sound, since the child did not tap this button.
        TypeButtonClickedDelegate(row.Children[0], GetFirstTypeOfCategory(categories), soundClick: false);
    }

    Sprite? GetIconSpriteOfType(Types type)
    {
        var config = Array.Find(typeConfigs, config => config.type == type);
        if (config is null)
            Log.Error($"not found typeConfigs of type: {type}");
        return config?.iconSprite;
    }

    Types GetFirstTypeOfCategory(Categories category)
    {
        var config = Array.Find(typeConfigs, config => config.categories == category);
        if (config is null)
            Log.Error($"GetFirstTypeOfCategory has no type of category: {category}");
        return config?.type ?? Types.None;
    }

    void TypeButtonClickedDelegate(Node trans, Types type, bool soundClick)
    {
        if (soundClick)
            NuboGeneral.PlayButtonClickSound();
        selectedType = type;
        // Stops at the first hidden button, which works because SetupTypeButtons fills the row
        // from the front without gaps.
        foreach (var button in typeButtonRow.Node.Children.TakeWhile(button => button.Active))
            SetActiveColorTypeButton(button, button == trans);
        UpdateScroller(type);
    }

    /// <summary>Lists the shelf again from the avatar record, which another device's purchases may have just joined.</summary>
    public void ListAgain()
    {
        // Clears owned items from the choices first, so that they and the shelf agree when it is
        // listed again.
        DropOwned();
        if (selectedType != Types.None)
            UpdateScroller(selectedType);
    }

    void UpdateScroller(Types type)
    {
        // The closet runs from the last id in the record to the first, without reordering the
        // record itself. The shop takes the items of the type and leaves out what is owned.
        var listed = CurrentMode == Mode.MyCloth
            ? Enumerable.Reverse(NewShopUserData.GetIdsBoughtItemOfType(type) ?? []).Select(id => GetItemShopData(type, id))
            : ItemsOfType(type).Where(item => !NewShopUserData.IsBought(item));
        // OfType also drops nulls, so an owned id for which no item is found is passed over.
        var items = listed.OfType<ItemUnitData>().Where(item => item is not { type: Types.Pet, id: NoPetID }).ToList();
        // A dress takes a whole cell; other types go in cells of an upper and an optional lower
        // item.
        List<object> cells = type == Types.Dress ? [.. items] : [.. CellsForShelf(items)];

        itemList.Node.Active = cells.Count > 0;
        itemListEmptyGo.Active = cells.Count == 0;
        itemListEmptyText.Value = CurrentMode == Mode.MyCloth
            ? "Nothing here yet.\nFind one in the shop!"
            : "You have them all!\nLook in your closet.";
        // An empty shelf is only hidden: the scroller keeps its old cells until there is something
        // to list.
        if (cells.Count == 0)
            return;
        // Counts cells and not items: five items in two rows take the width of three.
        scroller.UpdateLeftPaddingForAlignMiddleHorizontal(WidthWholeCanvas, cells.Count, ShopTileLayout.ListMargin);
        scroller.Set(cells);
    }

    /// <summary>
    /// Expects the icon as the first child of the coloured background.
    /// </summary>
    void SetActiveColorGeneralButton(Button button, bool active)
    {
        button.Target.Color = active ? generalButtonBGColor_Active : generalButtonBGColor_Inactive;
        button.Target.Node.Children[0].Get<Image>().Color = active ? generalButtonIconColor_Active : generalButtonIconColor_Inactive;
    }

    void SetActiveColorTypeButton(Node button, bool active)
    {
        ImageNamed(button, "Background").Color = active ? typeButtonBGColor_Active : typeButtonBGColor_Inactive;
        ImageNamed(button, "Icon").Color = active ? typeButtonIconColor_Active : typeButtonIconColor_Inactive;
    }

    /// <summary>
    /// The button must have a child of this name with an Image; there is no fallback.
    /// </summary>
    static Image ImageNamed(Node button, string name) => button.FindNamed(name)!.Get<Image>();
}
