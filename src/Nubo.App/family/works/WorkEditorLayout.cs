/*
 * Builds the node tree of the work editor and wires it to a single AddWorkController. Build
 * creates the controller first, because the page and the three sheets take its fields and click
 * handlers. The private methods each make one section or sheet, and two of them, PictureTile and
 * MemberRow, are handed over as factories from which the controllers make their tiles and rows.
 * The sheets start hidden in the same stack as the page.
 */
using static Nubo.App.AddWorkController;
using static Nubo.App.Kit;

namespace Nubo.App;

/// <summary>The work editor and its three sheets.</summary>
public static class WorkEditorLayout
{
    /// <summary>
    /// Sizes both the grid's cells and the white circle of a tile, so that the circle keeps fitting
    /// its cell when this changes.
    /// </summary>
    const float TileSize = 156;

    // The range hints are pale grey or pink, and both need a dark ground.
    static readonly Color HintPlate = Color.Rgb(0x1D0B3F);

    /// <summary>
    /// Returns the controller and not the node, so the caller can store it and still reach the tree
    /// through it. The popup controller and the previous button belong to the shell and are shared
    /// with it, while the other controls are made here.
    /// </summary>
    public static AddWorkController Build(ParentSceneManager shell, KidListController panel, KidWorkListController tab)
    {
        // The three sheet controllers are missing from this initializer because each of them needs
        // a finished editor to point back to. They are assigned while the stack below is built.
        var editor = new AddWorkController
        {
            m_KidListController = panel,
            m_KidWorkListController = tab,
            m_ParentPopupController = shell.m_ParentPopupController,
            m_PreviousButton = shell.m_PreviousButton,
            m_SaveButton = PrimaryButton("Save"),
            m_DeleteWorkButton = IconButton(MaterialIconKind.TrashCan, "Delete work", tone: Tone.Rose),
            m_TitleText = Title(),
            m_WorkImage = Picture().InsetAll(10),
            m_WorkBackgroupImage = Circle(Theme.White, 256, Theme.Shadow),
            m_WorkNameInputField = Field("Name of the work", MaterialIconKind.Pencil),
            m_ErrorText = Hint("You already have a work with this name").Tint(Tone.Rose.Ink),
            m_NameLengthText = Caption().Right(),
            m_ToggleReward = Switch("Stars or money"),
            m_StarIcon = Picture(Icons.Star),
            m_MoneyIcon = Picture(Icons.Coin),
            m_RewardInputField = Field("Amount", mode: InputMode.Integer, limit: 3),
            m_StarInforText = Bold($"{MinStars} to {MaxAmount} stars", 26),
            m_MoneyInforText = Bold($"{MinMoney} to {MaxAmount} in money", 26),
            m_WorkTimeText = Label(),
            m_AssignKidNumber = Label(),
            m_WorkImagePrefab = PictureTile,
            m_SelectImageList = Grid(4, TileSize, 12),
        };
        // Arguments are evaluated from left to right, so the page is built first and then each
        // sheet is created, hidden and stored in the editor. Add comes last, when the three sheet
        // fields are already set.
        return Stack(
                Page(
                    TitleBar(editor.m_TitleText, action: editor.m_DeleteWorkButton.OnClick(editor.OnDeleteWorkButtonClicked)),
                    PictureButton(editor),
                    Column(
                        editor.m_WorkNameInputField,
                        Stack(editor.m_ErrorText.Inset(left: 12), editor.m_NameLengthText.Inset(right: 12)).Height(32)).Gap(6),
                    RewardCard(editor),
                    Card(
                        Choice(MaterialIconKind.Timer, Tone.Sky, "Time", editor.m_WorkTimeText, editor.OnSetTimerButtonClicked),
                        Divider(),
                        Choice(MaterialIconKind.AccountGroup, Tone.Rose, "Assign to", editor.m_AssignKidNumber,
                            editor.OnAssignWorkButtonClicked))
                        .Gap(0).Pad(32, 8, 20, 8),
                    Spacer(),
                    editor.m_SaveButton.OnClick(editor.OnSaveAddWorkButtonClicked)),
                editor.m_SelectWorkImagePage = PictureSheet(editor).Hidden(),
                editor.m_WorkTimerController = MinutesSheet(editor).Hidden(),
                editor.m_AssignWorkController = MembersSheet(editor).Hidden())
            .Add(editor);
    }

    /// <summary>
    /// The "Pick a picture" hint and the work's picture lie in the same circle, the picture after
    /// the hint, so a chosen picture covers the hint. The hint lets clicks through to the circle,
    /// which holds the click handler.
    /// </summary>
    static Node PictureButton(AddWorkController editor) => Stack(
            Cloud(150, 1).Tint(Tone.Violet.Ground).At(Align.TopLeft, 16, -32),
            Cloud(120, 1).Tint(Tone.Violet.Ground).At(Align.BottomRight, -32, 40),
            editor.m_WorkBackgroupImage.Named("Work picture").OnClick(editor.OnSetWorkImageButtonClicked).Holding(
                Column(Icon(MaterialIconKind.ImagePlus, Theme.Purple, 88), Caption("Pick a picture")).AlignItems(Align.Center)
                    .Inset(bottom: 16).PassThrough(),
                editor.m_WorkImage,
                Circle(Theme.Pink, 68).Holding(Icon(MaterialIconKind.Pencil, Theme.White, 36)).At(Align.BottomRight)))
        .Height(256);

