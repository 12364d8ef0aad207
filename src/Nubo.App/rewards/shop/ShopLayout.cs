/*
 * Puts the whole shop scene together and connects it to its manager. Build first makes the photo
 * page and the star chip, then the manager with its nodes and colours, and then whatever needs the
 * finished manager: the stage controls, the footer list and the click handlers. The order of nodes
 * given to Kit.Scene matters, because the avatar takes over the sibling index of a placeholder.
 * That is why shareScreenRect comes after the photo page, while the other two placeholders come
 * before the controls and the shelf.
 */
using static Nubo.App.NewShopManager;

namespace Nubo.App;

/// <summary>The shop: the avatar on a purple stage, and below it a white shelf with the items.</summary>
public static class ShopLayout
{
    /// <summary>
    /// The white shelf begins at this height, but the purple stage runs 56 further, to 724. The
    /// shelf's corners have a radius of 48, so purple shows behind them and leaves no gap.
    /// </summary>
    const float StageHeight = 668;
    /// <summary>
    /// The buying, need-stars and quit sheets share these two heights and so travel 833 units. They
    /// replace the manager's own defaults, such as -890 for the quit sheet.
    /// </summary>
    const float SheetShownY = -667;
    const float SheetHiddenY = -1500;

    public static Node Build()
    {
        // Made before the manager because the Photo button's action captures it.
        var share = ShopShareLayout.Build();
        var balance = ShopControls.StarBalance(out var stars, Tone.White);
        // Initialisers run from top to bottom, and some hand out values that later ones use:
        // buyButton gives buyCount, buyPanel gives basket and quitPanel gives quitText, so these
        // must stay above their uses. The variable shop is not yet assigned in here, so the
        // sheets' actions go through Instance, which is looked up at the time of the tap. For the
        // same reason footerHidingGos starts empty and is filled below.
        var shop = new NewShopManager
        {
            characterController = AvatarLayout.Tappable(500),
            normalRect = AvatarPlace(height: 510, top: 128),
            bigFaceRect = AvatarPlace(height: 730, top: 136),
            shareScreenRect = AvatarPlace(height: 760, top: 340),
            skeletonShowConfigs = ShopTileLayout.Framings(),
            tutorial = ShopPanels.Tutorial(),
            footerBar = FooterLayout.Build(FooterGroupControl.EFooterState.Shop),
            categoryButtons =
            [
                new(Categories.Face, ShopControls.StageButton(ShopControls.IconOf(Types.FaceStyle), "Face")),
                new(Categories.Cloth, ShopControls.StageButton(ShopControls.IconOf(Types.Top), "Clothes")),
                new(Categories.Pet, ShopControls.StageButton(ShopControls.IconOf(Types.Pet), "Pets")),
            ],
            typeConfigs =
            [
                .. TypesOf(Categories.Face, Types.FaceStyle, Types.SkinTone, Types.HairStyle, Types.HairColor),
                .. TypesOf(Categories.Face, Types.Eyebrows, Types.EyeColor, Types.LipColor),
                .. TypesOf(Categories.Cloth, Types.Top, Types.Bottom, Types.Dress, Types.Shoes, Types.Glove),
                .. TypesOf(Categories.Pet, Types.Pet),
            ],
            typeButtonRow = Row().Gap(12).Get<HorizontalGroup>(),
            itemList = ShopTileLayout.List("Items"),
            itemListEmptyText = Kit.Bold("", 32).Lines(2).Left().As(out var emptyText),
            itemListEmptyGo = Row(Picture(Mascot.Searching).Size(230, 216), emptyText).Gap(16).AlignItems(Align.Center),
            scollerCellSize = ShopTileLayout.CellWidth,
            myClothButton = ShopControls.Closet(),
            shareButtonGo = ShopControls.Photo(() => share.Show(true)).Hidden(),
            saveButton = Kit.PrimaryButton("Save").Size(200, Theme.TouchSize).Hidden(),
            buyButton = ShopControls.BuyButton(out var buyCount).Height(Theme.TouchSize),
            buyButtonNumberText = buyCount,

            buyPanel = ShopPanels.Buying(out var basket),
            buyPanelList = basket.List,
            buyPanelBuyButton = basket.Buy,
            buyPanelNumberText = basket.Count,
            buyPanelTotalText = basket.Total,
            cellSizeBuyPanel = ShopTileLayout.CellWidth,
            starNumberTexts = [stars, basket.Balance],
            needMoneyPanel = ShopPanels.NeedMoreStars(() => Instance?.ShowNeedmoney(false)),
            quitPanel = ShopPanels.Leaving(
                out var quitText, () => Instance?.OnQuitPanelLeaveButtonClicked(), () => Instance?.OnQuitPanelStayButtonClicked()),
            quitPanelText = quitText,
            quitPanelContent_MyCloth = "Your new look is not saved yet.",
            quitPanelContent_BuyPanel = "The things you tried on are not yours yet.",
            awesomeScreen = ShopPanels.Celebration("Awesome!", "It's all yours now.", Theme.Purple),
            superbScreen = ShopPanels.Celebration("Superb!", "Your new look is saved.", Color.Rgb(0x008F8C)),
            footerHidingGos = [],
            showPosLocalYBuyPanel = SheetShownY,
            hidePosLocalYBuyPanel = SheetHiddenY,
            showPosLocalYNeedMoney = SheetShownY,
            hidePosLocalYNeedMoney = SheetHiddenY,
            showPosLocalYQuitPanel = SheetShownY,
            hidePosLocalYQuitPanel = SheetHiddenY,

            generalButtonBGColor_Active = Theme.White,
            generalButtonBGColor_Inactive = Theme.Glass,
            generalButtonIconColor_Active = Theme.Purple,
            generalButtonIconColor_Inactive = Theme.White,
            typeButtonBGColor_Active = Theme.Purple,
            typeButtonBGColor_Inactive = Theme.Page,
            typeButtonIconColor_Active = Theme.White,
            typeButtonIconColor_Inactive = Theme.Purple,
            backgroundBuyButtonColor_Active = Theme.Pink,
            backgroundBuyButtonColor_Inactive = Theme.Lilac,
            backgroundBuyButtonNumberTextColor_Active = Theme.Pink,
            backgroundBuyButtonNumberTextColor_Inactive = Theme.Muted,
        };
        shop.characterController.petJumpHeight = 140;
        // Has to wait for the finished manager, since it places the manager's buttons and attaches
        // the manager's methods to them.
        shop.stageControls = StageControls(shop, balance).FadesIn();
        // The manager hides the footer while one of these is shown. The photo page belongs here
        // too, although it is no sheet of the shop. A new full-screen panel needs an entry, or the
        // footer will stay visible with it.
        shop.footerHidingGos = [shop.buyPanel, shop.needMoneyPanel, shop.quitPanel, shop.awesomeScreen, shop.superbScreen, share.wholeGo];
        // The celebration screens are buttons as a whole, so a tap on the screen itself is what
        // moves on from them.
        shop.awesomeScreen.OnClick(shop.OnAwesomeScreenButtonClicked);
        shop.superbScreen.OnClick(shop.OnSuperbScreenButtonClicked);
        // The close button is made inside the buying sheet, and the basket record is what brings
        // it out to be connected here.
        basket.Close.OnClick(shop.OnQuitBuyPanelButtonClicked);

        // The avatar takes the place of one of its three rectangles, in the drawing order too.
        return Kit.Scene(
                Stage(), shop.characterController, shop.normalRect, shop.bigFaceRect,
                shop.stageControls, Shelf(shop), shop.footerBar,
                share, shop.shareScreenRect,
                shop.buyPanel, shop.needMoneyPanel, shop.quitPanel, shop.awesomeScreen, shop.superbScreen, shop.tutorial,
                shop.skeletonShowConfigs)
            .With(shop);
    }

