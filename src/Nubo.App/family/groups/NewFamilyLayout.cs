using static Nubo.App.AccountLayout;

namespace Nubo.App;

/// <summary>Naming a family, and inviting to it.</summary>
public static class NewFamilyLayout
{
    public static CreateFamilyController Create(ParentSceneManager shell)
    {
        var name = JoinFamilyLayout.NameField();
        var create = new CreateFamilyController
        {
            m_ParentSceneManager = shell,
            m_FamilyNameInputFieldControl = name,
            m_ContinueCreateGroupButton = Kit.PrimaryButton("Create").Submits(name),
        };
        create.m_CreateFamilyStateObjectArray =
        [
            Page(Kit.Title("New family"),
                Illustration(Resources.Sprite("Signup/WelcomeFamily"), 420),
                Kit.Heading("Name your family"),
                Kit.Body("The others type this name to find you."),
                Space(24),
                name,
                create.m_ContinueCreateGroupButton.OnClick(create.OnCreateFamilyButtonClicked),
                Space(12)),
        ];
        return Stack(create.m_CreateFamilyStateObjectArray).Add(create);
    }

    public static ShareFamilyController Invite(ParentSceneManager shell)
    {
        var invite = new ShareFamilyController
        {
            m_ParentSceneManager = shell,
            m_PreviousButton = shell.m_PreviousButton,
            m_FamilyNameText = JoinFamilyLayout.FamilyName(),
            m_CreateAccountButton = Kit.PillButton("Create a kid account", Tone.Quiet, icon: MaterialIconKind.AccountChild),
        };
        invite.m_ButtonGroup = Column(
            Kit.PillButton("Send an invitation", Tone.Primary, invite.OnInviteFamilyButtonClicked, MaterialIconKind.ShareVariant),
            invite.m_CreateAccountButton.OnClick(invite.OnCreateKidAccountButtonClicked),
            Kit.LinkButton("Done", invite.OnDoneButtonClicked)).Gap(16).Pad(0, 24, 0, 0);
        return Page(Kit.Title("Join our family!"),
            Illustration(Resources.Sprite("Family/Invitation"), 340),
            Kit.Card(
                Kit.Label("Our family code"),
                invite.m_FamilyNameText,
                Kit.Caption("In Nubo, tap Family and search for this name.")).Gap(8),
            invite.m_ButtonGroup).Add(invite);
    }
}
