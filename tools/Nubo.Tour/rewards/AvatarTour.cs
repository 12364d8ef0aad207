/*
 * Shows dressed characters in two passes over one device. The first pass lays out the shop items
 * in sheets, each item on its own character; the second shows every animation except None for each
 * entry of Outfits. Characters reach the views as JSON records built from a default character with
 * parts replaced. In the second pass the views are laid out first, and the controllers are then
 * looked up in the scene and frozen one by one.
 */
using static Nubo.App.NewShopCharacterController;
using static Nubo.App.NewShopManager;

namespace Nubo.Tour;

/// <summary>A sheet of every item worn, and a strip of frames for each animation.</summary>
sealed class AvatarTour : Tour
{
    const int ItemsPerSheet = 20;
    const int FramesPerStrip = 6;

    public override void Walk()
    {
        using var device = Device.Showing(() => Kit.Scene());
        var items = device.Read(() => TypesEnumValue.SelectMany(ItemsOfType).ToList());
        // With 45 items the sheets would hold 20, 20 and 5, and be named items-1 to items-3, as
        // Index counts from 0.
        foreach (var (number, sheet) in items.Chunk(ItemsPerSheet).Index())
        {
            device.Show(() => Kit.Scene(Grid(4, 256, 4, sheet.Select(Wearing)).Pad(8, 16)));
            Snap(device, $"items-{number + 1}", after: 0.1);
        }

        var animations = Enum.GetValues<AnimationName>().Where(animation => animation != AnimationName.None).ToList();
        foreach (var (name, gender, outfit) in Outfits)
        {
            var record = Dressed(gender, outfit);
            device.Show(() => Kit.Scene(Column(animations.Select(animation => Strip(animation, record, gender))).Pad(8)));
            // Position alone tells which animation and frame a controller gets, so the lookup has
            // to return them in the order the strips were laid out. Index 8 gives animation 8 / 6
            // = 1 and frame 8 % 6 = 2, held at 3/7. Progress runs from 1/7 to 6/7 and so skips
            // both ends of the animation.
            foreach (var (index, avatar) in device.Read(() => Scenes.FindAll<NewShopCharacterController>().ToList()).Index())
                HoldFrame(avatar, animations[index / FramesPerStrip], (index % FramesPerStrip + 1f) / (FramesPerStrip + 1));
            Snap(device, $"animations-{name}", after: 0.1);
        }
    }

    // Long sleeves, gloves, skirts and boots show best whether clothes follow the limbs.
    static readonly (string Name, EGenderType Gender, (Types Type, int Id)[] Items)[] Outfits =
    [
        ("girl", EGenderType.Female, []),
        ("boy", EGenderType.Male, []),
        ("girl-gown", EGenderType.Female, [(Types.Dress, 7), (Types.Glove, 5), (Types.Shoes, 5), (Types.HairStyle, 9)]),
        ("girl-hoodie", EGenderType.Female, [(Types.Top, 6), (Types.Bottom, 8), (Types.Shoes, 4), (Types.Glove, 2), (Types.HairStyle, 8)]),
        ("boy-hero", EGenderType.Male, [(Types.Top, 9), (Types.Bottom, 5), (Types.Glove, 6), (Types.Shoes, 8), (Types.SkinTone, 8)]),
        ("boy-denim", EGenderType.Male, [(Types.Top, 8), (Types.Bottom, 2), (Types.Glove, 3), (Types.Shoes, 6), (Types.HairStyle, 10)]),
    ];

    static string Dressed(EGenderType gender, (Types Type, int Id)[] items)
    {
        var outfit = GetDefaultCharacter(gender).Copy();
        foreach (var (type, id) in items)
            outfit.SetIDCharacterPart(type, id);
        // The flag has to agree with the parts: of the outfits above, just the gown contains a
        // Dress and sets it.
        outfit.isOnePieceCloth = items.Any(item => item.Type == Types.Dress);
        return Json.Write(new NewShopUserData.Data { character = outfit });
    }

    static Node Wearing(ItemUnitData item)
    {
        // Each item is worn by one gender only, picked by its id: 4 is shown on a girl, 5 on a
        // boy.
        var gender = item.id % 2 == 0 ? EGenderType.Female : EGenderType.Male;
        var outfit = GetDefaultCharacter(gender).Copy();
        outfit.SetIDCharacterPart(item.type, item.id);
        outfit.isOnePieceCloth = item.type == Types.Dress;
        var avatar = AvatarLayout.View(220, Json.Write(new NewShopUserData.Data { character = outfit }), gender);
        return Column(avatar, Kit.Caption($"{item.type} {item.id}"));
    }

    static Node Strip(AnimationName animation, string record, EGenderType gender) => Column(
        Row(Enumerable.Range(0, FramesPerStrip).Select(_ => AvatarLayout.View(154, record, gender).Node)).AlignItems(Align.Center),
        Kit.Caption($"{animation}"));

    /// <summary>
    /// The animation is switched before the parts are posed. Each skeleton then gets the same
    /// fraction, so that body and clothes show the same moment.
    /// </summary>
    static void HoldFrame(NewShopCharacterController avatar, AnimationName animation, float progress)
    {
        avatar.ChangeAnimation(animation);
        foreach (var part in avatar.skeletons.Select(part => part.skeletonController!))
        {
            part.SetToFirstFrameAndTrackTimeScaleZero(true);
            part.SetPoseAtPercent(progress);
        }
    }
}
