using static Nubo.App.LobbySceneManager;

namespace Nubo.App;

/// <summary>A child's way into a family: the invitation, the search, and the application that waits for a parent.</summary>
public sealed class KidFamilyController : Component
{
    public required LobbySceneManager m_LobbySceneManager;
    public required ParentPopupController m_ParentPopupController;
    public required FinishedJoinFamily m_FinishedJoinFamily;
    public Node[] m_KidFamilyStates = [];
    public string m_shareMessage = ShareAccountController.Recommendation;
    public string m_shareURL = Constants.LINK_VELORA_DOWNLOAD;

    public enum EKidFamilyState { InformFamily, JoinFamily, FinishedJoinFamily }

    static PlayfabBase Backend => PlayfabManager.PlayFab;

    public void ChangeState(EKidFamilyState state) => m_KidFamilyStates.ShowOnly((int)state);

    public void CheckGroupApplicationStatus() => m_FinishedJoinFamily.FindApplication(
        pending => ChangeState(pending ? EKidFamilyState.FinishedJoinFamily : EKidFamilyState.InformFamily));

    /// <summary>Reads the family's records and lists its members. Without a family it opens this screen.</summary>
    public void OpenFamily()
    {
        TotalUIController.StartLoading();
        Backend.GetFamilyData((_, shared) => OnFamilyRead(shared), () => OnFamilyRead(null));
    }

    /// <summary>Runs <paramref name="whenAlone"/>, unless a parent has let the child in meanwhile: then it offers the family.</summary>
    public void UnlessMember(string popupTitle, Action whenAlone) => Backend.GetListMemberShip(Backend.m_EntityKey, membership =>
    {
        if (membership.Groups.Count == 0)
        {
            whenAlone();
            return;
        }
        m_ParentPopupController.Ask(
            popupTitle, "You are already in the Family Group", "Go to the Group", "Not Now",
            ParentPopupController.EInformationPopupSprite.Nubo_Love, OpenFamily);
    });

    public void OnShareNuboButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ShareSheet.Open(m_shareMessage, m_shareURL);
    }

    protected override void OnShown() => ChangeState(EKidFamilyState.InformFamily);

    void OnFamilyRead(GetSharedGroupDataResult? shared)
    {
        TotalUIController.EndLoading();
        if (IsDestroyed)
            return;

        if (shared?.Data.ContainsKey(Constants.GROUPDATA) == true)
        {
            Backend.StoreFamilyData(shared);
            m_LobbySceneManager.ChangeState(ELobbySceneState.ListFamily);
            return;
        }
        m_LobbySceneManager.ChangeState(ELobbySceneState.JoinFamily);
        CheckGroupApplicationStatus();
    }
}
