/*
 * Runs the avatar's body animations as an endless chain and its pet as tweens. The first fixed
 * update starts the chain; from then on the completion of one animation starts the next entry of
 * animationsLoop, and a tap can put its own animation in between. The pet breathes by scaling
 * until a tap makes it jump, and breathes again once it has landed. The jump tween is remembered
 * so that the two motions never overlap.
 */
namespace Nubo.App;

// The avatar's chain of animations, and its pet.
public partial class NewShopCharacterController
{
    const int PetBreaths = 1000;

    public float petScaleFactor = 0.85f;
    public float petScaleTime = 1.5f;
    public float petJumpHeight = 200;
    public float petJumpTime = 0.5f;
    public int petJumpCount = 6;
    public Easing petJumpEase = Ease.Linear;
    public AnimationName tapAnimationName = AnimationName.Animation_02_Dance2;

    /// <summary>Played in turn, without end. When empty, the avatar stands still.</summary>
    public AnimationName[] animationsLoop = [];

    Tween? jumpTweener;
    int currentPlayingAnimationIndexInList;
    bool checkedForStartingPlayAnim;

    public AnimationName currentPlayingAnimation { get; private set; }

    /// <summary>Plays an animation once on all parts. The chain goes on after it.</summary>
    public void ChangeAnimation(AnimationName anim)
    {
        currentPlayingAnimation = anim;
        // Skeleton names have no prefix and use spaces: Animation_02_Dance2 is played as "02
        // Dance2".
        var name = anim == AnimationName.None ? null : anim.ToString()["Animation_".Length..].Replace('_', ' ');
        var chained = false;
        foreach (var part in skeletons.Select(part => part.skeletonController).OfType<SkeletonController>().Where(part => part.Go.IsShown))
        {
            var frozen = name is null || part.Go.Parent?.Name.EndsWith("(Parent)", StringComparison.Ordinal) == true;
            part.SkeletonTimescale = frozen ? 0 : Tables.GetTimescale(anim);
            if (name is null)
                continue;

            // Only the first moving part gets the completion action. If each part had one, the
            // chain would advance once per part instead of once per animation. A part with
            // timescale 0 never finishes, so it cannot carry the chain.
            if (chained || part.SkeletonTimescale == 0)
            {
                part.Play(name, resetIfCurrent: true);
                continue;
            }
            part.PlayWithCompleteAction(name, () => ChangeAnimation(animationsLoop.Get(GetNextAnimationIndex())), resetIfCurrent: true);
            chained = true;
        }
    }

    public void OnButtonClicked()
    {
        // A tap during the tap animation is ignored, so it does not restart. The chain's index is
        // untouched, so the loop later resumes with its next entry.
        if (tapAnimationName != AnimationName.None && tapAnimationName != currentPlayingAnimation)
            ChangeAnimation(tapAnimationName);
    }

    public void OnPetButtonClicked()
    {
        if (petImage?.Node is not { } pet || jumpTweener is { IsPlaying: true })
            return;
        // Finishing the running tweens first lets the jump height be measured from a settled
        // position.
        pet.KillTweens(complete: true);
        // With back-and-forth loops an even count ends the pet at the height it started from.
        jumpTweener = pet.MoveYTo(pet.AnchoredPosition.Y + petJumpHeight, petJumpTime)
            .Eased(petJumpEase)
            .Looped(petJumpCount, LoopKind.BackAndForth)
            .OnComplete(() => DoPetAnimation(true));
    }

    protected override void OnFixedUpdate()
    {
        if (checkedForStartingPlayAnim)
            return;
        checkedForStartingPlayAnim = true;
        ChangeAnimation(animationsLoop.FirstOrDefault());
    }

    /// <summary>
    /// Moves on before it returns, so the first call gives entry 1, entry 0 having been played at
    /// the start. Math.Max keeps an empty loop from dividing by zero.
    /// </summary>
    int GetNextAnimationIndex() =>
        currentPlayingAnimationIndexInList = (currentPlayingAnimationIndexInList + 1) % Math.Max(1, animationsLoop.Length);

    void ChangePet(int id)
    {
        if (petImage is not { Node.IsShown: true })
            return;
        // Pet 1 is "no pet", and has no picture.
        var sprite = NewShopManager.GetItemSprite(NewShopManager.Types.Pet, Math.Max(1, id));
        petImage.Color = petImage.Color.WithAlpha(sprite is null ? 0 : 1);
        // A pet without a picture is transparent but still there, so it must not catch taps.
        petImage.Node.TakesInput = sprite is not null;
        if (sprite is not null)
        {
            petImage.Sprite = sprite;
            Tables.GetPetRectGo(id).CopyTo(petImage);
        }
        DoPetAnimation(sprite is not null);
    }

    void DoPetAnimation(bool active)
    {
        if (petImage?.Node is not { } pet || (active && !pet.IsShown))
            return;
        // Landing a jump starts the breathing, so the jump has to end first.
        if (jumpTweener is { IsDone: false } jump)
        {
            // Cleared before the kill, because completing the jump calls this method again through
            // OnComplete. That inner call must not find the jump still pending.
            jumpTweener = null;
            jump.Kill(complete: true);
        }
        pet.KillTweens();
        // Breathing scales from the current size, so a pet stopped halfway through a breath has to
        // return to full size first.
        pet.Scale = Vector2.One;
        if (active)
            pet.ScaleTo(petScaleFactor, petScaleTime).Eased(Ease.InOutSine).Looped(PetBreaths, LoopKind.BackAndForth);
    }
}
