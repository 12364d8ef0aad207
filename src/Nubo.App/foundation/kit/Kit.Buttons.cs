namespace Nubo.App;

// A pill takes a column's width, and its share of a row's. Hug() makes it as wide as its label.
public static partial class Kit
{
    public static Button PrimaryButton(string label, Action? onClick = null) => PillButton(label, Tone.Primary, onClick);
    public static Button QuietButton(string label, Action? onClick = null) => PillButton(label, Tone.Quiet, onClick);
    public static Button AccentButton(string label, Action? onClick = null) => PillButton(label, Tone.Accent, onClick);

    /// <summary>While it is not interactable it turns lilac.</summary>
    public static Button PillButton(string label, Tone tone, Action? onClick = null, MaterialIconKind? icon = null)
    {
        var button = Row(
                icon is { } kind ? Icon(kind, tone.Ink, 40) : null,
                Bold(label, 34).Tint(tone.Ink))
            .Gap(12).Pad(32, 0).AlignItems(Align.Center).Height(Theme.ButtonHeight).Named("Button")
            .Background(tone.Ground, Image.Round, tone == Tone.White ? Theme.Shadow : null)
            .OnClick(onClick).Get<Button>();
        button.InteractableChanged.Wire(on => button.Recolor(on ? tone : new(Theme.Lilac, Theme.Muted)));
        return button;
    }

    /// <summary>Words alone, for the lesser way out of a screen.</summary>
    public static Button LinkButton(string label, Action? onClick = null, Color? color = null) =>
        Row(Label(label).Tint(color ?? Theme.Purple)).Pad(16, 0).AlignItems(Align.Center).Height(Theme.TouchSize).Hug().Named("Button")
            .OnClick(onClick).Get<Button>();

    /// <summary>A round button. <paramref name="name"/> says what it does, as a label would.</summary>
    public static Button IconButton(
        MaterialIconKind icon, string name, Action? onClick = null, Tone? tone = null, float size = Theme.TouchSize)
    {
        var look = tone ?? Tone.White;
        var button = Circle(look.Ground, size, look == Tone.White || look == Tone.Primary ? Theme.Shadow : null).Named(name)
            .Holding(Icon(icon, look.Ink, size * 0.54f))
            .OnClick(onClick).Node.Get<Button>();
        button.InteractableChanged.Wire(on => button.Node.Alpha = on ? 1 : 0.4f);
        return button;
    }

    public static Button BackButton(Action? onClick = null, Tone? tone = null) =>
        IconButton(MaterialIconKind.ChevronLeft, "Back", onClick, tone);

    public static Button CloseButton(Action? onClick = null, Tone? tone = null) =>
        IconButton(MaterialIconKind.Close, "Close", onClick, tone ?? Tone.Violet);

    public const float AddButtonSize = 112;

    /// <summary>The big pink disc that floats above a list.</summary>
    public static Button AddButton(string name, Action? onClick = null) =>
        IconButton(MaterialIconKind.Plus, name, onClick, Tone.Primary, AddButtonSize);

    /// <summary>Buttons side by side, equally wide.</summary>
    public static Node ButtonRow(params Node[] buttons) => Row(buttons.Select(button => button.Grow())).Gap(24);

    extension(Button button)
    {
        /// <summary>The first text on the button.</summary>
        public Text Caption => button.Node.Get<Text>();

        /// <summary>Changes the ground, the label and the icon of a kit button.</summary>
        public void Recolor(Tone tone)
        {
            foreach (var graphic in button.Node.FindAll<Graphic>(includeHidden: true))
                graphic.Color = graphic == button.Target ? tone.Ground : tone.Ink;
        }

        /// <summary>Pressed while it is not interactable, it says what is missing.</summary>
        public Button Needs(string hint)
        {
            button.Refused.Wire(() => ToastManager.ShowHint(hint));
            return button;
        }
    }
}
