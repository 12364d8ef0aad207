/*
 * Runs the avatar shop scene: it places the avatar, shows the star totals, and answers the reset,
 * back and leave buttons. OnCreated claims the per-game instance and starts the tutorial if it is
 * unfinished. OnStart then sets the mode, loads the data, builds the two scrollers and opens the
 * Face category. CurrentMode steers most decisions here, such as whether Back works, which warning
 * the quit sheet carries and whether the stage controls show. Picks waiting to be bought sit in
 * buyList, while closet changes are found by comparing the avatar with the saved settings.
 */
using AnimationName = Nubo.App.NewShopCharacterController.AnimationName;

namespace Nubo.App;

/// <summary>The avatar shop: trying items on, buying them with stars, and the closet of owned items.</summary>
public partial class NewShopManager : Component
{
    public enum Mode
    {
        Normal,
        MyCloth,
        BuyPanel,
    }

    public enum CharacterRectMode
    {
        Normal,
        ShareScreen,
        BigFace,
        NormalOrBigFaceAuto,
    }

    static readonly PerGame<NewShopManager?> instance = new();
    static readonly PerGame<Mode> currentMode = new();

    public required NewShopCharacterController characterController;
    public required Node normalRect, shareScreenRect, bigFaceRect;
    public required SkeletonShowConfigs skeletonShowConfigs;
    public required ShopTutorial tutorial;
    public required Node footerBar;
    public required Node[] footerHidingGos;
    public required Text[] starNumberTexts;
    public required SlidingPanel quitPanel;
    public required Text quitPanelText;
    public required string quitPanelContent_MyCloth, quitPanelContent_BuyPanel;
    public float hidePosLocalYQuitPanel = -1800, showPosLocalYQuitPanel = -890;
    public AnimationName saveOrBuyAnimationName = AnimationName.Animation_01_Greeting1;

    bool willStayInShopWhenLeave;

    /// <summary>
    /// A destroyed shop may still sit in the field, so it is checked for life and reads as null; a
    /// new shop can then take its place.
    /// </summary>
    public static NewShopManager? Instance => instance.Value.IsAlive() ? instance.Value : null;
    public static Mode CurrentMode { get => currentMode.Value; private set => currentMode.Value = value; }
    /// <summary>
    /// Gives 0 when no shop is alive, so callers need no null check of their own.
    /// </summary>
    public static float WidthWholeCanvas => Instance?.Node.Width ?? 0;
    public static float HeightWholeCanvas => Instance?.Node.Height ?? 0;

    /// <summary>
    /// Counts in the closet alone. In Normal mode a changed avatar is covered by buyList, which the
    /// back button checks as well.
    /// </summary>
    bool HasUnsavedOutfit => CurrentMode == Mode.MyCloth && !characterController.IsCurrentCharacterSameWithUserSettings;

    public void UpdateStarNumberText()
    {
        foreach (var text in starNumberTexts)
            text.Value = StarsText(DataManager.Instance.TotalStar);
    }

    /// <summary>
    /// The avatar takes on an anchor's rectangle and then its sibling index, so it moves in the
    /// drawing order as well as on the screen. NormalOrBigFaceAuto depends on selectedCategory:
    /// Face gives the large rectangle, Clothes and Pets the normal one.
    /// </summary>
    public void SetCharacterRectOnScreen(CharacterRectMode mode)
    {
        var anchor = mode switch
        {
            CharacterRectMode.Normal => normalRect,
            CharacterRectMode.ShareScreen => shareScreenRect,
            CharacterRectMode.BigFace => bigFaceRect,
            CharacterRectMode.NormalOrBigFaceAuto => selectedCategory == Categories.Face ? bigFaceRect : normalRect,
            _ => throw new ArgumentOutOfRangeException(nameof(mode)),
        };
        Utilities.CopyRectTransform(anchor, characterController.Node);
        characterController.Node.SiblingIndex = anchor.SiblingIndex;
    }