    static Node Stage() => Box(Theme.Purple).Height(StageHeight + 56).DockTop().Holding(
        Kit.Cloud(200, 0.1f).At(Align.TopRight, -230, -24),
        Circle(Theme.White.WithAlpha(0.1f), 580).At(Align.Top, y: -116),
        Circle(Theme.Lilac, 490).At(Align.Top, y: -160),
        Picture("Common/Sparkle").Tint(Theme.Yellow).Size(44).At(Align.Top, -196, -156),
        Picture("Common/Sparkle").Size(32).At(Align.Top, 204, -184));

    /// <summary>
    /// The buttons already exist in the manager; here they get their actions and places. Buy and
    /// Save share the right end of the top row, and Save starts out hidden, as does Photo in the
    /// right column. The category buttons get no action here, because the manager sets theirs in
    /// OnStart.
    /// </summary>
    static Node StageControls(NewShopManager shop, Node balance) => Stack(
        Row(
                Kit.BackButton(shop.OnBackButtonClicked, Tone.Glass), balance, Spacer(),
                shop.buyButton.OnClick(shop.OnBuyButtonClicked), shop.saveButton.OnClick(shop.OnSaveButtonClicked))
            .Gap(16).DockTop(32, sides: 32),
        Column(shop.categoryButtons.Select(category => category.button.Node)).Gap(20).At(Align.TopLeft, 20, -196),
        Column(
                shop.myClothButton.OnClick(shop.OnMyClothButtonClicked),
                ShopControls.StageButton(Icons.Of(MaterialIconKind.Restore), "Reset", shop.OnResetButtonClicked),
                shop.shareButtonGo)
            .Gap(20).At(Align.TopRight, -20, -196));

    /// <summary>
    /// The box reaches 48 below the screen, which puts its lower rounded corners out of sight. The
    /// list therefore adds those 48 back to its bottom inset, along with the footer's height and a
    /// gap of 8, so that it ends above the footer.
    /// </summary>
    static Node Shelf(NewShopManager shop) => Box(Theme.White, 48).Inset(top: StageHeight, bottom: -48).Holding(
        shop.typeButtonRow.Height(Theme.TouchSize).DockTop(24),
        Stack(shop.itemList, shop.itemListEmptyGo).Inset(top: 118, bottom: 48 + Theme.FooterHeight + 8));

    /// <summary>
    /// An empty placeholder whose rectangle is copied to the avatar, with a width to height ratio
    /// of 7 to 9: a height of 510 gives a width of about 397. The top is a distance downwards,
    /// hence the minus sign.
    /// </summary>
    static Node AvatarPlace(float height, float top) => new Node("AvatarPlace").Size(height * 7 / 9, height).At(Align.Top, y: -top);

    /// <summary>
    /// Makes one config for each type, in the order given. A category may be spread over several
    /// calls: Face gets its seven types from one call with four and one with three.
    /// </summary>
    static IEnumerable<TypeConfig> TypesOf(Categories category, params Types[] types) =>
        types.Select(type => new TypeConfig(type, category, ShopControls.IconOf(type)));
}
