namespace Nubo.App.Vantrel;

public enum SKELETON_TAG
{
    NONE,
}

/// <summary>Named operations on one <see cref="SkeletonView"/>. Use it only while the view is shown.</summary>
public partial class SkeletonController
{
    static readonly PerGame<List<SkeletonController>> skeletonControllers = new(() => []);

    readonly SkeletonView skeleton_s;
    readonly SKELETON_TAG tag;

    public SkeletonController(SkeletonView? skeleton, SKELETON_TAG tag)
    {
        skeleton_s = skeleton ?? throw new ArgumentException("SkeletonControllerSkeleton is null!");
        this.tag = tag;
        Registry.Add(this);
    }

    public Node Go => skeleton_s.Node;
    public bool IsPausing => skeleton_s.Freeze;

    public float Alpha
    {
        get => skeleton_s.Color.A;
        set => skeleton_s.SetAlpha(value);
    }

    public bool FlipX
    {
        get => skeleton_s.Skeleton!.ScaleX == -1;
        set => skeleton_s.Skeleton!.ScaleX = value ? -1 : 1;
    }

    public IReadOnlyList<Skin>? Skins => SkeletonOrLog("Cant get skins list due to ")?.Data.Skins;

    /// <summary>Changing the skin also resets the pose and turns every slot white.</summary>
    public string? CurrentSkin
    {
        get => SkeletonOrLog("Cant change skin due to ")?.Skin.Name;
        set
        {
            if (SkeletonOrLog("Cant change skin due to ") is not { } skeleton)
                return;
            if (value is null || skeleton.Data.FindSkin(value) is null)
            {
                Log.Error($"Not found skin: {value}, on skeleton go: {Go.Name}");
                return;
            }
            skeleton.SetSkin(value);
            skeleton.SetToSetupPose();
        }
    }

    // Few owners remove their wrappers, so those of destroyed views are dropped here.
    static List<SkeletonController> Registry
    {
        get
        {
            skeletonControllers.Value.RemoveAll(controller => controller.skeleton_s.IsDestroyed);
            return skeletonControllers.Value;
        }
    }

    public static void PauseAll(SKELETON_TAG tag) => Registry.FindAll(each => each.HasTag(tag)).ForEach(each => each.Pause());

    public static void ResumeAll(SKELETON_TAG tag) => Registry.FindAll(each => each.HasTag(tag)).ForEach(each => each.Resume());

    public static void Remove(SkeletonController controller) => Registry.Remove(controller);

    public void Remove() => Remove(this);

    public bool HasTag(SKELETON_TAG tag) => this.tag == tag;

    public void Pause(bool is_pause = true) => skeleton_s.Freeze = is_pause;

    public void Resume() => Pause(false);

    public void SetSetupPose() => skeleton_s.Skeleton!.SetAttachmentsToSetupPose();

    public Slot? FindSlot(string slotName) => SkeletonOrLog("")?.FindSlot(slotName);

    public IReadOnlyList<Slot>? GetSlots() => SkeletonOrLog("")?.Slots;

    public void LogSlots()
    {
        foreach (var slot in GetSlots() ?? [])
            Log.Info(slot.ToString());
    }

    public void ChangeColor_Skeleton(Color color) => SkeletonOrLog("Cant change skin due to ")?.Color = color;

    public void ChangeColor_Slot(string slotName, Color color)
    {
        if (FindSlot(slotName) is { } slot)
            slot.Color = color;
        else
            Log.Error($"Not found skeleton slot: {slotName}, on skeleton go: {Go.Name}");
    }

    Skeleton? SkeletonOrLog(string failure)
    {
        if (skeleton_s.Skeleton is null)
            Log.Error($"{failure}skeleton_s.Skeleton == null, at: {Go.Name}");
        return skeleton_s.Skeleton;
    }
}
