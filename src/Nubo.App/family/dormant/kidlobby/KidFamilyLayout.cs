/*
 * Builds two screens for the children's lobby: Join, which moves from invitation to search to a
 * waiting application, and Members, which holds the member list and a page for sharing the
 * family's name. Controllers are created before their pages, because the buttons bind to their
 * methods, and the arrays of pages are filled in last. Each array is indexed by its controller's
 * enum, so the order of its elements is part of the logic.
 */
using static Nubo.App.JoinFamilyLayout;

namespace Nubo.App;

/// <summary>The family screens of the children's lobby, from the pieces of the family lobby's.</summary>
static class KidFamilyLayout
{
    public static KidFamilyController Join(LobbySceneManager shell, ParentPopupController popup)
    {
        var family = new KidFamilyController
        {
            m_LobbySceneManager = shell,
            m_ParentPopupController = popup,
            m_FinishedJoinFamily = Finished(shell.GoHome),
        };
        var inform = new KidInformFamily { m_LobbySceneManager = shell, m_ParentPopupController = popup, m_KidFamilyController = family };
        // In the order of EKidFamilyState: 0 InformFamily, 1 JoinFamily, 2 FinishedJoinFamily. A
        // page in the wrong place would be shown for the wrong state.
        family.m_KidFamilyStates =
        [
            Invitation(inform.OnNotNowButtonClicked, KidChoices(inform.OnJoinFamilyButtonClicked, family.OnShareNuboButtonClicked))
                .Add(inform),
            SearchAndApply(family).Hidden(),
            family.m_FinishedJoinFamily.Hidden(),
        ];
        return AccountLayout.Page(Kit.Title("Family"), family.m_KidFamilyStates).Add(family);
    }

    public static KidListFamily Members(LobbySceneManager shell, Action onShare)
    {
        // The back button is the shell's own, not a new one, so KidListFamily can rebind it while
        // its screen is open.
        var list = new KidListFamily
        {
            m_LobbySceneManager = shell,
            m_PreviousButton = shell.m_PreviousButton,
            m_FamilyNameText = Kit.Title().Truncated(),
            m_CreatedDate = Kit.Bold("", 26),
            FamilyCode = FamilyName(),
            m_MemberPrefab = FamilyAccountLayout.MemberRow,
            m_MemberList = FamilyAccountLayout.Section("Our family"),
            MaxMemberObjectPools = 0,
        };
        // In the order of EListFamily: the member list is 0, the invitation page 1. The second
        // starts hidden.
        list.m_ListFamilyStates =
        [
            FamilyAccountLayout.ListPage(
                Kit.TitleBar(list.m_FamilyNameText.Tint(Theme.White)),
                Kit.Chip(list.m_CreatedDate, Tone.Glass, Kit.Icon(MaterialIconKind.CalendarHeart, Theme.White, 34)),
                Kit.ScrollBody(list.m_MemberList),
                Kit.PillButton("Add member", Tone.Primary, list.OnAddMemberButtonClicked, MaterialIconKind.AccountPlus)),
            NewFamilyLayout.InvitationPage(
                list.FamilyCode,
                Column(Kit.PillButton("Share Nubo", Tone.Primary, onShare, MaterialIconKind.ShareVariant)).Pad(0, 24, 0, 8)).Hidden(),
        ];
        return Stack(list.m_ListFamilyStates).Add(list);
    }

    /// <summary>
    /// Takes the finished page from the family controller, so the application that KidJoinFamily
    /// stores shows up on the very page that the controller switches to.
    /// </summary>
    static KidJoinFamily SearchAndApply(KidFamilyController family)
    {
        // One field serves both the search page and the controller, which checks and reads it.
        var name = NameField();
        var join = new KidJoinFamily
        {
            m_KidFamilyController = family,
            m_FinishedJoinFamily = family.m_FinishedJoinFamily,
            m_FamilyNameInputFieldControl = name,
            m_SearchButton = Kit.PrimaryButton("Search").Submits(name),
            m_FamilyName = FamilyName(),
            m_CreatedDate = Kit.Body(),
        };
        // In the order of EJoinFamilyState, search before found. The found page shows the same
        // m_FamilyName text that the controller fills after a search and reads again when the
        // child applies.
        join.m_JoinFamilyStates =
        [
            Search(name, join.m_SearchButton.OnClick(join.OnSearchGroupButtonClicked)),
            Found(join.m_FamilyName, join.m_CreatedDate, join.OnJoinGroupButtonClicked, join.OnNotMyFamilyButtonClicked).Hidden(),
        ];
        return Column(join.m_JoinFamilyStates).Pad(0, 0, 0, 16).Grow().Add(join);
    }
}
