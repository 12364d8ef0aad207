/*
 * Builds the scene for CreateGroupManager in a fixed order: the component with its inputs and
 * empty columns, then the two pages whose buttons call its methods, then a card about the player.
 * The pages share one stack, where ActivatePanel shows one at a time, while the card stays visible
 * below. The row factories at the end give their nodes the names by which the component finds them
 * when replies come in.
 */
namespace Nubo.App;

static class GroupPanelLayout
{
    public static Node Scene()
    {
        // The rows are passed as methods and not as finished nodes, so each member or application
        // gets a new row of its own.
        var panel = new CreateGroupManager
        {
            groupNameInputField = Kit.Field("Group name", MaterialIconKind.AccountGroup),
            memberRoleDropdown = Kit.Dropdown(GroupRoles.Admins, GroupRoles.Members),
            dataText = Kit.Caption("Not asked yet"),
            starsText = Kit.Caption("Not asked yet"),
            memberPrefab = MemberRow,
            memberParentGameobject = Column(),
            applicationPrefab = ApplicationRow,
            applicationParentGameobject = Column(),
        };
        panel.memberRoleDropdown.Changed.Wire(panel.OnRoleChosen);

        // The name given at the end must differ from the other page's, since ActivatePanel
        // compares names and would show both if they were equal.
        panel.createGroupPanel = Kit.Page("Group requests", NuboGeneral.PlayButtonClickSound, Kit.ScrollBody(
            Kit.Card(
                panel.groupNameInputField,
                Kit.ButtonRow(Idle("Create"), Kit.PrimaryButton("Apply", panel.OnApplyButtonClicked)),
                Kit.Caption("Grey buttons send nothing. They only click.")),
            Kit.Card(
                Line(MaterialIconKind.AccountMultiple, Tone.Violet, "Members", null, Idle("List")),
                panel.memberParentGameobject).Gap(0).Pad(32, 8),
            Kit.Card(
                Line(MaterialIconKind.EmailOutline, Tone.Rose, "Applications", null, Idle("List")),
                panel.applicationParentGameobject).Gap(0).Pad(32, 8))).Named("CreateGroupPanel");

        panel.inforGroupPanel = Kit.Page("Member", panel.OnInforBackButtonClicked,
            Stack(
                Picture(Mascot.Searching).Size(384, 360).At(Align.Bottom),
                Kit.Card(Kit.Label("Role").Left(), Row(panel.memberRoleDropdown.Grow(), Idle("Save").Width(200)).Gap(24)).DockTop(8))
                .Grow()).Named("InforGroupPanel");

        // Belongs to neither page, so it can still be used after a member is picked, and its
        // buttons then ask about that member.
        var player = Kit.Card(
            Line(MaterialIconKind.CardAccountDetails, Tone.Sky, "First name", panel.dataText,
                Kit.AccentButton("Get data", panel.OnGetDataButtonClicked)),
            Kit.Divider(),
            Line(MaterialIconKind.Star, Tone.Sun, "Stars", panel.starsText, Kit.AccentButton("Get stars", panel.OnGetStarsButtonClicked)));
        // The bottom inset of 280 keeps the pages clear of the player card docked there.
        return Kit.Scene(
            Stack(panel.createGroupPanel, panel.inforGroupPanel).Inset(bottom: 280),
            player.Gap(0).Pad(32, 8).DockBottom(Theme.Margin, Theme.Margin)).With(panel);
    }

    static Tone Grey => new(Theme.Line, Theme.Muted);

    /// <summary>
    /// Its handler only plays the click sound. A button that should send a request needs a handler
    /// of its own.
    /// </summary>
    static Button Idle(string label) => Kit.PillButton(label, Grey, NuboGeneral.PlayButtonClickSound);

    static Node Line(MaterialIconKind icon, Tone tone, string name, Text? answer, Button button) =>
        Kit.ListRow(Kit.IconTile(icon, tone), Kit.Label(name), answer, button.Size(220, Theme.TouchSize).Pad(20, 0));

    /// <summary>
    /// OnMembersListed looks up these three names, so a change here must be made there too.
    /// </summary>
    static Node MemberRow() => PersonRow(
        Kit.Caption().Named("Text_Role"),
        Kit.IconButton(MaterialIconKind.Delete, "Button_Delete", tone: Grey),
        Kit.IconButton(MaterialIconKind.InformationVariant, "Button_Infor", tone: Tone.Violet));

    /// <summary>
    /// Both buttons are grey because OnApplicationsListed binds nothing but the click sound to
    /// them.
    /// </summary>
    static Node ApplicationRow() => PersonRow(
        null,
        Kit.IconButton(MaterialIconKind.Close, "Button_Remove", tone: Grey),
        Kit.IconButton(MaterialIconKind.Check, "Button_Accept", tone: Grey));

    /// <summary>
    /// Text_Name is in both kinds of row, since AddRow writes it for both. Applications pass no
    /// role, so only member rows can be asked for Text_Role.
    /// </summary>
    static Node PersonRow(Text? role, params Node[] buttons) =>
        Column(Kit.Divider(), Kit.ListRow(null, Kit.Label().Named("Text_Name"), role, Row(buttons).Gap(16)));
}
