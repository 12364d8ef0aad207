/*
 * Shows the building blocks of the interface in sample scenes and joins the captures into one
 * large picture. Walk passes scene builders to the device, and Keep adds a capture of the current
 * screen to a shared list. SaveWholeKit lays that list out in a grid, writes it as a PNG and
 * disposes the captures, so it must run after the last Keep. The mascot page comes later and stays
 * out of the grid.
 */
namespace Nubo.Tour;

sealed class KitTour : Tour
{
    const int Columns = 4;

    /// <summary>
    /// Owns the captured textures from Keep until SaveWholeKit disposes them. The order of the list
    /// is the order in the grid.
    /// </summary>
    readonly List<Texture> whole = [];

    public override void Walk()
    {
        using var device = Device.Showing(Controls);
        Keep(Snap(device.Type("Your name", "Mia"), "sheet"));
        Keep(Snap(device.Show(Lists), "lists"));
        // Lists is built afresh for this scene and holds the dialog as a child, so the dialog is
        // seen over a filled page. The bottom sheet and the tutorial use the same background.
        Keep(Snap(device.Show(() => Lists().Holding(Dialog())), "dialog"));
        Keep(Snap(device.Show(() => Lists().Holding(Sheet())), "bottom-sheet"));
        // Init runs only after Show, because Find needs the tutorial to be in the scene. The
        // sample has two pages, so one tap on "Next" brings the second.
        Keep(Snap(device.Show(Tutorial).Do(() => Scenes.Find<PagedTutorial>()!.Init()).Tap("Next"), "tutorial"));
        // The three captures from here on have no picture of their own in this tour. They skip
        // Snap and so wait 0.6 themselves before the screen is read.
        Keep(device.Show(ControlsTour.Birthday).Wait(0.6));
        Keep(device.Show(ControlsTour.Form).Tap("Sounds").Tap("Dropdown").Wait(0.6));
        Keep(device.Show(() => Lists().Holding(Dialog(lengthy: true))).Wait(0.6));
        SaveWholeKit();
        Snap(device.Show(Pictures), "mascot-and-brand");
    }

    /// <summary>Every piece of the kit side by side, to judge them together.</summary>
    void SaveWholeKit()
    {
        // The first capture sets the cell size for the whole grid, so the list must not be empty
        // and the captures should be equally large.
        var (cell, gap) = (whole[0], 24);
        // Rounds up, so a partly filled last row still gets its space. The eight captures of Walk
        // give (8 + 4 - 1) / 4 = 2 rows, and a ninth would give 3.
        var rows = (whole.Count + Columns - 1) / Columns;
        // Each cell brings one gap with it, and the extra gap closes the far edge. Four columns
        // thus have five gaps of 24 across.
        using var sheet = new Texture(Columns * (cell.Width + gap) + gap, rows * (cell.Height + gap) + gap);
        sheet.Fill(Color.Rgb(0xDCD6EA));
        // The canvas has its own block so that it is disposed, and drawing is over, before the
        // sheet is encoded.
        using (var canvas = new SkiaSharp.SKCanvas(sheet.Bitmap))
        {
            foreach (var (index, picture) in whole.Index())
            {
                using var image = SkiaSharp.SKImage.FromBitmap(picture.Bitmap);
                // The remainder picks the column and the quotient the row. Index 5 lands in column
                // 1 of row 1, at x = 24 + (width + 24) and y = 24 + (height + 24).
                canvas.DrawImage(image, gap + index % Columns * (cell.Width + gap), gap + index / Columns * (cell.Height + gap), SkiaSharp.SKSamplingOptions.Default);
            }
        }
        AtomicFile.WriteBytes(Path.Combine(Folder, $"{Name}-00-whole-kit.png"), sheet.EncodePng());
        // The disposed pictures stay in the list, so the method is good for one call per tour.
        whole.ForEach(picture => picture.Dispose());
    }

    /// <summary>
    /// Captures through device.Read rather than touching the renderer directly. The new texture
    /// belongs to the list.
    /// </summary>
    void Keep(Device device) => whole.Add(device.Read(() => device.Game.Renderer.Capture(Width)));

