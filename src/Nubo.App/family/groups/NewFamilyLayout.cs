/*
 * Builds the page on which a family is named and the page that invites others to it, each with its
 * controller attached. Both take the name controls from JoinFamilyLayout, so a family's name is
 * typed and shown the same way here as when searching for it. In each builder the controller comes
 * first and the buttons that call its methods follow.
 */
using static Nubo.App.AccountLayout;

namespace Nubo.App;

/// <summary>Naming a family, and inviting to it.</summary>
public static class NewFamilyLayout
{
    public static CreateFamilyController Create(ParentSceneManager shell)
    {
        // The same field goes to the controller, to the Create button and onto the page, so the
        // text that is checked is the text the user sees.
        var name = JoinFamilyLayout.NameField();
        var create = new CreateFamilyController
        {
            m_ParentSceneManager = shell,
            m_FamilyNameInputFieldControl = name,
            m_ContinueCreateGroupButton = Kit.PrimaryButton("Create").Submits(name),
        };
        // The controller expects an array of state panels; this flow has just one.
        create.m_CreateFamilyStateObjectArray =
            [NamePage(name, create.m_ContinueCreateGroupButton.OnClick(create.OnCreateFamilyButtonClicked))];
        return Stack(create.m_CreateFamilyStateObjectArray).Add(create);
    }

    public static ShareFamilyController Invite(ParentSceneManager shell)
    {
        // The kid account button is kept by the controller, which hides it from viewers who aren't
        // parents.
        var invite = new ShareFamilyController
        {
            m_ParentSceneManager = shell,
            m_PreviousButton = shell.m_PreviousButton,
            m_FamilyNameText = JoinFamilyLayout.FamilyName(),
            m_CreateAccountButton = Kit.PillButton("Create a kid account", Tone.Quiet, icon: MaterialIconKind.AccountChild),
        };
        // The buttons form a group of their own because the controller leaves that group out of
        // the screenshot it shares.
        invite.m_ButtonGroup = InvitationButtons(
            invite.OnInviteFamilyButtonClicked,
            invite.m_CreateAccountButton.OnClick(invite.OnCreateKidAccountButtonClicked),
            invite.OnDoneButtonClicked);
        return InvitationPage(invite.m_FamilyNameText, invite.m_ButtonGroup).Add(invite);
    }

    public static Node NamePage(InputFieldControl name, Button create) => Page(Kit.Title("New family"),
        Illustration(Resources.Sprite("Signup/WelcomeFamily"), 420),
        Kit.Heading("Name your family"),
        Kit.Body("The others type this name to find you."),
        Space(24),
        name,
        create,
        Space(12));

    /// <summary>
    /// The code on the card is the family's name itself, the text that others enter in the search.
    /// </summary>
    public static Node InvitationPage(Text code, Node buttons) => Page(Kit.Title("Join our family!"),
        Illustration(Resources.Sprite("Family/Invitation"), 340),
        Kit.Card(
            Kit.Label("Our family code"),
            code,
            Kit.Caption("In Nubo, tap Family and search for this name.")).Gap(8),
        buttons);

    public static Node InvitationButtons(Action onInvite, Button kidAccount, Action onDone) => Column(
        Kit.PillButton("Send an invitation", Tone.Primary, onInvite, MaterialIconKind.ShareVariant),
        kidAccount,
        Kit.LinkButton("Done", onDone)).Gap(16).Pad(0, 24, 0, 0);
}
