/*
 * Offers works to start from, on one tab those the parents have made and on the other the
 * catalogue's. Showing the panel selects the first tab and fills its rows; the second is filled
 * when its tab is clicked. Choosing a row or making a new work goes through OpenEditor, which
 * switches the panel and then passes the work to AddWorkController.
 */
using static Nubo.App.KidWorkListController;

namespace Nubo.App;

/// <summary>The works that the parents have made, and the catalogue's suggestions.</summary>
public sealed class RecommendWorkController : Component
{
    public required KidWorkListController m_KidWorkListController;
    public required AddWorkController m_AddWorkController;
    public required Node m_MyWorkList_ScrollView;
    public required Node m_RecommendList_ScrollView;
    public required Node m_NoMyWorkInfor;
    public required Func<RecommendWorkController, MyWorkObjectController> m_MyWorkPrefab;
    public required Node m_MyWorkList;
    public required Func<RecommendWorkController, RecommendWorkObjectController> m_RecommendWorkPrefab;
    public required Node m_RecommendWorkList;

    // These call back, so the layout sets them afterwards.
    public KidButtonState m_MyWorkTab = null!;
    public KidButtonState m_RecommendTab = null!;

    static List<KidWork> MyWorks => DataManager.Instance.ParentData.MyWorkList;

    RowPool<MyWorkObjectController> m_MyWorkObjectPools => field ??= new(() => m_MyWorkPrefab(this), m_MyWorkList);

    RowPool<RecommendWorkObjectController> m_RecommendWorkObjectPools =>
        field ??= new(() => m_RecommendWorkPrefab(this), m_RecommendWorkList);

    public void ShowMyWork(KidWork kidWork) => OpenEditor().ShowMyWork(kidWork);

    public void ShowRecommendWork(KidWork kidWork) => OpenEditor().ShowRecommendWork(kidWork);

    public void OnMakeWorkButtonClicked() => OpenEditor().CreateNewWork();

    public void OnMyWorkButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ActivateList(m_MyWorkList_ScrollView);
    }

    public void OnRecommendWorkButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ActivateList(m_RecommendList_ScrollView);
        // The rows are set on each click, so a suggestion names the members who are in the family
        // at that moment.
        m_RecommendWorkObjectPools.Show(
            GoogleDataControl.Instance.ExcelWorkItemList.excel_WorkItems, (row, item) => row.Card.SetWork(WorkForEveryone(item)));
    }

    protected override void OnShown()
    {
        ActivateList(m_MyWorkList_ScrollView);
        m_MyWorkObjectPools.Show(MyWorks, (row, work) => row.Card.SetWork(work));
    }

    /// <summary>
    /// Only the parents' own works are cleared; OnShown fills them again from the current list.
    /// </summary>
    protected override void OnHidden() => m_MyWorkObjectPools.Clear();

    /// <summary>
    /// The catalogue's id is not the one stored: the editor opens the suggestion as a new work and
    /// picks an id on saving. Only the exact text "Money" gives a money reward, and anything else
    /// gives stars.
    /// </summary>
    static KidWork WorkForEveryone(Excel_WorkItem item) => new()
    {
        WorkID = item.WorkID,
        WorkName = item.WorkName,
        WorkImageId = item.WorkImageID,
        WorkTimer = item.WorkTimer,
        RewardType = item.WorkRewardType == "Money" ? ERewardType.Money : ERewardType.Star,
        RewardAmount = item.RewardAmount,
        KidList = FamilyMembers.OtherIds,
    };

    AddWorkController OpenEditor()
    {
        // The switch comes first, because ChangeState sets the back button, and the editor's own
        // set-up must follow it.
        m_KidWorkListController.ClickTo(EWorkList.AddWork);
        return m_AddWorkController;
    }

    void ActivateList(Node list)
    {
        // Any node other than the parents' list counts as the catalogue, so exactly one of the two
        // is active.
        var isMine = list == m_MyWorkList_ScrollView;
        (m_MyWorkList_ScrollView.Active, m_RecommendList_ScrollView.Active) = (isMine, !isMine);
        // The note belongs to the parents' tab alone, and only while they have made no work.
        m_NoMyWorkInfor.Active = isMine && MyWorks.Count == 0;
        m_MyWorkTab.SetActiveButton(isMine);
        m_RecommendTab.SetActiveButton(!isMine);
    }
}
