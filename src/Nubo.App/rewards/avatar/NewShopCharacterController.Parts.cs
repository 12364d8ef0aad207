/*
 * Turns a shop item into skin names and slot colours and applies them to the body parts it covers.
 * CheckAndInitSkeletonController has to run first, because it creates the wrappers that the other
 * methods look up and counts the pants skins that GetSkinName needs. ChangeSkin_ByID then sets the
 * skins and repaints the colour types that depend on them. The tables in NewShop_DataPrefab decide
 * which parts and slots an item type reaches; missing entries are logged and skipped.
 */
using static Nubo.App.NewShopManager;

namespace Nubo.App;

// How an item turns into the skins and slot colours of the body parts.
public partial class NewShopCharacterController
{
    /// <summary>
    /// How many skins of the pants skeleton start with "Pants". Bottoms share one run of ids, with
    /// the pants first and the skirts after them, so this number marks where the skirts begin.
    /// </summary>
    static readonly PerGame<int> pantsSkinNumber = new();

    static NewShop_DataPrefab Tables => NewShop_DataPrefab.Instance;

    public static string GetSkinName(Types type, int id, PartType partType)
    {
        if (id < 0)
        {
            Log.Error($"GetSkinName() ID = -1 for type: {type}");
            id = 1;
        }
        // The order of the arms matters: id 1 is the bare "Base" for four types and must match
        // before their numbered arms. With 12 pants skins, bottom 13 gives "Pants12", bottom 14
        // gives "Skirt01", and glove 2 gives "Glove00".
        var name = (type, id) switch
        {
            (Types.FaceStyle, _) => $"Face{id - 1:00}",
            (Types.HairStyle, _) => $"Hair{id - 1:00}",
            (Types.Dress, _) => $"OP{id:00}",
            (Types.Top or Types.Bottom or Types.Glove or Types.Shoes, 1) => "Base",
            (Types.Top, 10) when partType == PartType.Torso => "Top9",
            (Types.Top, _) => $"Top{id - 1:00}",
            (Types.Bottom, _) when id - 1 <= pantsSkinNumber.Value => $"Pants{id - 1:00}",
            (Types.Bottom, _) => $"Skirt{id - 1 - pantsSkinNumber.Value:00}",
            (Types.Glove, _) => $"Glove{id - 2:00}",
            (Types.Shoes, _) => $"Shoes{id - 1:00}",
            _ => null,
        };
        if (name is null)
            Log.Error($"NotImplementedException: GetSkinName() for type: {type}");
        // The table has the last word, since a part may use another skin than the computed name.
        return name is null ? "default" : Tables.GetOverridedSkinName(partType, name);
    }

    void CheckAndInitSkeletonController()
    {
        if (initedSkeleton)
            return;
        initedSkeleton = true;
        foreach (var part in skeletons)
        {
            if (part.skeletonView is null)
                Log.Error($"Skeleton is null: {part.type}");
            else
                part.skeletonController = new SkeletonController(part.skeletonView, SKELETON_TAG.NONE);
        }
        // Counted only while the number is still zero, so later avatars reuse it. If the pants
        // part is missing the count stays zero, and the next avatar tries again.
        if (pantsSkinNumber.Value <= 0)
        {
            var skins = FindSkeleton(PartType.Pants)?.skeletonController?.Skins ?? [];
            pantsSkinNumber.Value = skins.Count(skin => skin.Name.StartsWith("Pants", StringComparison.Ordinal));
        }
    }

    void ChangeSkin_ByID(Types type, int id)
    {
        if (Tables.changeSkinSeries.FirstOrDefault(series => series.type == type) is not { } series)
        {
            Log.Error($"Missing inspector [changeSkinSeries] type: {type}");
            return;
        }
        // Hidden parts are passed over and keep the skin they had.
        foreach (var part in series.parts)
            ShownPart(part)?.CurrentSkin = GetSkinName(type, id, part);
        // Colours come after the skins because PaintSlots asks whether the current skin lets a
        // slot be coloured.
        foreach (var colorType in series.typeNeedsToResetColorAfterChangeSkin)
            ChangeColor_ByCurrentSettingsOrUserSettingsOrDefault(colorType);
    }

    void ChangeColor_ByID(Types type, int id) => ChangeColor(type, GetItemShopData(type, id)?.colors ?? []);

    void ChangeColor_ByUserDataOrDefault(Types type) =>
        ChangeColor(type, GetItemShopDataOfSourceOrUserSettingCharacter(type, sourceCharacter, sourceGender)?.colors ?? []);

    void ChangeColor_ByCurrentSettingsOrUserSettingsOrDefault(Types type)
    {
        // An id above 0 means a part is being worn in this view; otherwise the colours come from
        // the source character or the user's settings.
        if (GetIDCurrentCharacterPart(type) is > 0 and var id)
            ChangeColor_ByID(type, id);
        else
            ChangeColor_ByUserDataOrDefault(type);
    }

    void ChangeColor(Types type, Color[] colors)
    {
        if (Tables.changeColorSeries.FirstOrDefault(series => series.type == type) is not { } series)
        {
            Log.Error($"[ShopCharacter-ChangeColor] Missing inspector [changeColorSeries] type: {type}");
            return;
        }
        foreach (var part in series.parts)
        {
            // Each entry of slotNames needs its own colour. With too few, as for an item without
            // shop data, the part is left unpainted; surplus colours are ignored by Zip.
            if (colors.Length < part.slotNames.Length)
                Log.Error($"[ShopCharacter-ChangeColor] colors.Length < part.slotNames.Length, type = {type}");
            else if (ShownPart(part.type) is { } skeleton)
                PaintSlots(skeleton, part, colors);
        }
    }

    static void PaintSlots(SkeletonController skeleton, ChangeColorSeriesOfPart part, Color[] colors)
    {
        foreach (var (slotNames, color) in part.slotNames.Zip(colors))
        {
            // One entry can name several slots: "a;b" paints both in the same colour. Slots that
            // the skin does not let be coloured are set to white, so that no colour from an
            // earlier skin stays on them.
            foreach (var slot in slotNames.Split(';', StringSplitOptions.RemoveEmptyEntries))
                skeleton.ChangeColor_Slot(slot, Tables.IsSlotCanChangeColor(part.type, skeleton.CurrentSkin, slot) ? color : Color.White);
        }
    }

    /// <summary>The part's wrapper, or null while the part is hidden.</summary>
    SkeletonController? ShownPart(PartType type)
    {
        var skeleton = FindSkeleton(type)?.skeletonController;
        if (skeleton is null)
            Log.Error($"Skeleton is null: {type}");
        // A missing part is logged as an error, while a hidden one is normal and gives null
        // silently.
        return skeleton is { Go.IsShown: true } ? skeleton : null;
    }

    SkeletonPart? FindSkeleton(PartType type)
    {
        var found = Array.Find(skeletons, part => part.type == type);
        if (found is null)
            Log.Error($"(Pls add it to 'skeletons' in DataPrefab) Not found skeleton for part of type: {type}");
        return found;
    }
}
