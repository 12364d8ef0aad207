/*
 * Fills a pooled task row and slides its card between two places. RoutineController calls
 * SetTaskInformation whenever it lends the row out, which closes the row and then sets its
 * picture, texts, reward icon and colour. The pass button's active flag is the only record of
 * whether the row is open: Slide sets it, and OnTaskButtonClicked reads it to choose the
 * direction.
 */
namespace Nubo.App;

/// <summary>A task's row. A tap slides it aside, and uncovers the pass button.</summary>
public sealed class RoutineTaskController : Component
{
    const float AsideX = 85;
    const float SlideSeconds = 0.5f;

    public required Button m_TaskButton;
    public required Button m_PassTaskButton;
    public required Image m_TaskImage;
    public required Image m_TaskBackgroundImage;
    public required Image m_TaskStarImage;
    public required Image m_TaskMoneyImage;
    public required Text m_TaskNameText;
    public required Text m_TaskTimeText;
    public required Text m_AmountText;
    public required Color m_FinishedTaskColor;

    public RoutineData.TaskData? m_TaskData { get; private set; }

    public void SetTaskInformation(RoutineData.TaskData task)
    {
        // A reused row may still be open from its last task.
        UnSelectTask();
        // A work's picture id counts among the works' pictures.
        m_TaskImage.SafeSetImage((task.IsWork() ? "Image/_WorkImage/WorkImage_" : "Image/_TaskImage/") + task.TaskImageId);
        (m_TaskNameText.Value, m_TaskTimeText.Value, m_AmountText.Value) = (task.TaskName, $"{task.TaskTime} min", $"{task.RewardAmount}");
        // Each icon tests for its own type, so a reward of neither type shows just the amount.
        m_TaskMoneyImage.Node.Active = task.RewardType == ERewardType.Money;
        m_TaskStarImage.Node.Active = task.RewardType == ERewardType.Star;
        m_TaskBackgroundImage.Color = task.IsFinish ? m_FinishedTaskColor : Color.White;
        m_TaskData = task.DeepCopyTaskData();
    }

    public void OnTaskButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (m_PassTaskButton.Node.Active)
            UnSelectTask();
        else
            SelectTask();
    }

    /// <summary>Tasks are passed on the routine board only.</summary>
    public void OnPassTaskButtonClicked() { }

    public void SelectTask() => Slide(aside: true);

    public void UnSelectTask() => Slide(aside: false);

    void Slide(bool aside)
    {
        m_PassTaskButton.Node.Active = aside;
        // Without this, a second tap within the half second would leave two moves pulling the card
        // to 85 and to 0.
        m_TaskButton.KillTweens();
        m_TaskButton.Node.MoveXTo(aside ? AsideX : 0, SlideSeconds).Eased(Ease.OutCubic);
    }
}
