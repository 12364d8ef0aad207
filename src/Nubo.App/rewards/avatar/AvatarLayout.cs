using static Nubo.App.NewShopCharacterController;
using static Nubo.App.NewShopCharacterController.AnimationName;
using static Nubo.App.NewShopCharacterController.PartType;

namespace Nubo.App;

/// <summary>Makes avatar views. Each is 7 wide to 9 high, and a pet reaches a tenth of the width further to the right.</summary>
public static class AvatarLayout
{
    const float WidthPerHeight = 280 / 360f;

    static readonly PartType[] BackToFront = [HairB, LowerBody, Pants, Torso, Head, HairF, LowerArmL, UpperArmL, LowerArmR, UpperArmR];

    /// <summary>The signed-in user's avatar, idling, with its pet. It lets taps through to whatever holds it.</summary>
    public static NewShopCharacterController View(float height)
    {
        var view = Still(height);
        view.animationsLoop =
        [
            Animation_00_Idle1, Animation_01_Greeting1, Animation_00_Idle2, Animation_00_Idle1, Animation_00_Idle3,
            Animation_01_Greeting2, Animation_00_Idle1, Animation_00_Idle2, Animation_02_Joyful1,
        ];
        view.petImage = view.Node.AddChild(Picture().Named("Pet").PivotAt(Align.Bottom));
        return view;
    }

    /// <summary>Another member's avatar, from the text of their avatar record.</summary>
    public static NewShopCharacterController View(float height, string? record, EGenderType gender)
    {
        var view = View(height);
        view.SetSourceData(record, gender);
        return view;
    }

    /// <summary>Dances when tapped, and its pet jumps.</summary>
    public static NewShopCharacterController Tappable(float height)
    {
        var view = View(height);
        view.petJumpEase = Ease.OutQuad;
        view.petImage!.Node.Add(new Button { Reacts = false }).Clicked.Wire(view.OnPetButtonClicked);
        view.Node.Add(new Button { Reacts = false }).Clicked.Wire(view.OnButtonClicked);
        return view;
    }

    /// <summary>Without motion or pet, which makes it cheap enough for long lists.</summary>
    public static NewShopCharacterController Still(float height)
    {
        SkeletonPart[] parts = [.. BackToFront.Select(Part)];
        return new Node("Avatar", parts.Select(part => part.skeletonView?.Node))
            .Size(height * WidthPerHeight, height)
            .Add(new NewShopCharacterController { skeletons = parts });
    }

    static SkeletonPart Part(PartType type) => new()
    {
        type = type,
        skeletonView = new Node($"{type}").Add(new SkeletonView { Data = SkeletonView.Load($"avatar/{type}") }),
    };
}