    /// <summary>
    /// The basket and the avatar are put back first, so that the button and tile updates after them
    /// work from the state after the reset.
    /// </summary>
    public void OnResetButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        buyList.Clear();
        characterController.ResetToUserSettingsOrDefault();
        SetSaveButtonColor(false);
        UpdateBuyButton();
        UINewShopItemUnit.UpdateSelectedStateAllActiveItems();
        UINewShopItemUnit.UpdateLastSelectedStateAllActiveItems();
    }

    public void OnBackButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        // The buying sheet has its own close button, so Back does nothing while it is open.
        if (CurrentMode == Mode.BuyPanel)
            return;
        // Two picks in the basket bring up the quit sheet, and so does a closet outfit that
        // differs from the saved one. With neither, the lobby opens at once.
        if (buyList.Count > 0 || HasUnsavedOutfit)
            ShowQuitConfirm(true);
        else
            SceneController.Instance.ChangeScene(Constants.LANEK_LOBBY_SCENE);
    }

    public void OnQuitPanelStayButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ShowQuitConfirm(false);
    }

    public void OnQuitPanelLeaveButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        // Here the user is leaving the closet but staying in the shop. The outfit is reset before
        // OnMyClothButtonClicked runs, so that the discarded changes are off the avatar by the
        // time the mode button is handled.
        if (CurrentMode == Mode.MyCloth && willStayInShopWhenLeave)
        {
            ShowQuitConfirm(false);
            characterController.ResetToUserSettingsOrDefault();
            OnMyClothButtonClicked();
        }
        else if (CurrentMode != Mode.BuyPanel)
        {
            SceneController.Instance.ChangeScene(Constants.LANEK_LOBBY_SCENE);
        }
    }

    protected override void OnCreated()
    {
        // While one shop lives, a second one destroys itself and returns before it can touch the
        // instance or the tutorial.
        if (Instance is not null)
        {
            Destroy();
            return;
        }
        instance.Value = this;
        if (!ShopTutorial.IsFinished)
        {
            tutorial.Node.Active = true;
            tutorial.Init();
        }
    }

    protected override void OnStart()
    {
        // The mode is held in a static and could still carry the value of an earlier visit, so it
        // is set before the steps that follow.
        CurrentMode = Mode.Normal;
        CheckAndLoadData();
        UpdateStarNumberText();
        scroller = new(itemList, ShopTileLayout.Cell, scollerCellSize, 1);
        buyPanelScroller = new(buyPanelList, ShopTileLayout.BuyPanelCell, cellSizeBuyPanel, 1);
        foreach (var category in categoryButtons)
            category.button.Clicked.Set(() => CategoryButtonClickedDelegate(category.type, soundClick: true));
        // Opens on Face by the same path as a tap, but without the click sound.
        CategoryButtonClickedDelegate(Categories.Face, soundClick: false);
        UpdateBuyButton();
        WelcomeFirstVisitor();
    }

    protected override void OnFixedUpdate()
    {
        // Checked on each fixed update, so no sheet has to tell the footer when it opens or
        // closes; one shown screen is enough to hide it.
        footerBar.Active = !Array.Exists(footerHidingGos, screen => screen.IsShown);
        stageControls.Active = CurrentMode != Mode.BuyPanel;
    }

    /// <summary>
    /// The format "#,###" gives an empty text for zero, hence the separate "0". 1250 becomes
    /// "1,250" with a comma culture, and a negative total also reads "0".
    /// </summary>
    static string StarsText(int stars) => stars > 0 ? $"{stars:#,###}" : "0";

    // Like the other one-time rewards, the flag reaches the server before the gift is paid: else a lost upload pays it again.
    static void WelcomeFirstVisitor()
    {
        var cache = DataManager.Instance;
        // Needs a logged-in user, and an already set WelcomeShop flag ends it here, so later
        // visits pay nothing.
        if (!NuboGeneral.IsLoggedIn || cache.StarRewardData.WelcomeShop)
            return;
        cache.ClaimStarReward(nameof(StarReward.WelcomeShop), Constants.WELCOME_SHOP_REWARD_STAR,
            () => TotalUIController.Instance.StarPopup.ShowStarRewardPopup(
                TotalUIController.EStarRewardSprite.WelcomeShop,
                "Be yourself", "Style is knowing\nwho you are!", Constants.WELCOME_SHOP_REWARD_STAR, Color.Rgb(0xFF6480)));
    }

    /// <summary>
    /// The flag and the text are set on opening alone, so the wording stays put while the sheet
    /// slides away. The back button leaves willStay at false, which makes Leave go to the lobby.
    /// </summary>
    void ShowQuitConfirm(bool on, bool willStay = false)
    {
        if (on)
        {
            willStayInShopWhenLeave = willStay;
            quitPanelText.Value = CurrentMode == Mode.MyCloth ? quitPanelContent_MyCloth : quitPanelContent_BuyPanel;
        }
        quitPanel.Slide(on, hidePosLocalYQuitPanel, showPosLocalYQuitPanel);
    }
}
