/*
 * Lets a parent choose the members for a work on a list of its own. The editor fills that list
 * through InitAssignedKidList, the rows change it through SetAssigned, and saving passes it back
 * to Save_AssignKidWork. Showing the sheet draws the rows from the list.
 */
namespace Nubo.App;

/// <summary>The choice of the members who get a work.</summary>
public sealed class AssignWorkController : Component
{
    public required AddWorkController m_AddWorkController;
    public required Button m_SaveButton;
    public required Func<AssignWorkController, AssignWorkObjectController> m_AssignWorkPrefab;
    public required Node m_AssignKidList;

    List<string> m_TempKidList = [];
    bool m_BCanSave = true;

    /// <summary>
    /// Built on first use, since it needs the required members, which are set after field
    /// initializers have run.
    /// </summary>
    RowPool<AssignWorkObjectController> m_AssignKidObjectPools => field ??= new(() => m_AssignWorkPrefab(this), m_AssignKidList);

    public void InitAssignedKidList(KidWork kidWork) => m_TempKidList = kidWork.DeepCopyKidList();

    public void SetAssigned(string kidID, bool isAssigned)
    {
        // Removing first keeps an id from being listed twice when it is assigned again.
        m_TempKidList.Remove(kidID);
        if (isAssigned)
            m_TempKidList.Add(kidID);
        m_SaveButton.ShowComplete(m_BCanSave = m_TempKidList.Count > 0);
    }

    public void OnSaveAssignKidButtonClicked(bool isSound)
    {
        if (isSound)
            NuboGeneral.PlayButtonClickSound();
        if (m_BCanSave)
            m_AddWorkController.Save_AssignKidWork(m_TempKidList);
        else
            ToastManager.ShowHint("Choose who does it first.");
    }

    protected override void OnShown() =>
        m_AssignKidObjectPools.Show(FamilyMembers.OthersByName, (row, member) => row.SetMember(member, m_TempKidList.Contains(member.Id)));
}
