/*
 * Looks a family up by name and applies to it once the user confirms the match. A valid name lets
 * OnSearchGroupButtonClicked send the request. OnFound then shows the found page, while
 * OnSearchError explains the failure and leaves the search page up. The found name is kept in the
 * familyName text, from which OnJoinGroupButtonClicked reads it. A successful application or a
 * skip ends the sign-up.
 */
namespace Nubo.App;

/// <summary>A sign-up step in which the new user finds their family and applies to it.</summary>
public sealed class JoinFamilyGroup : SignupController_P
{
    public required InputFieldControl m_FamilyNameInputFieldControl;
    public required Button m_SearchButton;
    public required Text familyName;
    public Node[] m_FamilyGroupStateObjectArray = [];

    bool m_BCanSearch;

    public enum EJoinFamilyGroup { SearchGroup, FoundGroup }

    public override void StartState()
    {
        m_TitleText.Value = m_TitleString;
        m_PreviousButton.Node.Active = false;
    }

    public void ChangeState(EJoinFamilyGroup state) => m_FamilyGroupStateObjectArray.ShowOnly((int)state);

    public void OnSearchGroupButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (!m_BCanSearch)
            return;

        // Starts only after the check above, since nothing but OnFound or OnSearchError ends the
        // loading again.
        TotalUIController.StartLoading();
        BackendClient.Current.Send(new GetGroupRequest(m_FamilyNameInputFieldControl.GetText().Trim()), OnFound, OnSearchError);
    }

    public void OnNotMyFamilyButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ChangeState(EJoinFamilyGroup.SearchGroup);
    }

    public void OnJoinGroupButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        // Applies with the name that the search returned, not with what the input field holds now.
        // The sign-up ends in the callback, after the application has been made.
        PlayfabManager.PlayFab.ApplyToGroup(familyName.Value, application =>
        {
            Log.Info("Apply Group Sucess: " + application.Group.Id);
            this.FinishSignup();
        });
    }

    public void OnSkipButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        this.FinishSignup();
    }

    public void OnCreateFamilyButtonClicked() => NuboGeneral.PlayButtonClickSound();

    protected override void OnCreated() => m_FamilyNameInputFieldControl.Check(
        FamilyRules.IsValidName, () => m_BCanSearch = m_SearchButton.ShowCompleteInPurple(m_FamilyNameInputFieldControl.BCheckConfrim));

    static void OnSearchError(ApiError error)
    {
        Log.Warning($"SearchGroupError: {error.Name} , {error.Message}");
        TotalUIController.EndLoading();
        // Three cases: an unavailable service is shown as a connection problem, a missing profile
        // as a family that does not exist, and other errors by their name.
        if (error.Code == ErrorCode.ServiceUnavailable)
            NuboGeneral.ShowPopup("Internet Connection", "Check your internet connection");
        else
            NuboGeneral.ShowPopup(
                "Search Group Error", error.Code == ErrorCode.ProfileDoesNotExist ? "Your family group does not exist!" : error.Name);
    }

    void OnFound(GroupResult family)
    {
        TotalUIController.EndLoading();
        familyName.Value = family.GroupName;
        ChangeState(EJoinFamilyGroup.FoundGroup);
    }
}
