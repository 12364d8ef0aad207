/*
 * Draws a task as a stack of four pictures. SetTaskData finds the catalogue row for the task's
 * image id, and then SetTaskImage fills the layers from that row by the child's gender and avatar
 * colours, while a work gets a single picture in the main layer through SetWorkImage. It goes on
 * to the reward icons and the name, and ends in SetNameBox, which a subclass can override to lay
 * out the name its own way.
 */
namespace Nubo.App;

/// <summary>Shows one task: its picture in the colours of the child's avatar and, where they are wired, its name and reward.</summary>
public class TaskInfomation_P : Component
{
    public readonly Image m_TaskMainImage = Picture();
    public readonly Image m_TaskSkinImage = Picture();
    public readonly Image m_TaskHairImage = Picture();
    public readonly Image m_TaskFrontImage = Picture();
    public Image? m_StarImage;
    public Image? m_MoneyImage;
    public Text? m_TaskNameText;

    /// <summary>The catalogue row that the picture comes from.</summary>
    public Excel_TaskItem ExcelData = new();

    protected RoutineData.TaskData? m_TaskData;

    public TaskInfomation_P() => Layers = Stack(Pictures.Select(picture => picture.Node)).Named("Layers");

    /// <summary>The four layers of the picture, for the layout to hang into a circle.</summary>
    public Node Layers { get; }

    /// <summary>The very task that was given, not a copy.</summary>
    public RoutineData.TaskData TaskData => m_TaskData!;

    /// <summary>
    /// The order is a contract: SetTaskImage pairs it with its file names, and
    /// SetTaskInfomationImageCopy pairs it with the layers of another view.
    /// </summary>
    Image[] Pictures => [m_TaskMainImage, m_TaskSkinImage, m_TaskHairImage, m_TaskFrontImage];

    public void SetTaskData(RoutineData.TaskData task, bool taskNameBigSize)
    {
        m_TaskData = task;
        // If several rows share the index, the last one wins. Without a match ExcelData stays as
        // it was, which a work does not notice, as its picture is named by the image id alone.
        if (GoogleDataControl.Instance.ExcelTaskItemList.excel_TaskItems.FindLast(row => row.TaskIndex == task.TaskImageId) is { } found)
            ExcelData = found.DeepCopyExcel_TaskItem();

        if (task.IsWork())
            SetWorkImage();
        else
            SetTaskImage();
        // Both icons are set every time, so a view that showed a paid work before loses its icon
        // when it gets an ordinary task.
        m_StarImage.SafeSetActive(task.IsWork() && task.RewardType == ERewardType.Star);
        m_MoneyImage.SafeSetActive(task.IsWork() && task.RewardType == ERewardType.Money);

        m_TaskNameText.SafeSetText(task.TaskName);
        SetNameBox(taskNameBigSize ? new(400, 120) : new(200, 80));
    }

    public void SetTaskImage()
    {
        // A work shown earlier has switched three of the layers off, so they are all switched on
        // again first.
        ResetTaskImage();
        if (m_TaskData is null)
            return;

        var row = ExcelData;
        // Without a profile the pattern does not match, and the male pictures are used.
        string[] files = DataManager.Instance.ProfileData is { Gender: EGenderType.Female }
            ? [row.TaskMain_Female, row.TaskSkin_Female, row.TaskHair_Female, row.TaskFront_Female]
            : [row.TaskMain_Male, row.TaskSkin_Male, row.TaskHair_Male, row.TaskFront_Male];
        // An empty name, or one with "None" in it, clears the layer, so that nothing of the
        // previous task shows through.
        foreach (var (layer, file) in Pictures.Zip(files))
            layer.Sprite = file == "" || file.Contains("None") ? null : Resources.FindSprite("Image/_TaskIcon/" + file);

        // Only skin and hair take the avatar's colours. A part without a colour falls back to
        // white.
        m_TaskSkinImage.Color = AvatarColor(NewShopManager.Types.SkinTone);
        m_TaskHairImage.Color = AvatarColor(NewShopManager.Types.HairColor);
    }

    public void UpdateTaskImage() => SetTaskImage();

    public void SetWorkImage()
    {
        m_TaskMainImage.SafeSetImage($"Image/_WorkImage/WorkImage_{TaskData.TaskImageId}");
        m_TaskSkinImage.Node.Active = m_TaskHairImage.Node.Active = m_TaskFrontImage.Node.Active = false;
    }

    public void ResetTaskImage() => Array.ForEach(Pictures, layer => layer.Node.Active = true);

    public void SetTaskInfomationImageCopy(TaskInfomation_P other)
    {
        // Copies the look alone. The task, the catalogue row, the name and the reward icons of
        // this view stay as they are.
        foreach (var (layer, source) in Pictures.Zip(other.Pictures))
            (layer.Node.Active, layer.Sprite, layer.Color) = (source.Node.Active, source.Sprite, source.Color);
    }

    public void SetTaskName(string name)
    {
        // Changes the shown text and not the task's own name, so the next SetTaskData replaces it.
        m_TaskNameText.SafeSetText(name);
        SetNameBox(new(400, 80));
    }

    protected virtual void SetNameBox(Vector2 size) => m_TaskNameText?.Size(size.X, size.Y);

    static Color AvatarColor(NewShopManager.Types part) => NewShopUserData.GetColorCharacterPart(part).FirstOrDefault(Color.White);
}