    static Node Controls()
    {
        // Built ahead of the page because Interactable is set on the finished button. The progress
        // bar is too, since its fill comes back through an out parameter and is then set to 60
        // percent.
        var disabled = Kit.PrimaryButton("Disabled");
        disabled.Interactable = false;
        var progress = Kit.ProgressBar(out var fill, Theme.Purple);
        fill.FillAmount = 0.6f;

        return Kit.Scene(Kit.Page(
            Kit.TitleBar(Kit.Title("The kit"), Kit.BackButton(), Kit.IconButton(MaterialIconKind.Cog, "Settings")),
            Kit.Tabs(["Account", "Savings", "Allowance"]),
            Kit.Labelled("Name", Kit.Field("Your name", MaterialIconKind.Account), Kit.Hint("This is what your family sees.")),
            Kit.Field("Password", MaterialIconKind.Lock, InputMode.Password),
            Row(
                Kit.StarChip(Kit.Label("1,250")),
                Kit.Chip("5 min", Tone.Accent, MaterialIconKind.TimerOutline),
                Kit.Chip("Manager", Tone.Mint)).Gap(16),
            progress,
            Kit.Card(Kit.Heading("A heading"), Kit.Body("Body text is short and warm."), Kit.Dots(3)),
            Spacer(),
            Kit.ButtonRow(Kit.AccentButton("Choice"), disabled),
            Kit.ButtonRow(Kit.QuietButton("Quiet"), Kit.PrimaryButton("Main action")),
            Kit.LinkButton("A lesser way out")));
    }

    /// <summary>The popups' five poses, the loading circle's two, the logo and the window's icon.</summary>
    static Node Pictures() => Kit.Scene(Kit.Page(
        Kit.TitleBar(Kit.Title("Nubo")),
        Grid(3, 300, 16, [
            .. Enum.GetNames<ENuboPopupSprite>().Concat(["Loading", "Complete"]).Select(pose => Figure(Mascot.Pose(pose), pose)),
            Figure(Resources.Sprite("Brand/Logo"), "Logo"),
            Figure(Resources.Sprite("Brand/Icon"), "Icon"),
        ])));

    static Node Figure(Sprite picture, string name) => Kit.Card(Picture(picture).Size(200, 188), Kit.Caption(name)).Gap(8).Pad(12);

    static Node Lists() => Kit.Scene(
        Column(
            Kit.Header(
                Row(
                    Kit.Title("Hi, Ana").Tint(Theme.White).Left().Grow(),
                    Kit.IconButton(MaterialIconKind.Account, "My page", tone: Tone.Glass)),
                Kit.Tabs(["Account", "Savings"], onPurple: true).Width(400)).AlignItems(Align.TopLeft),
            Column(Kit.ScrollBody(
                Kit.Card(
                    Kit.MenuRow(MaterialIconKind.Broom, Tone.Violet, "Works", detail: "Chores and rewards"),
                    Kit.Divider(),
                    Kit.ListRow(
                        Kit.IconTile(MaterialIconKind.IceCream, Tone.Rose).Holding(Kit.Badge(Kit.Label("3"))),
                        Kit.Label("A name that is far too long to fit into one row of a list"),
                        Kit.Caption("March 10"),
                        Kit.Label("-$ 2.5").Tint(Tone.Rose.Ink))).Gap(0).Pad(28, 12),
                Kit.EmptyState(Mascot.Searching, "Nothing here yet", "Tap the plus to add your first one."))).Pad(Theme.Margin, 24).Grow()),
        Kit.AddButton("Add").At(Align.BottomRight, -Theme.Margin, Theme.Margin));

    /// <summary>
    /// The lengthy form has a long family name and more text, to show how the dialog grows. The
    /// short form is the default.
    /// </summary>
    static Node Dialog(bool lengthy = false) => lengthy
        ? Kit.Dialog(Mascot.Worried,
            Kit.Heading("Leave the Featherstonehaugh-Montgomery family for good?"),
            Kit.Body("Your works, your chat and the family's rewards stay with the family. You can ask to join again later."),
            Kit.ButtonRow(Kit.QuietButton("Leave"), Kit.PrimaryButton("Stay")))
        : Kit.Dialog(Mascot.Sad,
            Kit.Heading("All set?"),
            Kit.Body("Do you want to leave?"),
            Kit.ButtonRow(Kit.QuietButton("Leave"), Kit.PrimaryButton("Stay")));

    static Node Sheet() => Kit.Sheet(onDismiss: null,
        Kit.Heading("Timer sound"),
        Kit.MenuRow(MaterialIconKind.MusicNote, Tone.Sky, "Song 1"),
        Kit.PrimaryButton("Done"));

    /// <summary>
    /// The tutorial is made active here, but its pages start only when Walk calls Init on it.
    /// </summary>
    static Node Tutorial()
    {
        var tutorial = Kit.Tutorial(new Sample(),
            new("Pick a day", "Every day has its own routines.", Kit.Tabs(["Mon", "Tue", "Wed"])),
            new("Add something", "Tap the pink plus to add a new record.", Kit.AddButton("Add")));
        tutorial.Active = true;
        return Lists().Holding(tutorial);
    }

    /// <summary>
    /// Gives the tutorial a concrete type. Nothing has to happen at the end, as the tour stops on
    /// the last page.
    /// </summary>
    sealed class Sample : PagedTutorial
    {
        protected override void OnReadToEnd() { }
    }
}
