/*
 * Builds the tiles for the item list and the basket, along with the framings that decide which
 * part of the avatar a tile shows. Tile makes the unit that Cell and BuyPanelCell wrap in their
 * cell views, while Sample draws a simpler pet tile for the tutorial. Framings links each item
 * type by name to a state, and Frame turns a point on the skeleton and a visible width into a
 * rectangle for the avatar.
 */
using static Nubo.App.NewShopManager;

namespace Nubo.App;

/// <summary>The tiles of the shop's lists, and how each frames its avatar.</summary>
static class ShopTileLayout
{
    public const float TileWidth = 180;
    /// <summary>
    /// The extra 20 is the inset of 10 that a cell leaves on either side of its tile.
    /// </summary>
    public const float CellWidth = TileWidth + 20;

    /// <summary>The least room before the first cell of a list and after its last.</summary>
    public const int ListMargin = 20;

    const float Radius = 32;
    /// <summary>
    /// Lifts the framed avatar a little, to make room for the price at the bottom of the tile.
    /// </summary>
    const float PriceRoom = 18;

    static readonly string[] HeadParts = ["Hair", "Head", "Torso", "UpperArm"];
    static readonly string[] AllParts = ["Hair", "Head", "Torso", "Arm", "Pants", "LowerBody"];

    public static RecycledListView List(string name) =>
        RecycledListView.Create(sideways: true, padding: new(ListMargin, 0, ListMargin, 0)).Named(name);

    /// <summary>
    /// A cell carries both arrangements, one tall tile and a pair of half-height ones, so that a
    /// recycled cell can serve either. This takes three separate tiles, because a node has one
    /// place in the tree.
    /// </summary>
    public static ListCellView Cell()
    {
        var (single, top, bottom) = (Tile(), Tile(), Tile());
        var one = Stack(single).InsetAll(10);
        var two = Column(Stack(top).Grow(), Stack(bottom).Grow()).Gap(16).Pad(10);
        return Stack(one, two)
            .Add(new UINewShopItemCellView { oneItem = single, oneItemParent = one, twoItem = [top, bottom], twoItemParent = two });
    }

    public static ListCellView BuyPanelCell() =>
        Stack(Tile().InsetAll(10).As(out var tile)).Add(new UINewShopItemBuyPanelCellView { uiNewShopItemUnit = tile });

    public static SkeletonShowConfigs Framings()
    {
        // Types refer to these states by name, so a renamed state must be renamed in
        // stateByTypeConfigs too. The second rectangle is for the basket, and Dress alone has one:
        // its view centres on 66 in the shop and on 140 in the basket.
        SkeletonShowConfigs.State[] states =
        [
            new("Face", Frame(y: 16, across: 160), null, HeadParts),
            new("Eyes", Frame(y: 17, across: 122), null, HeadParts),
            new("Mouth", Frame(y: 36, across: 100), null, HeadParts),
            new("Hair", Frame(y: -4, across: 250), null, HeadParts),
            new("Dress", Frame(y: 66, across: 200), Frame(y: 140, across: 200), AllParts),
            new("Top", Frame(y: 112, across: 160), null, AllParts),
            new("Bottom", Frame(y: 178, across: 150), null, AllParts),
            new("Hand", Frame(y: 142, across: 84, x: 56), null, AllParts),
            new("Feet", Frame(y: 212, across: 124), null, ["LowerBody"]),
        ];
        // The frames are there to be measured, so their holder stays hidden; states without a
        // basket frame add a null to the list. A type with no entry, such as SkinTone, falls back
        // to "Face".
        return Stack(states.SelectMany(state => new[] { state.rect, state.rect_BuyPanel })).Hidden().Add(new SkeletonShowConfigs
        {
            states = states,
            defaultStateByType = new(Types.None, "Face"),
            stateByTypeConfigs =
            [
                new(Types.HairStyle, "Hair"), new(Types.HairColor, "Hair"), new(Types.Eyebrows, "Eyes"), new(Types.EyeColor, "Eyes"),
                new(Types.LipColor, "Mouth"), new(Types.Dress, "Dress"), new(Types.Top, "Top"), new(Types.Bottom, "Bottom"),
                new(Types.Glove, "Hand"), new(Types.Shoes, "Feet"),
            ],
        });
    }

