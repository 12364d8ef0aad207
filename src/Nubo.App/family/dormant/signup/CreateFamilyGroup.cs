/*
 * Leads through three pages in turn: an introduction, the entry of a name and an invitation to
 * share. ChangeState shows one page by its enum value, so the layout must fill the array in enum
 * order. The name field's check keeps a flag that OnCreateFamilyButtonClicked tests before it
 * calls NewFamily.Create, and ShowName then opens the last page. Done ends the sign-up.
 */
namespace Nubo.App;

/// <summary>A sign-up step in which the new user makes a family and passes on its name.</summary>
public sealed class CreateFamilyGroup : SignupController_P
{
    public required InputFieldControl m_FamilyNameInputFieldControl;
    public required Button m_ContinueCreateGroupButton;
    public required Text familyName;
    /// <summary>
    /// Set by the layout after construction, because its buttons call this step's own methods. The
    /// share screenshot leaves this node out.
    /// </summary>
    public Node buttonGroup = null!;
    public Node[] m_CreateFamilyStateObjectArray = [];
    public string m_shareMessage = "This is Your Family Group Name!";
    public string m_shareURL = Constants.LINK_NUBO_DOWNLOAD;

    /// <summary>
    /// Follows the name check, so a tap on Create with an invalid name only plays the sound.
    /// </summary>
    bool m_BCanContinueCreateGroup;

    public enum ECreateFamilyGroup { InforGroup, CreateGroup, ShareGroup }

    public override void StartState()
    {
        m_TitleText.Value = m_TitleString;
        m_PreviousButton.Node.Active = true;
        // The button stays visible but gives a hint instead of going back.
        m_PreviousButton.SetClickEvent(() =>
        {
            NuboGeneral.PlayButtonClickSound();
            ToastManager.ShowHint("Make your family now, or later under Family.");
        });
    }

    public void ChangeState(ECreateFamilyGroup state) => m_CreateFamilyStateObjectArray.ShowOnly((int)state);

    public void OnLetCreateButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ChangeState(ECreateFamilyGroup.CreateGroup);
    }

    public void OnCreateFamilyButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (m_BCanContinueCreateGroup)
            NewFamily.Create(m_FamilyNameInputFieldControl.GetText().Trim(), LogCreated, ShowName);
    }

    public void OnInviteFamilyButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ShareSheet.OpenWithScreenshot(m_shareMessage, m_shareURL, without: buttonGroup);
    }

    public void OnCreateKidAccountButtonClicked() => NuboGeneral.PlayButtonClickSound();

    public void OnDoneButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        this.FinishSignup();
    }

    protected override void OnCreated() => m_FamilyNameInputFieldControl.Check(
        FamilyRules.IsValidName,
        () => m_BCanContinueCreateGroup = m_ContinueCreateGroupButton.ShowCompleteInPurple(m_FamilyNameInputFieldControl.BCheckConfrim));

    static void LogCreated(GroupResult family) => Log.Info($"Group Created: {family.GroupName} , {family.Group.Id} , {GroupRoles.Members}");

    void ShowName()
    {
        // The name is taken from the cached group data, not from the input field, so the cache
        // must hold the new family by the time this runs.
        familyName.Value = DataManager.Instance.GroupData.GroupName;
        m_PreviousButton.Node.Active = false;
        ChangeState(ECreateFamilyGroup.ShareGroup);
    }
}
