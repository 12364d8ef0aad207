/*
 * Takes a family name, creates the family through NewFamily.Create and then moves the parent scene
 * to the invitation screen. The input field's check decides whether the button may act, and the
 * flag it sets is tested again on the tap. OnShown clears the field, so each visit starts with an
 * empty name.
 */
namespace Nubo.App;

/// <summary>Makes a family with the user as its first member. Its name is also the code that others search for.</summary>
public sealed class CreateFamilyController : Component
{
    public required ParentSceneManager m_ParentSceneManager;
    public required InputFieldControl m_FamilyNameInputFieldControl;
    public required Button m_ContinueCreateGroupButton;
    public Node[] m_CreateFamilyStateObjectArray = [];

    bool m_BCanContinueCreateGroup;

    /// <summary>
    /// The value is an index into the state array, so the name page must be at 0.
    /// </summary>
    public enum ECreateFamilyGroup { CreateFamily }

    public void ChangeState(ECreateFamilyGroup state) => m_CreateFamilyStateObjectArray.ShowOnly((int)state);

    public void OnLetCreateButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ChangeState(ECreateFamilyGroup.CreateFamily);
    }

    public void OnCreateFamilyButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        // Surrounding spaces are cut off here just as in FamilyRules.IsValidName, so the name that
        // is sent is the one whose length was checked: "  Al " passes and is sent as "Al".
        if (m_BCanContinueCreateGroup)
            NewFamily.Create(m_FamilyNameInputFieldControl.GetText().Trim(), LogCreated, OpenInvitation);
    }

    protected override void OnCreated() => m_FamilyNameInputFieldControl.Check(
        FamilyRules.IsValidName,
        () => m_BCanContinueCreateGroup = m_ContinueCreateGroupButton.ShowComplete(m_FamilyNameInputFieldControl.BCheckConfrim));

    protected override void OnShown() => m_FamilyNameInputFieldControl.ResetInputField();

    static void LogCreated(GroupResult family)
    {
        Log.Info($"Group Created: {family.GroupName} , {family.Group.Id} , {family.Created}");
        Analytics.LogEvent(AnalysisTag.CreateFamily_CreateGroupSuccess);
    }

    void OpenInvitation() => m_ParentSceneManager.ChangeState(ParentSceneManager.EParentSceneState.ShareFamily);
}
