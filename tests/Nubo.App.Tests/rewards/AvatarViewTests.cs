/*
 * Tests how the avatar is drawn: which skin and colours each body part gets for an item, and how
 * animations and the pet behave. The avatar consists of several skeletons, one per PartType, and
 * Apply changes those that an item concerns. Tests show an AvatarLayout scene, apply items and
 * read the parts through the Part and SkinOf extensions at the end. The first test compares
 * rendered pictures instead.
 */
using static Nubo.App.NewShopCharacterController;
using static Nubo.App.NewShopManager;

namespace Nubo.App.Tests;

public class AvatarViewTests
{
    [Fact]
    public void Every_item_of_the_catalogue_can_be_worn_and_looks_like_no_other()
    {
        using var device = Device.Showing(() => Kit.Scene(AvatarLayout.View(1000)));
        var avatar = device.Get<NewShopCharacterController>();
        // Without a still pose, two identical items could differ just because the animation had
        // moved on between captures.
        avatar.ChangeAnimation(AnimationName.None);

        foreach (var type in TypesEnumValue)
        {
            // ToList matters here: the query changes the avatar and renders, so leaving it lazy
            // would repeat that work for each later use of looks.
            var looks = ItemsOfType(type).Select(item =>
            {
                avatar.Apply(item.type, item.id);
                using var picture = device.Game.Renderer.Capture(108);
                return Convert.ToBase64String(picture.Bitmap.Bytes);
            }).ToList();
            Assert.True(looks.Count >= 6 && looks.Distinct().Count() == looks.Count, $"{type}");
        }
        Assert.DoesNotContain(device.LogLines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void Items_are_named_after_the_skins_that_draw_them()
    {
        using var device = Device.Showing(() => Kit.Scene(AvatarLayout.View(400)));
        (Types, int, PartType, string)[] cases =
        [
            (Types.FaceStyle, 1, PartType.Head, "Face00"), (Types.HairStyle, 11, PartType.HairF, "Hair10"),
            (Types.Dress, 1, PartType.Torso, "OP01"), (Types.Dress, 4, PartType.UpperArmL, "Sleeveless"),
            (Types.Top, 1, PartType.Torso, "Base"), (Types.Top, 10, PartType.Torso, "Top9"), (Types.Top, 10, PartType.UpperArmR, "Top09"),
            (Types.Bottom, 6, PartType.Pants, "Pants05"), (Types.Bottom, 7, PartType.Pants, "Skirt01"),
            (Types.Glove, 2, PartType.LowerArmL, "Glove00"), (Types.Shoes, 8, PartType.LowerBody, "Shoes07"),
        ];

        // Skin names trail the ids by one, as in hair 11 and "Hair10", but not evenly: the first
        // top is "Base", the torso says "Top9" where the arm says "Top09", and bottoms switch to
        // "Skirt01" after "Pants05".
        Assert.All(cases, test => Assert.Equal(test.Item4, GetSkinName(test.Item1, test.Item2, test.Item3)));
    }

    [Fact]
    public void A_list_of_two_rows_holds_the_first_half_above_the_second()
    {
        var items = Enumerable.Range(1, 5).Select(id => new ItemUnitData { type = Types.Top, id = id }).ToList();

        var cells = CreateDataForScroller_TwoSubCells(items).Select(cell => (cell.Top.id, cell.Bottom?.id));

        // With an odd count the upper row takes the extra item: 1 to 3 above, 4 and 5 below, and
        // the last cell has no Bottom.
        Assert.Equal([(1, 4), (2, 5), (3, null)], cells);
    }

    [Fact]
    public void A_new_skin_keeps_its_colours_and_a_top_replaces_the_whole_dress()
    {
        using var device = Device.Showing(() => Kit.Scene(AvatarLayout.View(400)));
        var avatar = device.Get<NewShopCharacterController>();

        avatar.Apply(Types.SkinTone, 8);
        avatar.Apply(Types.Dress, 4);
        avatar.Apply(Types.Top, 10);

        // The dress had also covered the legs, so replacing it must put the pants back to "Base"
        // rather than leave part of the dress behind.
        Assert.Equal(["Top9", "Top09", "Base"], new[] { PartType.Torso, PartType.UpperArmL, PartType.Pants }.Select(avatar.SkinOf));
        // The arm has changed its skin twice since the skin tone was applied, and each change must
        // carry the tone over.
        Assert.Equal(GetItemShopData(Types.SkinTone, 8)!.colors![0], avatar.Part(PartType.UpperArmL).FindSlot("Arm")!.Color);
    }

    [Fact]
    public void Every_new_skin_keeps_the_colours_that_are_worn()
    {
        using var device = Device.Showing(() => Kit.Scene(AvatarLayout.View(400)));
        var avatar = device.Get<NewShopCharacterController>();
        var tables = NewShop_DataPrefab.Instance;
        // One item of each colour series is worn throughout, so that every skin applied below is
        // checked against all of them.
        var colours = tables.changeColorSeries.Select(series => (series, item: ItemsOfType(series.type).Last())).ToList();
        colours.ForEach(worn => avatar.Apply(worn.item.type, worn.item.id));

        foreach (var item in tables.changeSkinSeries.SelectMany(series => ItemsOfType(series.type)))
        {
            avatar.Apply(item.type, item.id);
            foreach (var (series, worn) in colours)
            {
                foreach (var part in series.parts)
                {
                    var skeleton = avatar.Part(part.type);
                    // Slot groups and colours are paired by position. A group may name several
                    // slots, separated by semicolons, that share one colour.
                    foreach (var (slots, colour) in part.slotNames.Zip(worn.colors!))
                    {
                        // Where the current skin doesn't allow recolouring, the slot must be
                        // white, which leaves the picture untinted.
                        var expected = tables.IsSlotCanChangeColor(part.type, skeleton.CurrentSkin, slots) ? colour : Color.White;
                        Assert.All(slots.Split(';'), slot => Assert.True(skeleton.FindSlot(slot)!.Color == expected,
                            $"{slot} of {part.type} after {item.type} {item.id}"));
                    }
                }
            }
        }
    }

    /// <summary>
    /// An empty or unreadable record, or an id missing from the catalogue, falls back to the
    /// default hair for the gender. A known id wins over the gender: 5 gives "Hair04" for a male.
    /// </summary>
    [Theory]
    [InlineData("", EGenderType.Other, "Hair00")]
    [InlineData("not a record", EGenderType.Female, "Hair01")]
    [InlineData("""{"character":{"parts":[{"type":2,"id":999}]}}""", EGenderType.Female, "Hair01")]
    [InlineData("""{"character":{"parts":[{"type":2,"id":5}]}}""", EGenderType.Male, "Hair04")]
    public void Another_member_is_drawn_from_their_record_even_if_it_arrives_while_hidden(string record, EGenderType gender, string hair)
    {
        using var device = Device.Showing(() => Kit.Scene(AvatarLayout.View(400)));
        var avatar = device.Get<NewShopCharacterController>();
        // Hair 7 matches none of the expected results, so a look left over from before would be
        // noticed.
        avatar.Apply(Types.HairStyle, 7);

        // The order is the point: the record arrives while the avatar is inactive, and neither the
        // reset nor the activation may put the user's own look back.
        avatar.Hidden().SetSourceData(record, gender);
        avatar.ResetToUserSettingsOrDefault();
        avatar.Node.Active = true;

        Assert.Equal(hair, avatar.SkinOf(PartType.HairF));
    }

    [Fact]
    public void A_tap_starts_the_dance_and_then_the_idle_chain_goes_on()
    {
        using var device = Device.Showing(() => Kit.Scene(AvatarLayout.Tappable(800)));
        var avatar = device.Get<NewShopCharacterController>();

        device.Tap("Avatar").Wait(3).Tap("Avatar");
        Assert.Equal(AnimationName.Animation_02_Dance2, avatar.currentPlayingAnimation);

        device.Wait(1);
        Assert.Equal(avatar.animationsLoop[1], avatar.currentPlayingAnimation);
        // The parts are separate skeletons, so their tracks must share one time or the body would
        // drift apart.
        Assert.Single(avatar.skeletons.Select(part => part.skeletonController!.CurrentTrack!.TrackTime).Distinct());
    }

    [Fact]
    public void A_pet_that_is_swapped_in_the_middle_of_its_jump_lands()
    {
        using var device = Device.Showing(() => Kit.Scene(AvatarLayout.Tappable(600)));
        var avatar = device.Get<NewShopCharacterController>();
        var pet = avatar.petImage!.Node;
        avatar.Apply(Types.Pet, 2);

        device.Tap("Pet").Wait(0.3);
        Assert.True(pet.AnchoredPosition.Y > 100);
        // The swap comes while the pet is in the air, so the new pet must not keep the height of
        // the interrupted jump.
        avatar.Apply(Types.Pet, 3);
        device.Wait(0.5);

        Assert.Equal(0, pet.AnchoredPosition.Y);
        Assert.InRange(pet.Scale.X, 0.85, 0.99);
    }
}

static class AvatarParts
{
    /// <summary>
    /// Single makes a part type that is missing or present twice fail at once, instead of letting a
    /// test read the wrong skeleton.
    /// </summary>
    public static SkeletonController Part(this NewShopCharacterController avatar, PartType type) =>
        avatar.skeletons.Single(part => part.type == type).skeletonController!;

    public static string? SkinOf(this NewShopCharacterController avatar, PartType type) => avatar.Part(type).CurrentSkin;
}
