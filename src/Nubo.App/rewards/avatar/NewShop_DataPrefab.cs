using static Nubo.App.NewShopCharacterController;

namespace Nubo.App;

/// <summary>The tables that say how a catalogue item becomes skins, slot colours or a pet picture.</summary>
public class NewShop_DataPrefab : DataPrefabBase<NewShop_DataPrefab>
{
    public ChangeColorSeries[] changeColorSeries = [];
    public ChangeSkinSeries[] changeSkinSeries = [];
    public CharacterPartSkeletonSetting[]? characterPartSkeletonSettings;
    public SkeletonTimeScale[] timescales = [];

    /// <summary>Named by pet id, with one "Default".</summary>
    public PetRect[] petParentTrans = [];

    public string GetOverridedSkinName(PartType partType, string skinName) => (characterPartSkeletonSettings ?? [])
        .Where(part => part.partType == partType)
        .TakeWhile(part => part.skinSettings is not null)
        .SelectMany(part => part.skinSettings!)
        .FirstOrDefault(skin => skin.skinName == skinName && skin.skinOverrideName.IsValid())?.skinOverrideName ?? skinName;

    public bool IsSlotCanChangeColor(PartType partType, string? skin, string slotName) => characterPartSkeletonSettings
        ?.FirstOrDefault(part => part.partType == partType)?.skinSettings
        ?.FirstOrDefault(setting => setting.skinName == skin)?.slotsCanChangeColorWhenUseThisSkin
        ?.Contains(slotName) ?? true;

    public float GetTimescale(AnimationName anim) => timescales.FirstOrDefault(entry => entry.anim == anim)?.timescale ?? 1;

    public PetRect GetPetRectGo(int id) =>
        petParentTrans.FirstOrDefault(rect => rect.name == $"{id}") ?? petParentTrans.First(rect => rect.name == "Default");

    /// <summary>Where a pet sits, in fractions of the avatar's rectangle, so that it suits avatars of any size.</summary>
    public class PetRect
    {
        public string name = "";
        public float left, bottom, right, top;

        public void CopyTo(Node pet) => (pet.AnchorMin, pet.AnchorMax) = (new(left, bottom), new(right, top));
    }
}
