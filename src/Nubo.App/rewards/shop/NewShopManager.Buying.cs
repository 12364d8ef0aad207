/*
 * Takes chosen items from the shelf to the child's avatar record. Taps on the shelf fill buyList,
 * and the buy button copies it to a second list that the buy panel edits on its own. Purchase
 * reads the avatar record and the star balance again, and PayEach then pays the unpaid items one
 * after another. If all goes well Keep saves the outfit and celebrates; otherwise StopPaying keeps
 * what was paid so far. From the tap to EndPaying, isPaying blocks a second purchase and protects
 * the panel's list.
 */
namespace Nubo.App;

// The buy list, the buy panel and the purchase.
public partial class NewShopManager
{
    const string NothingChosenHint = "Tap something you like first!";

    public required Button buyButton, buyPanelBuyButton;
    public required Text buyButtonNumberText, buyPanelNumberText, buyPanelTotalText;
    public required SlidingPanel buyPanel, needMoneyPanel;
    public required RecycledListView buyPanelList;

    /// <summary>The buttons around the avatar. They leave while the buy panel is up, since they could not be tapped.</summary>
    public Node stageControls = null!;

    public required CelebrationScreen awesomeScreen;
    public required Color backgroundBuyButtonColor_Active, backgroundBuyButtonColor_Inactive;
    public required Color backgroundBuyButtonNumberTextColor_Active, backgroundBuyButtonNumberTextColor_Inactive;
    public required float hidePosLocalYBuyPanel, showPosLocalYBuyPanel;
    public float hidePosLocalYNeedMoney = -1800, showPosLocalYNeedMoney = -890;
    public float cellSizeBuyPanel = 185;

    /// <summary>
    /// The order matters: the item chosen last stands at the end, and the last one of a type is
    /// what the look-ups below return.
    /// </summary>
    readonly List<ItemUnitData> buyList = [];
    /// <summary>
    /// A copy made each time the panel opens, so that unticking an item there leaves the choice on
    /// the shelf as it was.
    /// </summary>
    List<ItemUnitData> buyListInBuyPanel = [];

    /// <summary>
    /// True while server answers are awaited. EndPaying clears it on each way out.
    /// </summary>
    bool isPaying;
    Scroller<ItemUnitData> buyPanelScroller = null!;

    /// <summary>
    /// Null in the other modes and when no shop is open, so the look-ups built on it then find
    /// nothing.
    /// </summary>
    static List<ItemUnitData>? CurrentBuyList => CurrentMode switch
    {
        Mode.Normal => Instance?.buyList,
        Mode.BuyPanel => Instance?.buyListInBuyPanel,
        _ => null,
    };

    public static ItemUnitData? GetLastItemInCurrentBuyList(Types type) => CurrentBuyList?.FindLast(item => item.type == type);

    public static ItemUnitData? GetLastItemIsClothInCurrentBuyList() => CurrentBuyList?.FindLast(item => item.IsCloth);

    /// <summary>
    /// The caller names the list, whatever the current mode is.
    /// </summary>
    public static bool IsInBuyList(ItemUnitData item, bool inBuyPanelMode) =>
        (inBuyPanelMode ? Instance?.buyListInBuyPanel : Instance?.buyList).SafeContains(item);

    /// <summary>
    /// Looks at the shelf's list even while the buy panel is up. With pets A and then B chosen,
    /// both are in the list but only B gives true.
    /// </summary>
    public static bool IsLastSelectedItem(ItemUnitData item) => Instance?.buyList.FindLast(chosen => chosen.type == item.type) == item;

    public static void OnSelectItemUnit(ItemUnitData item, bool isSelect)
    {
        Instance?.Choose(Instance.buyList, item, isSelect);
        Instance?.UpdateBuyButton();
    }

    public static void OnSelectItemUnitBuyPanel(ItemUnitData item, bool isSelect)
    {
        Instance?.Choose(Instance.buyListInBuyPanel, item, isSelect);
        Instance?.SetupCostAndBuyButton();
    }

