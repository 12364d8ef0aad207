namespace Nubo.App;

public static partial class Kit
{
    public static Image Icon(MaterialIconKind kind, Color color, float size = 48) => Picture(Icons.Of(kind)).Tint(color).Size(size);

    public static Image IconTile(MaterialIconKind kind, Tone tone, float size = 80) =>
        Box(tone.Ground, size * 0.3f).Size(size).Holding(Icon(kind, tone.Ink, size * 0.58f));

    /// <summary>A white column with the soft shadow.</summary>
    public static Node Card(params IEnumerable<Node?> children) =>
        Column(children).Gap(16).Pad(32).Named("Card").Background(Theme.White, Theme.CardRadius, Theme.Shadow);

    /// <summary>A small pill as wide as its text, with an optional icon or picture in front.</summary>
    public static Node Chip(Text text, Tone tone, Node? leading = null) =>
        Row(leading, text.Tint(tone.Ink)).Gap(10).Pad(leading is null ? 28 : 18, 0, 28, 0).AlignItems(Align.Center)
            .Height(60).Hug().Named("Chip").Background(tone.Ground, Image.Round);

    public static Node Chip(string text, Tone tone, MaterialIconKind? icon = null) =>
        Chip(Bold(text, 26), tone, icon is { } kind ? Icon(kind, tone.Ink, 34) : null);

    public static Node StarChip(Text amount, Tone? tone = null) => Chip(amount, tone ?? Tone.White, Picture(Icons.Star).Size(38));

    /// <summary>A count or a word such as "New", pinned over the upper right corner of its parent.</summary>
    /// <remarks>Its small white letters need a deeper pink than the buttons' to be read, at 5.6:1.</remarks>
    public static Node Badge(Text text) =>
        Row(text.FontSize(24).Tint(Theme.White)).Pad(12, 0).AlignItems(Align.Center).Height(44).MinSize(width: 44).Named("Badge")
            .Background(Tone.Rose.Ink, Image.Round).At(Align.TopRight, 10, 10).Floating();

    /// <summary>A line of a list: something in front, a name over an optional detail, something behind.</summary>
    public static Node ListRow(Node? leading, Text name, Text? detail = null, Node? trailing = null) =>
        Row(leading, Column(name.Left(), detail?.Left().Lines(2)).Grow(), trailing)
            .Gap(24).Pad(0, 12).MinSize(height: 104).Named("ListRow");

    /// <summary>A list row that leads somewhere.</summary>
    public static Button MenuRow(MaterialIconKind icon, Tone tone, string name, Action? onClick = null, string? detail = null) =>
        ListRow(
                IconTile(icon, tone), Label(name), detail is null ? null : Caption(detail),
                Icon(MaterialIconKind.ChevronRight, Theme.Muted))
            .OnClick(onClick).Get<Button>();

    public static Image Divider() => Box(Theme.Line).Height(2);

    /// <summary>A bar whose returned <paramref name="fill"/> shows the progress through its fill amount.</summary>
    public static Image ProgressBar(out Image fill, Color color, Color? track = null, float height = 24)
    {
        fill = Box(color, Image.Round);
        (fill.Fill, fill.FillAmount) = (FillMethod.FromLeft, 0);
        return Box(track ?? Theme.Lilac, Image.Round).Height(height).Holding(fill);
    }

    /// <summary>What an empty list shows: a picture, and what to do next.</summary>
    public static Node EmptyState(Sprite picture, string title, string advice) =>
        Column(Picture(picture).Height(240), Bold(title, 36).Lines(2), Body(advice))
            .Gap(12).Pad(Theme.Margin, 24).AlignItems(Align.Center).Named("Empty");

    /// <summary>A soft white cloud for a coloured ground.</summary>
    public static Image Cloud(float width, float opacity = 0.12f) =>
        Picture("Common/Cloud").Tint(Theme.White.WithAlpha(opacity)).Size(width, width * 0.55f).Floating();

    /// <summary>A text field. Its node bears the placeholder as its name, and its border lights up while it has the focus.</summary>
    public static InputField Field(string placeholder, MaterialIconKind? icon = null, InputMode mode = default, int limit = 0) =>
        Field(new InputField { Mode = mode, CharacterLimit = limit }, placeholder, icon);

    public static T Field<T>(T field, string placeholder, MaterialIconKind? icon = null) where T : InputField
    {
        var resting = new Border(Theme.Lilac, 3);
        var box = Box(Theme.White, 28).Height(Theme.ButtonHeight).Named(placeholder)
            .Holding(icon is { } kind ? Icon(kind, Theme.Purple, 40).At(Align.Left, 28) : null)
            .With(field);
        box.Border = resting;
        (field.Placeholder, field.FontSize, field.Padding) = (placeholder, 30, new(icon is null ? 32 : 88, 16, 32, 16));
        (field.TextColor, field.PlaceholderColor, field.CaretColor) = (Theme.Ink, Theme.Muted, Theme.Purple);
        field.EditBegan.Wire(() => box.Border = resting with { Color = Theme.Purple });
        field.EditEnded.Wire(_ => box.Border = resting);
        return field;
    }

    /// <summary>A control with its name above it and an optional hint below.</summary>
    public static Node Labelled(string name, Node control, Node? hint = null) => Column(Bold(name, 26).Left(), control, hint).Gap(8);

    public static Text Hint(string text = "") => Caption(text).Left();

    /// <summary>Pills side by side of which one is chosen.</summary>
    public static Tabs Tabs(IReadOnlyList<string> names, Action<int>? onChosen = null, bool onPurple = false)
    {
        var tabs = new Tabs
        {
            Buttons = [.. names.Select(name => PillButton(name, Tone.Plain).Height(72).Pad(20, 0))],
            Chosen = onPurple ? Tone.White : Tone.Accent,
            Resting = onPurple ? new(Color.Clear, Theme.White) : Tone.Plain,
        };
        foreach (var button in tabs.Buttons)
            button.Grow().Caption.FontSize = 28;
        tabs.Clicked.Wire(onChosen);
        return Row(tabs.Buttons.Select(button => button.Node)).Pad(8).Named("Tabs")
            .Background(onPurple ? Theme.Glass : Tone.Violet.Ground, Image.Round).Add(tabs);
    }

    /// <summary>The dots under a carousel.</summary>
    public static PageDots Dots(int count, Color? color = null) =>
        Row(Enumerable.Range(0, count).Select(_ => Circle(color ?? Theme.Purple, 16).Node))
            .Gap(12).AlignItems(Align.Center).Named("Dots").Add(new PageDots());
}
