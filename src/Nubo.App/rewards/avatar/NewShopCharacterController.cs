using static Nubo.App.NewShopManager;
using Character = Nubo.App.NewShopUserData.Character;

namespace Nubo.App;

/// <summary>
/// Draws an avatar: the signed-in user's, or after <see cref="SetSourceData"/> another member's. <see cref="AvatarLayout"/> makes one.
/// </summary>
public partial class NewShopCharacterController : Component
{
    public Image? petImage;
    public required SkeletonPart[] skeletons;
    public bool autoResetWhenStart = true;

    /// <summary>Redraws once, the next time the view is shown.</summary>
    public bool resetWhenEnable;

    Character? currentCharacter;
    Character? sourceCharacter;
    EGenderType sourceGender = EGenderType.Male;
    bool initedSkeleton;

    public Character OtherSourceOrUserSettingsCharacter => sourceCharacter ?? NewShopUserData.GetCharacter();
    public bool IsUsingOtherSourceCharacter => sourceCharacter is not null;
    public bool IsCurrentCharacterSameWithUserSettings => NewShopUserData.GetCharacter().Equals(currentCharacter);

    EGenderType Gender => IsUsingOtherSourceCharacter ? sourceGender : NuboGeneral.GetGenderMaleOrFemale(EGenderType.Male);

    /// <summary>Takes another user's avatar record. Empty or unreadable text gives the gender's default. It does not redraw.</summary>
    public void SetSourceData(string? text, EGenderType eGenderType)
    {
        sourceGender = eGenderType == EGenderType.Other ? EGenderType.Male : eGenderType;
        sourceCharacter = Utilities.SafeJsonDeserialize<NewShopUserData.Data>(text?.Trim())?.character
            ?? GetDefaultCharacter(sourceGender).Copy();
        // Items that this catalogue lacks are shown as the default ones.
        sourceCharacter.ValidateAndHasChanges();
    }

    public void ResetToUserSettingsOrDefault()
    {
        ResetFromCharacterDataOrUserSettings(OtherSourceOrUserSettingsCharacter);
        // Hidden parts are not dressed, and would come back in their old clothes.
        resetWhenEnable |= !Node.IsShown;
    }

    public void ResetFromCharacterDataOrUserSettings(Character? character)
    {
        character ??= NewShopUserData.GetCharacter();
        currentCharacter = character.Copy();
        foreach (var type in TypesEnumValue.Where(character.Shows))
        {
            var id = character.GetIDCharacterPart(type);
            Apply(type, id > 0 ? id : GetIDOfSourceOrUserSettingsCharacter(type));
        }
    }

    /// <summary>Puts an item on. An id of 0 or less means the one that the source or the user wears.</summary>
    public void Apply(Types type, int id)
    {
        CheckAndInitSkeletonController();
        if (id <= 0)
            id = GetIDOfSourceOrUserSettingsCharacter(type);

        if (Tables.changeColorSeries.Any(series => series.type == type))
            ChangeColor_ByID(type, id);
        else if (type == Types.Pet)
            ChangePet(id);
        else
            ChangeSkin_ByID(type, id);

        (currentCharacter ??= new()).SetIDCharacterPart(type, id);
        OnAfterApply(currentCharacter, type);
    }

    public int GetIDOfSourceOrUserSettingsCharacter(Types type) =>
        OtherSourceOrUserSettingsCharacter.GetIDCharacterPart(type) is > 0 and var id
            ? id
            : GetDefaultCharacter(Gender).GetIDCharacterPart(type);

    public int GetIDCurrentCharacterPart(Types type) => currentCharacter?.GetIDCharacterPart(type) ?? -1;

    public bool IsShowing(ItemUnitData item) => currentCharacter?.Wears(item) == true;

    /// <summary>Redresses the avatar after <paramref name="item"/> was taken off.</summary>
    public void SetupCharacterWhenDeselectItemInBuyList(ItemUnitData item)
    {
        if (GetLastItemInCurrentBuyList(item.type) is { } earlier)
        {
            Apply(earlier.type, earlier.id);
            return;
        }
        // Also for clothes that others are about to cover: the outfit would remember the unpaid item, and save it.
        Apply(item.type, -1);
        if (item.IsCloth)
            AutoWearDressOrTopBottomFromBuyingListOrOtherSourceOrUserSettings();
    }

    /// <summary>Makes what the view shows the user's outfit, and saves it.</summary>
    public void OnSaveButtonClickedDelegate()
    {
        NewShopUserData.SetCharacter(currentCharacter ?? NewShopUserData.GetCharacter());
        NewShopUserData.Save();
    }

    protected override void OnStart()
    {
        CheckAndInitSkeletonController();
        if (autoResetWhenStart)
            ResetToUserSettingsOrDefault();
    }

    protected override void OnShown()
    {
        checkedForStartingPlayAnim = false;
        if (resetWhenEnable)
            ResetToUserSettingsOrDefault();
        resetWhenEnable = false;
    }

    // A dress covers the torso and the legs. Replacing one half of it must replace the other.
    void OnAfterApply(Character outfit, Types type)
    {
        if (type is not (Types.Dress or Types.Top or Types.Bottom))
            return;
        outfit.isOnePieceCloth = type == Types.Dress;
        var (own, other) = type == Types.Top ? (PartType.Torso, PartType.Pants) : (PartType.Pants, PartType.Torso);
        if (type != Types.Dress && !IsCurrentActiveAndWearOnePiece(own) && IsCurrentActiveAndWearOnePiece(other))
            ApplyOtherHalf(type);
    }

    void AutoWearDressOrTopBottomFromBuyingListOrOtherSourceOrUserSettings()
    {
        if (GetLastItemIsClothInCurrentBuyList() is { } cloth)
        {
            Apply(cloth.type, cloth.id);
            if (cloth.type != Types.Dress)
                ApplyOtherHalf(cloth.type);
        }
        else if (OtherSourceOrUserSettingsCharacter.isOnePieceCloth && GetIDOfSourceOrUserSettingsCharacter(Types.Dress) > 0)
        {
            Apply(Types.Dress, -1);
        }
        else
        {
            Apply(Types.Top, -1);
            Apply(Types.Bottom, -1);
        }
    }

    void ApplyOtherHalf(Types half)
    {
        var other = half == Types.Top ? Types.Bottom : Types.Top;
        Apply(other, GetLastItemInCurrentBuyList(other)?.id ?? -1);
    }

    bool IsCurrentActiveAndWearOnePiece(PartType part) => ShownPart(part)?.CurrentSkin is ['O', 'P', ..];
}
