/*
 * Builds the join screen and wires its controls to JoinFamilyController, FinishedJoinFamily and
 * ParentInformController. Build makes the controls first, then the controller that holds them, and
 * last the panels whose buttons call that controller. Several builders are public because they
 * serve elsewhere too: NewFamilyLayout takes its name field and name text from here. Add attaches
 * a controller to the node it steers and hands that controller back, which is why a builder can
 * return it directly.
 */
using static Nubo.App.AccountLayout;

namespace Nubo.App;

public static class JoinFamilyLayout
{
    public static JoinFamilyController Build(ParentSceneManager shell)
    {
        // One field serves three places: the controller reads it, the Search button is tied to it
        // through Submits, and the search panel shows it. A second call to NameField would give a
        // separate field that the controller never sees.
        var name = NameField();
        var join = new JoinFamilyController
        {
            m_ParentSceneManager = shell,
            m_ParentPopupController = shell.m_ParentPopupController,
            m_FamilyNameInputFieldControl = name,
            m_SearchButton = Kit.PrimaryButton("Search").Submits(name),
            m_FamilyName = FamilyName(),
            m_CreatedDate = Kit.Body(),
            m_FinishedJoinFamily = Finished(() => shell.ChangeState(ParentSceneManager.EParentSceneState.ParentHome)),
        };
        // The side offers and panels take methods of join as handlers, so they can be made only
        // once join exists. Until the end of Build its null! fields are unset, and ChangeState
        // must not run before then.
        join.m_ParentCreateGroup = Aside("No family yet?", "Create one", join.OnCreateFamilyButtonClicked);
        join.m_KidShareGroup = Aside("No family here yet?", "Share Nubo", join.OnShareNuboButtonClicked);
        // The order follows EJoinFamilyState, because ChangeState uses the enum's number as the
        // index. Only the first panel starts visible, which matches InformFamily, the state that
        // OnShown sets.
        join.m_JoinFamilyStates =
        [
            Inform(shell, join),
            Search(name, join.m_SearchButton.OnClick(join.OnSearchGroupButtonClicked)).Hidden(),
            Found(join.m_FamilyName, join.m_CreatedDate, join.OnJoinGroupButtonClicked, join.OnNotMyFamilyButtonClicked).Hidden(),
            join.m_FinishedJoinFamily.Hidden(),
        ];
        // The side offers are siblings of the state panels and not part of them, since they are
        // shared by the search and the found state and are switched on their own.
        return Page(Kit.Title("Family"), [.. join.m_JoinFamilyStates, join.m_ParentCreateGroup, join.m_KidShareGroup]).Add(join);
    }

    /// <summary>
    /// The hint speaks of 2 characters, but the test itself is FamilyRules.IsValidName, which the
    /// join controller passes to Check; a change of the rule needs a change of this text as well.
    /// </summary>
    public static InputFieldControl NameField() =>
        Kit.CheckedField("Family name", "Use 2 characters or more.", icon: MaterialIconKind.HomeHeart, limit: 100);

    public static Text FamilyName() => Kit.Bold("", 56).Lines(2).Tint(Theme.Purple);

    public static Node Search(InputFieldControl name, Button search) => Panel(
        Illustration(Mascot.Searching, 360),
        Kit.Heading("Find your family"),
        Kit.Body("Ask a parent for its name."),
        Space(24),
        name,
        search);

    public static Node Found(Text name, Text since, Action onJoin, Action onNotMine) => Panel(
        Illustration(Resources.Sprite("Family/Together"), 360),
        Kit.Card(Kit.Label("Is this your family?"), name, since).Gap(4).PopsIn(),
        Space(16),
        Buttons(Kit.PrimaryButton("Join", onJoin), Kit.QuietButton("Not my family", onNotMine)));

    public static FinishedJoinFamily Finished(Action goHome)
    {
        // The name text and the cancel button are made with the controller, which keeps hold of
        // them, and are then placed in the panel below.
        var finished = new FinishedJoinFamily
        {
            m_FamilyNameText = FamilyName(),
            m_CancelButton = Kit.LinkButton("Cancel my request"),
            GoHome = goHome,
        };
        return Panel(
            Illustration(Mascot.Letter, 380),
            Kit.Card(Kit.Label("Your request is on its way to"), finished.m_FamilyNameText).Gap(4).PopsIn(),
            Space(12),
            Kit.Body("You are in as soon as a parent says yes."),
            Space(32),
            Kit.PrimaryButton("Done", finished.OnDoneJoinFamilyButtonClicked),
            finished.m_CancelButton).Add(finished);
    }

    public static Node Invitation(Action onNotNow, params Node[] choices) => Panel(
        Illustration(Resources.Sprite("Family/Together"), 420),
        Kit.Heading("Better together!"),
        Column(choices),
        Kit.LinkButton("Not now", onNotNow));

    public static Node KidChoices(Action onJoin, Action onShare) => Choices(
        "Join your family to chat and to earn rewards for helping at home.",
        Kit.PrimaryButton("Join a family", onJoin),
        Kit.QuietButton("Share Nubo", onShare));

    static Node Inform(ParentSceneManager shell, JoinFamilyController join)
    {
        // Both groups of choices go into the same invitation; ParentInformController shows the one
        // that fits the viewer each time the panel appears.
        var inform = new ParentInformController { m_ParentSceneManager = shell, m_JoinFamilyController = join };
        inform.m_ParentInformGroup = Choices("Bring everyone together to share chores, cheer each other on and chat.",
            Kit.PrimaryButton("Create a family", inform.OnCreateFamilyButtonClicked),
            Kit.QuietButton("Join a family", inform.OnJoinFamilyButtonClicked));
        // Sharing goes straight to the join controller, so the link and the logged event are the
        // same as for the side offer.
        inform.m_KidInformGroup = KidChoices(inform.OnJoinFamilyButtonClicked, join.OnShareNuboButtonClicked);
        return Invitation(inform.OnNotNowButtonClicked, inform.m_ParentInformGroup, inform.m_KidInformGroup).Add(inform);
    }

    static Node Choices(string why, Node first, Node second) => Column(Kit.Body(why), Buttons(first, second)).Gap(40);

    static Node Buttons(Node first, Node second) => Column(first, second).Gap(16);

    static Node Panel(params IEnumerable<Node?> children) => Column(children).Gap(12).Grow();
}
