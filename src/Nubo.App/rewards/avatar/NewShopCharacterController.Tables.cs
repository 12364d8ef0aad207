using Types = Nubo.App.NewShopManager.Types;

namespace Nubo.App;

public partial class NewShopCharacterController
{
    /// <summary>One value for each skeleton of the avatar.</summary>
    public enum PartType
    {
        None = -1,
        HairB,
        Head,
        HairF,
        LowerArmL,
        UpperArmL,
        LowerBody,
        Pants,
        Torso,
        LowerArmR,
        UpperArmR,
        _Count,
    }

    /// <summary>Animation_00_Idle1 plays the skeletons' animation "00 Idle1", and so on.</summary>
    public enum AnimationName
    {
        None,
        Animation_00_Idle1,
        Animation_00_Idle2,
        Animation_00_Idle3,
        Animation_01_Greeting1,
        Animation_01_Greeting2,
        Animation_02_Dance2,
        Animation_02_Joyful1,
    }

    public class SkeletonPart
    {
        public required SkeletonView? skeletonView;
        public required PartType type;
        public SkeletonController? skeletonController;
    }

    public class ChangeColorSeries
    {
        public Types type;
        public ChangeColorSeriesOfPart[] parts = [];
    }

    public class ChangeColorSeriesOfPart
    {
        public PartType type;

        /// <summary>Entry j names the slots, separated by ";", that take the item's colour j.</summary>
        public string[] slotNames = [];
    }

    public class ChangeSkinSeries
    {
        public Types type;

        /// <summary>A new skin comes up white, so these colours are put on again.</summary>
        public Types[] typeNeedsToResetColorAfterChangeSkin = [];

        public PartType[] parts = [];
    }

    public class CharacterPartSkeletonSetting
    {
        public PartType partType = PartType.None;
        public CharacterSkinSetting[]? skinSettings;
    }

    public class CharacterSkinSetting
    {
        public string skinName = "";
        public string skinOverrideName = "";

        /// <summary>When given, every other slot stays white while the part wears this skin.</summary>
        public string[]? slotsCanChangeColorWhenUseThisSkin;
    }

    public class SkeletonTimeScale
    {
        public AnimationName anim;
        public float timescale = 1;
    }
}