    /// <summary>
    /// The star and the coin share one square, and the two range hints share one plate. Whoever
    /// changes the reward type has to show one of each pair and hide the other, or they overlap.
    /// </summary>
    static Node RewardCard(AddWorkController editor)
    {
        // The switch's inactive side stands for money, so it gets the mint tone that WorkCard also
        // uses for money instead of a colour that looks switched off.
        editor.m_ToggleReward.inactiveBGColor = Tone.Mint.Ink;
        (editor.m_RewardInputField.Alignment, editor.m_RewardInputField.Weight) = (Align.Center, FontWeight.ExtraBold);
        return Card(
                Row(Label("Reward").Left().Grow(), Caption("Money"), editor.m_ToggleReward, Caption("Stars")).Gap(12),
                Row(
                    Stack(editor.m_StarIcon, editor.m_MoneyIcon).Size(80),
                    editor.m_RewardInputField.Grow(),
                    Box(HintPlate, Image.Round).Size(264, 56).Holding(editor.m_StarInforText, editor.m_MoneyInforText)).Gap(24))
            .Gap(4).Pad(32, 8, 32, 28);
    }

    /// <summary>
    /// The value text is the editor's own field, not a copy, so a new time or member count appears
    /// in the row as soon as the controller sets it.
    /// </summary>
    static Node Choice(MaterialIconKind icon, Tone tone, string name, Text value, Action onClick) =>
        ListRow(IconTile(icon, tone), Label(name),
                trailing: Row(value.Tint(Theme.Purple), Icon(MaterialIconKind.ChevronRight, Theme.Muted)))
            .OnClick(onClick);

    /// <summary>
    /// A tap on a tile just reports a provisional picture to the editor; the Select button calls
    /// the handler that takes it over. Dismissing the sheet runs CloseSheets instead. The grid is
    /// empty here, since its tiles come from the PictureTile factory.
    /// </summary>
    static Node PictureSheet(AddWorkController editor) => Sheet(editor.CloseSheets,
        Heading("What is the work?"),
        editor.m_SelectImageList,
        PrimaryButton("Select", editor.OnSelectWorkImageButtonClicked));

    /// <summary>
    /// Handed to the editor as m_WorkImagePrefab. It returns the component, so the caller can go on
    /// to give the tile its picture with SetWorkImage.
    /// </summary>
    static WorkImageObjectController PictureTile(AddWorkController editor)
    {
        var tile = new WorkImageObjectController
        {
            m_WorkImage = Picture().InsetAll(8).PassThrough(),
            m_WorkBackgroundImage = Circle(Theme.White, TileSize),
            m_SelectedTickImage = Circle(Theme.Pink, 52).Holding(Icon(MaterialIconKind.CheckBold, Theme.White, 32)).At(Align.TopRight),
            m_AddWorkController = editor,
        };
        // The click handler sits on the outer stack, and the picture lets clicks through, so a tap
        // on the picture counts as a tap on the tile.
        return Stack(tile.m_WorkBackgroundImage.Holding(tile.m_WorkImage, tile.m_SelectedTickImage))
            .OnClick(tile.OnWorkImageButtonClicked).Add(tile);
    }

    /// <summary>
    /// The wheel and the button are captured while the sheet is built, before the controller's
    /// initializer reads them. "Done" gets no handler here: StartSetWorkTimer sets it when the
    /// sheet is opened.
    /// </summary>
    static WorkTimerController MinutesSheet(AddWorkController editor) => Sheet(editor.CloseSheets,
            Heading("How many minutes?"),
            Wheels(Wheel("Minutes").As(out var wheel)),
            PrimaryButton("Done").As(out var done))
        .Add(new WorkTimerController
        {
            m_MinutesItem = WheelItem,
            m_FinishSetting = done,
            m_TimerPickerScrollRect = wheel,
            m_AddWorkController = editor,
        });

    /// <summary>
    /// Here the controller is made before its sheet, the reverse of MinutesSheet, because the
    /// sheet's closing action and its button both call the controller.
    /// </summary>
    static AssignWorkController MembersSheet(AddWorkController editor)
    {
        var choice = new AssignWorkController
        {
            m_AddWorkController = editor,
            m_SaveButton = PrimaryButton("Done"),
            m_AssignWorkPrefab = MemberRow,
            m_AssignKidList = Column(),
        };
        // Dismissing this sheet goes through the same save handler as "Done" and differs just in
        // the click sound. The two other sheets run CloseSheets when dismissed.
        return Sheet(() => choice.OnSaveAssignKidButtonClicked(isSound: false),
                Column(Heading("Who does it?"), Caption("Choose at least one")),
                choice.m_AssignKidList,
                choice.m_SaveButton.OnClick(() => choice.OnSaveAssignKidButtonClicked(isSound: true)))
            .Add(choice);
    }

    static AssignWorkObjectController MemberRow(AssignWorkController choice)
    {
        // Face yields two things: the portrait node, which goes into the row, and the face
        // component, which the row's controller keeps so that it can be set for a member.
        var portrait = KidLayout.Face(out var face);
        var row = new AssignWorkObjectController
        {
            m_AssignWorkImage = Circle(Theme.White, 56).Holding(Icon(MaterialIconKind.CheckBold, Theme.White, 34)),
            m_Face = face,
            m_KidNameText = Bold("", 34).Truncated(),
            m_AssignWorkController = choice,
        };
        // Circle and tick are both white at first, so the tick cannot be seen until the circle is
        // coloured. The border keeps the empty circle visible on a light row.
        row.m_AssignWorkImage.Border = new(Theme.Purple, 4);
        return ListRow(portrait, row.m_KidNameText, trailing: row.m_AssignWorkImage)
            .OnClick(row.OnAssignKidWorkButtonClicked).Add(row);
    }
}
