/*
 * Runs the search page and the page of the family found. A checked name enables the search, whose
 * reply fills the found page. Joining then checks membership once more, applies under the name
 * shown, and hands the application to the finished page before the parent controller switches to
 * it.
 */
namespace Nubo.App;

/// <summary>Finds a family by its name and applies to it. Whether it has room is checked when a parent answers.</summary>
public sealed class KidJoinFamily : Component
{
    public required InputFieldControl m_FamilyNameInputFieldControl;
    public required Button m_SearchButton;
    public required Text m_FamilyName;
    public required Text m_CreatedDate;
    public required KidFamilyController m_KidFamilyController;
    public required FinishedJoinFamily m_FinishedJoinFamily;
    public Node[] m_JoinFamilyStates = [];

    /// <summary>
    /// Holds the latest result of the name check, as written by the callback set up in OnCreated.
    /// </summary>
    bool m_BCanSearch;

    public enum EJoinFamilyState { SearchFamily, FoundFamily }

    public void ChangeState(EJoinFamilyState state) => m_JoinFamilyStates.ShowOnly((int)state);

    public void OnSearchGroupButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        // The click still sounds, but a name that fails the check sends no request.
        if (!m_BCanSearch)
            return;

        TotalUIController.StartLoading();
        PlayfabManager.PlayFab.SearchGroup(m_FamilyNameInputFieldControl.GetText().Trim(), family =>
        {
            TotalUIController.EndLoading();
            (m_FamilyName.Value, m_CreatedDate.Value) = (family.GroupName, "Since " + FamilyRules.CreatedDay(family));
            ChangeState(EJoinFamilyState.FoundFamily);
        });
    }

    public void OnJoinGroupButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        // Read before the two requests, so the application and the finished page both use the name
        // shown at the click, even if the text changes meanwhile.
        var groupName = m_FamilyName.Value;
        m_KidFamilyController.UnlessMember("You Has the Group", () => PlayfabManager.PlayFab.ApplyToGroup(groupName, application =>
        {
            Log.Info("Apply Group Sucess: " + application.Group.Id);
            m_FinishedJoinFamily.SetApplication(groupName, application);
            m_KidFamilyController.ChangeState(KidFamilyController.EKidFamilyState.FinishedJoinFamily);
        }));
    }

    public void OnNotMyFamilyButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ChangeState(EJoinFamilyState.SearchFamily);
    }

    /// <summary>
    /// The same callback updates the button's look and the flag, so the two can't disagree.
    /// </summary>
    protected override void OnCreated() => m_FamilyNameInputFieldControl.Check(
        FamilyRules.IsValidName, () => m_BCanSearch = m_SearchButton.ShowComplete(m_FamilyNameInputFieldControl.BCheckConfrim));

    /// <summary>
    /// Each visit starts with an empty search, not with the family found last time.
    /// </summary>
    protected override void OnShown()
    {
        ChangeState(EJoinFamilyState.SearchFamily);
        m_FamilyNameInputFieldControl.ResetInputField();
    }
}
