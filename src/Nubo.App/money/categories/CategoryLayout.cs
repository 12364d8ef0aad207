/*
 * Builds the pages for choosing a category, making one and picking its picture, and joins each to
 * its view component. The choice and picture pages get Tile as a factory, so their views create
 * tiles as they need them. All pages work on the TransactionManager passed in, which carries the
 * entry and the draft of a new category between them.
 */
namespace Nubo.App.MoneyScene;

/// <summary>The category step, and the two views that make an own category.</summary>
static class CategoryLayout
{
    /// <summary>
    /// Tile and MakeMyOwn share this size, and Captioned adds 20 to it, so the picture area is 116
    /// high in both and their captions line up.
    /// </summary>
    const float IconSize = 96;

    /// <summary>
    /// The grid starts with just the tile for making a category. CategoryView adds the others
    /// behind it and moves this one to the end after each fill.
    /// </summary>
    public static CategoryView Choice(TransactionManager entry)
    {
        var view = Kit.Page(
                Kit.TitleBar(Kit.Title("Category"), Kit.BackButton().As(out var back), EntryLayout.QuitButton().As(out var quit)),
                Column(
                    EntryLayout.Tags().As(out var tags),
                    Row(
                        Kit.Bold("", 34).Left().Grow().As(out var prompt),
                        Kit.IconButton(MaterialIconKind.Pencil, "My categories", tone: Tone.Violet).As(out var options))).Gap(4),
                Box(Theme.White, Theme.CardRadius, Theme.Shadow).Grow().Holding(
                    Scroll(Grid(4, 176, 4, MakeMyOwn().As(out var make)).Pad(12, 24, 12, 12).As(out var grid)).As(out var scroll)),
                Kit.PrimaryButton("OK").Needs("Tap a category first.").As(out var ok))
            .Add(new CategoryView
            {
                mTransactionManager = entry,
                btnBack = back,
                tags = tags,
                prompt = prompt,
                btnX = quit,
                btnOK = ok,
                btnNewCategory = make,
                mCategoryItem = Tile,
                mGridLayoutGroup = grid,
                scroll = scroll,
            });
        // Wired after the page is built, because the handler belongs to the view that the page has
        // just been given.
        options.OnClick(view.OnPressed_OptionButton);
        return view;
    }

    /// <summary>
    /// The plus and the chosen picture lie on top of each other and MakeCategoryView shows one at a
    /// time. It enlarges the picture by half, so 128 becomes 192, the size of the plus tile. The
    /// limit of 20 on the name must agree with the hint text in that view.
    /// </summary>
    public static MakeCategoryView Make(TransactionManager entry) => Kit.Page(
            Kit.TitleBar(Kit.Title("Make my own"), Kit.BackButton().As(out var back)),
            Kit.Card(
                Column(
                    Stack(
                        Kit.IconTile(MaterialIconKind.Plus, Tone.Quiet, 192).As(out var plus),
                        Picture().Size(128).As(out var icon)).Height(208),
                    Kit.Label("Pick a picture").Tint(Theme.Purple)).Gap(8).Add(new Button()).As(out var pick),
                Space(8),
                Kit.Labelled("Name", Kit.Field("Category name", limit: 20).As(out var title), Kit.Hint().As(out var hint))),
            Stack(Picture(Mascot.Thinking).Size(352, 330)).Grow(),
            Kit.PrimaryButton("Save").Needs("Give it a picture and a name first.").As(out var save))
        .Add(new MakeCategoryView
        {
            mTransactionManager = entry,
            btnBack = back,
            txtLetterMessage = hint,
            imgCategory = icon,
            imgPlus = plus,
            btnImageSelect = pick,
            btnSave = save,
            mInputField = title,
        });

    public static SelectImageView Pictures(TransactionManager entry) => Kit.Page(
            Kit.TitleBar(Kit.Title("Pick a picture"), Kit.BackButton().As(out var back)),
            Kit.ScrollBody(Kit.Card(Grid(5, 120, 6).As(out var grid)).Pad(20, 28)),
            Kit.PrimaryButton("OK").Needs("Tap a picture first.").As(out var ok))
        .Add(new SelectImageView
        {
            mTransactionManager = entry,
            btnBack = back,
            btnOK = ok,
            mCategoryItem = Tile,
            mGridLayoutGroup = grid,
        });

    /// <summary>
    /// The frame and the delete mark start hidden; CategoryItem shows them for selection and delete
    /// mode.
    /// </summary>
    static CategoryItem Tile()
    {
        var button = Captioned(
            Stack(
                Box(Color.Clear, 38).Size(IconSize + 20).PopsIn().Hidden().As(out var frame),
                Picture().Size(IconSize).As(out var icon),
                Stack(Circle(Theme.Pink, 48), Kit.Icon(MaterialIconKind.Close, Theme.White, 32))
                    .Size(Theme.TouchSize).At(Align.Center, 44, 40).Named("Delete category").Hidden().As(out var mark)),
            Kit.Caption().Tint(Theme.Ink).As(out var title));
        frame.Border = new(Theme.Purple, 6);

        // Sits on the button's own node, so turning the tile's node off hides picture, caption and
        // mark together.
        var tile = button.Node.Add(new CategoryItem { btnButton = button, txtTitle = title, imgBound = frame, imgIcon = icon, xGo = mark });
        // The mark has its own click, apart from the button's, whose action BaseCategoryItem holds
        // back in delete mode.
        mark.OnClick(tile.OnPressed_Delete);
        return tile;
    }

    static Button MakeMyOwn() =>
        Captioned(Stack(Kit.IconTile(MaterialIconKind.Plus, Tone.Accent, IconSize)), Kit.Caption("Make my own").Tint(Theme.Purple));

    /// <summary>
    /// Fixes the picture height and reserves two caption lines, so that short and long titles give
    /// tiles of the same height.
    /// </summary>
    static Button Captioned(Node picture, Text caption)
    {
        caption.LineSpacing = 0.85f;
        return Column(picture.Height(IconSize + 20), caption.Lines(2)).Add(new Button());
    }
}
