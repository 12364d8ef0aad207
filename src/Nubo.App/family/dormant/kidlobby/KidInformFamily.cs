/*
 * Answers the invitation's two buttons: one leads home, the other opens the search once the child
 * proves to have neither a family nor an open application.
 */
namespace Nubo.App;

/// <summary>Invites a child to join a family. A child may only have one application open.</summary>
public sealed class KidInformFamily : Component
{
    public required LobbySceneManager m_LobbySceneManager;
    public required ParentPopupController m_ParentPopupController;
    public required KidFamilyController m_KidFamilyController;

    static PlayfabBase Backend => PlayfabManager.PlayFab;

    public void OnJoinFamilyButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        // The checks run one after the other: only a child without a family is asked about
        // applications, and only without an open one does the search appear.
        m_KidFamilyController.UnlessMember("You has the Group", () => Backend.GetOpenApplication(
            OfferToWithdraw, () => m_KidFamilyController.ChangeState(KidFamilyController.EKidFamilyState.JoinFamily)));
    }

    public void OnNotNowButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_LobbySceneManager.GoHome();
    }

    /// <summary>
    /// The family's name is escaped because the message carries markup. Withdrawing changes no
    /// page, so the child has to press join again.
    /// </summary>
    void OfferToWithdraw(GroupApplication application, string familyName) => m_ParentPopupController.Ask(
        "You had the application", $"The application has been sent to <color='#FF2388'>{Text.Escape(familyName)}</color>",
        "Remove the Application", "Not Now", ParentPopupController.EInformationPopupSprite.Nubo_Love,
        () => Backend.RemoveApplication(application.Group, application.Entity, null));
}