    /// <summary>A likeness of a pet's tile.</summary>
    public static Node Sample(int petID, bool selected) => Box(Tone.Violet.Ground, Radius).Size(144, 168).Holding(
        Picture(GetItemSprite(Types.Pet, petID)).Inset(8, 8, 8, 40),
        Price(Kit.Bold($"{GetItemShopData(Types.Pet, petID)?.cost}", 24)),
        selected ? SelectionMark() : null);

    /// <summary>
    /// Makes one tile with its avatar, picture, price, marks and new-item dot all in place; the
    /// unit that is added to it works on these parts. The price text is made inside the initialiser
    /// and then wrapped by Price in the next line, so those two must keep their order.
    /// </summary>
    static UINewShopItemUnit Tile()
    {
        var tile = new UINewShopItemUnit
        {
            characterController = AvatarLayout.Still(TileWidth),
            mainImg = Picture().Inset(8, 8, 8, 36),
            startNumberTxt = Kit.Bold("", 24).As(out var price),
            startNumberParentGo = Price(price),
            selectRectGo = SelectionMark(),
            selectRectGo_Last = Outline(Theme.Pink),
            redDotGo = Circle(Theme.White, 32).Holding(Circle(Color.Rgb(0xF0324B), 22)).At(Align.TopLeft, -6, 6).Named("New"),
        };
        tile.characterController.autoResetWhenStart = false;
        // The mark for the last selected item is pink, which sets it apart from the purple mark of
        // the other selected ones.
        tile.selectRectGo_Last.Holding(Tick(Theme.Pink));
        // The avatar alone sits in the clipped box. The ticks and the dot stick out 6 beyond the
        // corners and would be cut off inside it.
        return Stack(
                Box(Tone.Violet.Ground, Radius).Holding(tile.characterController).Clipped(Radius),
                tile.mainImg, tile.startNumberParentGo, tile.selectRectGo, tile.selectRectGo_Last, tile.redDotGo)
            .OnClick(tile.OnButtonClicked).Add(tile);
    }

    static Node Price(Text price) => Row(Picture(Icons.Star).Size(28), price).Gap(6).Pad(10, 0, 16, 0).Height(40)
        .Background(Theme.White, Image.Round).At(Align.Bottom, y: 10);

    static Node SelectionMark() => Outline(Theme.Purple).Holding(Tick(Theme.Purple));

    /// <summary>
    /// The fill is clear and just the border of 6 is drawn, so the tile stays visible through the
    /// mark.
    /// </summary>
    static Node Outline(Color color) =>
        new Node("Outline").Add(new Image { IsBox = true, Color = Color.Clear, Radius = Radius, Border = new(color, 6) });

    static Node Tick(Color color) =>
        Circle(color, 48).Holding(Kit.Icon(MaterialIconKind.CheckBold, Theme.White, 30)).At(Align.TopRight, 6, 6);

    /// <summary>Places an avatar so that the tile shows <paramref name="across"/> skeleton units around a point of the skeleton.</summary>
    static Node Frame(float y, float across, float x = 0)
    {
        // A smaller width zooms in: 160 units across give a scale of 180 / 160 = 1.125, while 84
        // for the hand give about 2.14.
        var (bounds, scale) = (SkeletonView.Load("avatar/Head").Bounds, TileWidth / across);
        var frame = new Node("Frame").Size(bounds.Width * scale, bounds.Height * scale);
        // Moves the avatar the opposite way, to bring the chosen point to the middle. Skeleton y
        // grows downwards and the layout's upwards, which is why the two differences are written
        // in opposite order. A point 40 below the centre at scale 1.125 raises the frame by 45,
        // plus 18 for the price. The hand's x of 56 shifts it 120 to the left.
        frame.AnchoredPosition = new((bounds.MidX - x) * scale, (y - bounds.MidY) * scale + PriceRoom);
        return frame;
    }
}
