/*
 * Lets the child put on what she owns and save it as her outfit. The closet button switches the
 * shared mode between Normal and MyCloth and lists the shelf again, but only while no outfit is
 * unsaved. Each choice changes the avatar at once, and the save button then follows
 * HasUnsavedOutfit. Saving keeps the outfit, celebrates and records a reward the first time.
 */
namespace Nubo.App;

// The closet: choosing among owned items and saving the outfit.
public partial class NewShopManager
{
    /// <summary>
    /// The user's extra data holds this key once the reward is recorded, so a changed text would
    /// count as a first save again.
    /// </summary>
    const string FirstSaveKey = "Did First saving the avatar";

    public required Button myClothButton, saveButton;
    public required Node shareButtonGo;
    public required CelebrationScreen superbScreen;

    /// <summary>
    /// Deselecting depends on the kept character: if it shows this type, -1 is applied in its
    /// place, otherwise the avatar's own deselect step runs.
    /// </summary>
    public static void OnSelectItemUnitMyCloth(ItemUnitData item, bool isSelect)
    {
        if (Instance is not { characterController: var avatar } shop)
            return;
        NuboGeneral.PlayButtonClickSound();
        if (isSelect)
            avatar.Apply(item.type, item.id);
        else if (NewShopUserData.GetCharacter().Shows(item.type))
            avatar.Apply(item.type, -1);
        else
            avatar.SetupCharacterWhenDeselectItemInBuyList(item);
        // Asked only after the avatar has changed, so that the button answers to the new look.
        shop.SetSaveButtonColor(shop.HasUnsavedOutfit);
        UINewShopItemUnit.UpdateSelectedStateAllActiveItems();
    }

    public void OnMyClothButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        // Asks first and changes nothing, so the mode and the shelf stay as they are.
        if (HasUnsavedOutfit)
        {
            ShowQuitConfirm(true, willStay: true);
            return;
        }
        if (CurrentMode == Mode.Normal)
        {
            // Choices not yet bought are reset before the closet opens.
            if (buyList.Count > 0)
                OnResetButtonClicked();
            Analytics.LogEvent(AnalysisTag.Shop_EnterCloset);
        }

        var inCloset = CurrentMode != Mode.MyCloth;
        // Must precede the category call, which fills the shelf according to the mode.
        CurrentMode = inCloset ? Mode.MyCloth : Mode.Normal;
        SetActiveColorGeneralButton(myClothButton, inCloset);
        CategoryButtonClickedDelegate(selectedCategory, soundClick: false);
        shareButtonGo.Active = saveButton.Node.Active = inCloset;
        buyButton.Node.Active = !inCloset;
        SetSaveButtonColor(false);
    }

    public void OnSaveButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        characterController.OnSaveButtonClickedDelegate();
        SetSaveButtonColor(false);
        ShowSuperbScreen(true);
        Analytics.LogEvent(AnalysisTag.Shop_Mycloset_Save);
        // Called on each save, but RecordOnce returns early when the key is already there.
        ScoreSystem.RecordOnce(FirstSaveKey, "First saving the avatar");
    }

    public void OnSuperbScreenButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ShowSuperbScreen(false);
    }

    void ShowSuperbScreen(bool on)
    {
        if (on)
        {
            superbScreen.Show(whenTimeIsUp: () => ShowSuperbScreen(false));
            return;
        }
        superbScreen.Node.Active = false;
        characterController.ChangeAnimation(saveOrBuyAnimationName);
    }

    void SetSaveButtonColor(bool active)
    {
        // Unlike the buy buttons, this one is really disabled when there is nothing to save.
        saveButton.Interactable = active;
        PaintActionButton(saveButton, active);
    }
}
