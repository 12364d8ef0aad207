/*
 * Draws one shop item and turns taps on it into selection. SetData binds the item and refreshes
 * its marks, but leaves dressing the avatar to OnLateUpdate. Tiles register in a per-game list on
 * their first item, and the static update methods go through it to refresh the tiles on screen. A
 * second per-game value remembers the tile that last took the last-selected mark. What selection
 * means, and which handler a tap reaches, follows NewShopManager's CurrentMode.
 */
using static Nubo.App.NewShopManager;

namespace Nubo.App;

/// <summary>A tile of the shop or the buy panel: the user's avatar wearing one item, with its price and its marks.</summary>
public class UINewShopItemUnit : Component
{
    static readonly PerGame<List<UINewShopItemUnit>> listItems = new(() => []);
    static readonly PerGame<UINewShopItemUnit?> curLastSelected = new();

    public required Text startNumberTxt;
    public required Node startNumberParentGo;
    public required Node redDotGo;
    public required Node selectRectGo;
    public required Node selectRectGo_Last;
    public required Image mainImg;
    public required NewShopCharacterController characterController;

    bool needSetupCharacter;

    public ItemUnitData? curData { get; private set; }

    public bool IsSelected { get => selectRectGo.Active; set => selectRectGo.Active = value; }

    /// <summary>At most one tile carries this mark.</summary>
    public bool IsLastSelected
    {
        get => selectRectGo_Last.Active;
        set
        {
            if (value)
            {
                // The earlier holder may be this very tile: its mark goes off here and comes back
                // on below.
                curLastSelected.Value?.IsLastSelected = false;
                curLastSelected.Value = this;
            }
            selectRectGo_Last.Active = value;
        }
    }

    /// <summary>An item never becomes new again, so setting any value clears the mark.</summary>
    public bool IsNew
    {
        get => curData is not null && Utilities.GetPlayerPrefsBool(NewMarkKey, true);
        set => Utilities.SetPlayerPrefsBool(NewMarkKey, false);
    }

    public bool IsUserSettings => curData is not null && NewShopUserData.GetCharacter().Wears(curData);
    /// <summary>
    /// False too while there is no shop Instance, since the null it yields is not equal to true.
    /// </summary>
    public bool IsCurrentSettings => curData is not null && Instance?.characterController.IsShowing(curData) == true;

    /// <summary>
    /// Goes by the item and not by the tile, so tiles that show the same item share one mark.
    /// </summary>
    string NewMarkKey => PlayerPreferences.Key("IsNew" + curData?.GetUniqueID());

    /// <summary>
    /// FindAll returns a new list, so tiles may join or leave listItems while a caller loops over
    /// the result.
    /// </summary>
    static List<UINewShopItemUnit> ActiveItems => listItems.Value.FindAll(tile => tile.Node.IsShown);

    public static void UpdateSelectedStateAllActiveItems() => ActiveItems.ForEach(tile => tile.UpdateSelectedState());

    public static void UpdateLastSelectedStateAllActiveItems()
    {
        if (CurrentMode == Mode.Normal)
            ActiveItems.ForEach(tile => tile.UpdateLastSelectedState());
    }

    /// <summary>
    /// Null empties and hides the tile, which stays registered; the update methods pass over it
    /// while it is hidden.
    /// </summary>
    public void SetData(ItemUnitData? data)
    {
        curData = data;
        Node.Active = data is not null;
        if (data is null)
            return;
        Node.Name = $"{data.type} {data.id}";
        // A tile can be given item after item, so the check keeps it to one entry, which
        // OnDestroyed removes.
        if (!listItems.Value.Contains(this))
            listItems.Value.Add(this);
        UpdateSelectedState();
        UpdateLastSelectedState();

        var isPet = data.type == Types.Pet;
        mainImg.Node.Active = isPet;
        // Only asks for the setup. A pet also cancels one still pending from the item before.
        characterController.Node.Active = needSetupCharacter = !isPet;
        if (isPet)
            mainImg.Sprite = GetItemSprite(data);
        else
            Instance?.skeletonShowConfigs.ApplyState(characterController, data.type);

        var showsId = Cheat.Get("put id on item shop star text");
        // A cost of 30 and an id of 12 read "30 [12]" with the cheat on, and "30" without it. The
        // cheat also brings the label out in MyCloth, where prices are hidden.
        startNumberTxt.Value = showsId ? $"{data.cost} [{data.id}]" : $"{data.cost}";
        startNumberParentGo.Active = showsId || CurrentMode != Mode.MyCloth;
        redDotGo.Active = CurrentMode == Mode.Normal && IsNew;
    }

    /// <summary>
    /// In MyCloth the selection mirrors what the shop's character is showing; in the other modes it
    /// mirrors the buy list.
    /// </summary>
    public void UpdateSelectedState() => IsSelected = curData is not null
        && (CurrentMode == Mode.MyCloth ? IsCurrentSettings : IsInBuyList(curData, CurrentMode == Mode.BuyPanel));

    public void UpdateLastSelectedState() =>
        IsLastSelected = curData is not null && CurrentMode == Mode.Normal && IsLastSelectedItem(curData);

    public void OnButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        // In MyCloth an item that the user's saved character wears cannot be tapped off, while one
        // that is only being tried on can.
        if (curData is not { } item || (CurrentMode == Mode.MyCloth && IsSelected && IsUserSettings))
            return;

        // Flipped before the switch, because the handlers take the new state.
        IsSelected = !IsSelected;
        switch (CurrentMode)
        {
            case Mode.BuyPanel:
                OnSelectItemUnitBuyPanel(item, IsSelected);
                break;
            case Mode.MyCloth:
                OnSelectItemUnitMyCloth(item, IsSelected);
                break;
            case Mode.Normal:
                OnSelectItemUnit(item, IsSelected);
                // After the handler, so that the marks follow the last item as the handler left
                // it.
                UpdateLastSelectedStateAllActiveItems();
                IsNew = redDotGo.Active = false;
                break;
        }
    }

    public void SetupCharater()
    {
        // The reset drops what the tile showed before, so that only this item differs from the
        // user's own look.
        characterController.ResetToUserSettingsOrDefault();
        if (curData is not null)
            characterController.Apply(curData.type, curData.id);
    }

    // Late, so that a tile which scrolled in during this frame is never drawn in its last item.
    protected override void OnLateUpdate()
    {
        if (!needSetupCharacter)
            return;
        needSetupCharacter = false;
        SetupCharater();
    }

    protected override void OnDestroyed() => listItems.Value.Remove(this);
}