    public void OnBuyButtonClicked()
    {
        // Being logged in is checked before the list, so a guest gets the sign-up popup even with
        // nothing chosen.
        if (!NuboGeneral.IsLoggedIn)
        {
            TotalUIController.Instance.ShowSignupPopup(TotalUIController.ESignupState.Shop);
            return;
        }
        if (buyList.Count == 0)
        {
            ToastManager.ShowHint(NothingChosenHint);
            return;
        }
        NuboGeneral.PlayButtonClickSound();
        buyListInBuyPanel = [.. buyList];
        ShowBuyPanel(true);
    }

    public void OnQuitBuyPanelButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ShowBuyPanel(false);
    }

    public void OnAwesomeScreenButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ShowAwesomeScreen(false);
    }

    public void ShowNeedmoney(bool on) => needMoneyPanel.Slide(on, hidePosLocalYNeedMoney, showPosLocalYNeedMoney);

    public void LogBuyList() => buyList.ForEach(item => Utilities.Log(item.id, item.type));

    void Choose(List<ItemUnitData> list, ItemUnitData item, bool isSelect)
    {
        NuboGeneral.PlayButtonClickSound();
        // Removed in both cases. A item chosen again moves to the end instead of standing there
        // twice, and for a deselected one the list already lacks it when the avatar is set up
        // again, so a look-up finds the earlier choice.
        list.Remove(item);
        if (isSelect)
        {
            characterController.Apply(item.type, item.id);
            list.Add(item);
        }
        else
        {
            characterController.SetupCharacterWhenDeselectItemInBuyList(item);
        }
    }

    void UpdateBuyButton() => ShowCount(buyButton, buyButtonNumberText, buyList.Count);

    void ShowBuyPanel(bool on)
    {
        // Set before the panel is filled, because CurrentBuyList goes by the mode.
        CurrentMode = on ? Mode.BuyPanel : Mode.Normal;
        buyPanel.Slide(on, hidePosLocalYBuyPanel, showPosLocalYBuyPanel);
        // Closing leaves the list as it is while the panel slides away; the next opening makes a
        // fresh copy.
        if (on)
            FillBuyPanel();
    }

    void FillBuyPanel()
    {
        buyPanelScroller.UpdateLeftPaddingForAlignMiddleHorizontal(WidthWholeCanvas, buyListInBuyPanel.Count, ShopTileLayout.ListMargin);
        buyPanelScroller.Set(buyListInBuyPanel);
        SetupCostAndBuyButton();
    }

    /// <summary>
    /// Runs after each tick in the panel, so that the total and the count follow the list. An empty
    /// list sums to 0.
    /// </summary>
    void SetupCostAndBuyButton()
    {
        buyPanelTotalText.Value = StarsText(buyListInBuyPanel.Sum(item => item.cost));
        buyPanelBuyButton.Clicked.Set(Purchase);
        ShowCount(buyPanelBuyButton, buyPanelNumberText, buyListInBuyPanel.Count);
    }

    /// <summary>Takes what the child owns by now, bought on another computer, off the buy list and out of the buy panel.</summary>
    void DropOwned()
    {
        if (buyList.RemoveAll(NewShopUserData.IsBought) > 0)
            UpdateBuyButton();
        // During a payment the items become owned one by one, and would vanish from the panel
        // while the rest is still being paid. StopPaying comes back here once isPaying is off.
        if (CurrentMode == Mode.BuyPanel && !isPaying && buyListInBuyPanel.RemoveAll(NewShopUserData.IsBought) > 0)
            FillBuyPanel();
    }

    void Purchase()
    {
        // Ignores a second tap during a payment, and one that arrives after the panel was closed.
        if (CurrentMode != Mode.BuyPanel || isPaying)
            return;
        if (buyListInBuyPanel.Count == 0)
        {
            ToastManager.ShowHint(NothingChosenHint);
            return;
        }
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Shop_Buy);
        // Fixed at the tap, so that later changes to the panel's list alter neither what is paid
        // nor what is kept.
        List<ItemUnitData> items = [.. buyListInBuyPanel];
        isPaying = true;
        TotalUIController.StartLoading();
        // Another computer may have bought some of it, and spent stars: what the server's avatar holds is the child's already, and
        // costs nothing, and the rest is paid in full or not at all from the server's balance.
        NewShopUserData.ReadAgain(() => StarBalance.Read(() =>
        {
            // The shop may have been left or opened anew while the answers were under way. Nothing
            // has been paid yet, but the loading display must still end.
            if (Instance != this)
            {
                StopPaying(paidAny: false);
                return;
            }
            // Free and owned items skip payment but stay in items for Keep. With prices 50, 0 and
            // 30, the last one owned, only the 50 is paid and all three are kept.
            var unpaid = items.Where(item => item.cost > 0 && !NewShopUserData.IsBought(item)).ToList();
            // A balance equal to the sum is enough. When it falls short, no payment is started.
            if (DataManager.Instance.TotalStar >= unpaid.Sum(item => item.cost))
            {
                PayEach(new(unpaid), items);
                return;
            }
            StopPaying(paidAny: false);
            ShowNeedmoney(true);
        }));
    }

    // Each item is paid under its own reason, so that the server takes its price once, whichever computer buys it first. What is
    // bought is kept once the server's balance has paid for it: another device may spend it even now.
    void PayEach(Queue<ItemUnitData> unpaid, List<ItemUnitData> items, bool paidAny = false)
    {
        // The queue is empty once each payment went through, or from the start if everything was
        // free or owned.
        if (!unpaid.TryDequeue(out var item))
        {
            EndPaying();
            Keep(items);
            return;
        }
        // The next item is taken only in the answer to this one, so a refusal leaves the rest of
        // the queue unpaid.
        StarBalance.Pay(item.cost, PayoutReason.Item(item), refusal =>
        {
            // A refused item is not marked as bought, since the right side runs only without a
            // refusal.
            var paid = refusal is null && NewShopUserData.SetBought(item);
            // If the shop was left meanwhile, the paid item is kept but no further one is paid.
            if (refusal is null && Instance == this)
            {
                PayEach(unpaid, items, paidAny || paid);
                return;
            }
            StopPaying(paidAny || paid);
            // Can happen in spite of the earlier check, because stars may be spent elsewhere
            // between the two. Other refusals end the purchase without opening this panel.
            if (refusal?.Code == ErrorCode.NotEnoughStars && Instance == this)
                ShowNeedmoney(true);
        });
    }

    void EndPaying()
    {
        TotalUIController.EndLoading();
        isPaying = false;
        UpdateStarNumberText();
    }

    // What was paid before a purchase stopped is the child's, though the rest was not bought; what she owns leaves the shelf and the
    // buy panel.
    void StopPaying(bool paidAny)
    {
        // Must come before ListAgain: DropOwned leaves the panel's list alone as long as isPaying
        // is true.
        EndPaying();
        // Saved even when the shop has been left; only the relisting below needs it open.
        if (paidAny)
            NewShopUserData.Save();
        if (Instance == this)
            ListAgain();
    }

    void Keep(List<ItemUnitData> items)
    {
        // Free items did not pass through PayEach, so they become owned here. Paid ones are marked
        // already and are simply marked again.
        foreach (var item in items)
            NewShopUserData.SetBought(item);
        // The same call as the closet's save button makes, after the items are owned.
        characterController.OnSaveButtonClickedDelegate();
        buyListInBuyPanel.Clear();
        buyList.Clear();
        UpdateBuyButton();
        ShowAwesomeScreen(true);
    }

    void ShowAwesomeScreen(bool on)
    {
        if (on)
        {
            // Also sets the mode back to Normal, which the shelf needs when it is listed after the
            // celebration.
            ShowBuyPanel(false);
            awesomeScreen.Show(whenTimeIsUp: () => ShowAwesomeScreen(false));
            return;
        }
        awesomeScreen.Node.Active = false;
        characterController.ChangeAnimation(saveOrBuyAnimationName);
        // Takes the items just bought off the shelf. Both the tap and the end of the two seconds
        // lead here.
        UpdateScroller(selectedType);
    }

    void ShowCount(Button button, Text countText, int count)
    {
        // Changes only the colour. The button can still be tapped at zero, and the tap then brings
        // the hint.
        PaintActionButton(button, count > 0);
        countText.Value = $"{count}";
        countText.Color = count > 0 ? backgroundBuyButtonNumberTextColor_Active : backgroundBuyButtonNumberTextColor_Inactive;
    }

    void PaintActionButton(Button button, bool active)
    {
        button.Target.Color = active ? backgroundBuyButtonColor_Active : backgroundBuyButtonColor_Inactive;
        button.Caption.Color = active ? Theme.White : Theme.Muted;
    }
}
