/*
 * Shows the selected member's works, or a notice when there are none, and leads from there to the
 * other pages of the tab. A click on a row comes back here through ShowEditWork.
 */
using static Nubo.App.KidWorkListController;

namespace Nubo.App;

/// <summary>The works that are assigned to the selected member.</summary>
public sealed class WorkListController : Component
{
    public required KidWorkListController m_KidWorkListController;
    public required AddWorkController m_AddWorkController;
    public required Node m_WorkList_ScrollView;
    public required Node m_NoWorkListInfor;
    public required Func<WorkListController, WorkObjectController> m_WorkPrefab;
    public required Node m_WorkList;

    /// <summary>
    /// Made on first use, because a field initializer could not read the required members it needs.
    /// </summary>
    RowPool<WorkObjectController> m_WorkObjectPools => field ??= new(() => m_WorkPrefab(this), m_WorkList);

    public void ShowKidWorkList(KidWorkList kidWorkList)
    {
        m_NoWorkListInfor.Active = kidWorkList.WorkList.Count == 0;
        m_WorkList_ScrollView.Active = !m_NoWorkListInfor.Active;
        m_WorkObjectPools.Show(kidWorkList.WorkList, (row, work) => row.Card.SetWork(work));
    }

    public void ShowEditWork(KidWork kidWork)
    {
        // The page is switched before the work is loaded, so the editor is filled after whatever
        // the switch does.
        m_KidWorkListController.ClickTo(EWorkList.AddWork);
        m_AddWorkController.ShowEditWork(kidWork);
    }

    public void OnAddWorkButtonClicked() => m_KidWorkListController.ClickTo(EWorkList.RecommendedWork);
}
