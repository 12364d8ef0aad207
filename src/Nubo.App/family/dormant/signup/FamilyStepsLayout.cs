/*
 * Builds the join and create steps and hands each to SignupLayout.Scene as a function of the
 * wizard. Both builders work in the same order: the input field, then the step that holds it, then
 * the pages, whose buttons need the step's methods. The pages go into the step's state array, and
 * the step is added to the node that contains them. Pages after the first start hidden, as
 * ChangeState is called only on later taps or answers.
 */
using static Nubo.App.AccountLayout;
using static Nubo.App.JoinFamilyLayout;

namespace Nubo.App;

/// <summary>The sign-up wizard, opened on one of the two family steps that it otherwise leaves out.</summary>
static class FamilyStepsLayout
{
    public static Node JoinScene() => SignupLayout.Scene(JoinStep);

    public static Node CreateScene() => SignupLayout.Scene(CreateStep);

    static JoinFamilyGroup JoinStep(SignupSceneManager wizard)
    {
        // One field serves the submit button, the step and the search page, so the text typed is
        // the text checked and sent.
        var name = NameField();
        var step = new JoinFamilyGroup
        {
            m_SignupSceneManager = wizard,
            m_TitleString = "Join a family",
            m_FamilyNameInputFieldControl = name,
            m_SearchButton = OlderSteps.SubmitButton("Search", name),
            familyName = FamilyName(),
        };
        // The order must match EJoinFamilyGroup: search at 0, found at 1.
        step.m_FamilyGroupStateObjectArray =
        [
            Search(name, step.m_SearchButton.OnClick(step.OnSearchGroupButtonClicked)),
            Found(step.familyName, Kit.Body("A parent will let you in."),
                step.OnJoinGroupButtonClicked, step.OnNotMyFamilyButtonClicked).Hidden(),
        ];
        // This row stays out of the state array, so it remains visible below both the search and
        // the found page.
        var ways = Row(
            Kit.LinkButton("Create a family later", step.OnCreateFamilyButtonClicked, Theme.Muted),
            Spacer(),
            Kit.LinkButton("Skip", step.OnSkipButtonClicked));
        return Page(step.m_TitleText, [.. step.m_FamilyGroupStateObjectArray, ways]).Add(step);
    }

    static CreateFamilyGroup CreateStep(SignupSceneManager wizard)
    {
        var name = NameField();
        var step = new CreateFamilyGroup
        {
            m_SignupSceneManager = wizard,
            m_TitleString = "Your family",
            m_FamilyNameInputFieldControl = name,
            m_ContinueCreateGroupButton = OlderSteps.SubmitButton("Create", name),
            familyName = FamilyName(),
        };
        // The same node goes to the step and to the invitation page, which lets the step name it
        // as the part to leave out of the screenshot.
        step.buttonGroup = NewFamilyLayout.InvitationButtons(
            step.OnInviteFamilyButtonClicked,
            Kit.LinkButton("Add kids later, under Family", step.OnCreateKidAccountButtonClicked, Theme.Muted),
            step.OnDoneButtonClicked);
        // The order must match ECreateFamilyGroup: introduction 0, name 1, invitation 2. A page
        // put in between would shift what ChangeState shows.
        step.m_CreateFamilyStateObjectArray =
        [
            Page(step.m_TitleText,
                Illustration(Resources.Sprite("Family/Together"), 420),
                Kit.Heading("Better together!"),
                Kit.Body("Make a family to share chores, cheer each other on and chat."),
                Space(48),
                Kit.AccentButton("Let’s create", step.OnLetCreateButtonClicked),
                Space(12)),
            NewFamilyLayout.NamePage(name, step.m_ContinueCreateGroupButton.OnClick(step.OnCreateFamilyButtonClicked)).Hidden(),
            NewFamilyLayout.InvitationPage(step.familyName, step.buttonGroup).Hidden(),
        ];
        return Stack(step.m_CreateFamilyStateObjectArray).Add(step);
    }
}
