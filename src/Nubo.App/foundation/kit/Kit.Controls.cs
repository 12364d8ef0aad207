namespace Nubo.App;

public static partial class Kit
{
    const float WheelItemHeight = 80;

    /// <summary>A field for a form, with a border and a note that follow its check. The form gives it its test.</summary>
    public static InputFieldControl CheckedField(
        string placeholder, string invalidNote = "", string validNote = "",
        MaterialIconKind? icon = null, InputMode mode = default, int limit = 0)
    {
        var field = Field(placeholder, icon, mode, limit);
        field.Node.Get<Image>().Enabled = false;
        return Column(
                Box(Theme.Lilac, 28).Holding(Box(Theme.White, 25).InsetAll(3), field).Height(Theme.ButtonHeight).As(out var border),
                // The note's room stays free, so that the form does not jump while the user types.
                Stack(Hint().Inset(left: 12).Hidden().As(out var note)).MinSize(height: 30))
            .Gap(6).Add(new InputFieldControl
            {
                m_InputField = field,
                m_BorderImage = border,
                m_EmptyTextBorderColor = Theme.Lilac,
                m_VaildBorderColor = Theme.Purple,
                m_InvaildBorderColor = Tone.Rose.Ink,
                m_InfomationText = note,
                m_VaildInfomationString = validNote,
                m_InvaildInfomationString = invalidNote,
                m_VaildInfomationTextColor = Theme.Purple,
                m_InvaildInfomationTextColor = Tone.Rose.Ink,
            });
    }

    /// <summary>An on/off switch. It starts on; <paramref name="name"/> says what it does, as a label would.</summary>
    public static ToggleButton Switch(string name)
    {
        var knob = Circle(Theme.White, 48, Theme.Shadow).At(Align.Center, x: 24);
        var track = Box(Theme.Purple, Image.Round).Size(108, 60).Holding(knob);
        var node = Stack(track).Size(108, Theme.TouchSize).Named(name);
        return node.Add(new ToggleButton
        {
            switchGo = knob,
            button = node.Add(new Button()),
            distanceToOff = -48,
            changeBackgroundColor = true,
            background = track,
            activeBGColor = Theme.Purple,
            inactiveBGColor = Color.Rgb(0xB9B4C7),
        });
    }

    /// <summary>An endless sideways carousel of an odd number of pages. It opens on the middle one.</summary>
    public static InfiniteScrollControl Carousel(float pageWidth, params IEnumerable<Node> pages)
    {
        var strip = Row(pages.Select(page => page.Width(pageWidth))).Named("Content");
        strip.Get<HorizontalGroup>().StretchesChildren = true;
        var scroll = ScrollSideways(strip).Named("Carousel");
        (strip.AnchorMin, strip.AnchorMax, strip.Pivot) = (new(0.5f, 0), new(0.5f, 1), new(0.5f));

        var carousel = scroll.Node.Add(new InfiniteScrollControl { m_ScrollRect = scroll });
        carousel.SetContentItemData();
        return carousel;
    }

    /// <summary>Wheels side by side over one band that marks the chosen row. They share the width by their grow weights.</summary>
    public static Node Wheels(params IEnumerable<Node> wheels) =>
        Row(Box(Tone.Violet.Ground, 28).Height(WheelItemHeight).DockMiddle().Floating()).Holding(wheels).Pad(16, 0).Named("Wheels");

    /// <summary>One of some <see cref="Wheels"/>. More items, of any make, may be added to its content later.</summary>
    public static PickerWheel Wheel(string name, params IEnumerable<string> labels)
    {
        var wheel = new Node(name).Height(WheelItemHeight * 5).Grow()
            .Add(new PickerWheel { ItemHeight = WheelItemHeight, DressItem = DressWheelItem });
        wheel.Content.Holding(labels.Select(label => WheelItem(label).Node));
        return wheel;
    }

    public static ZoomPickerItemControl WheelItem(string label = "")
    {
        var item = Stack(Body().FontSize(34).Lines(1).As(out var normal), Bold("", 44).Tint(Theme.Purple).Hidden().As(out var zoomed))
            .Named(label).Add(new ZoomPickerItemControl { m_NormalItemText = normal, m_ZoomText = zoomed });
        item.SetItemText(label, label);
        return item;
    }

    /// <summary>Its options unfold below it, so it must be drawn after whatever lies there.</summary>
    public static Dropdown Dropdown(params string[] options)
    {
        var list = Card().Gap(0).Pad(32, 8).DockTop(Theme.ButtonHeight + 8).Floating();
        return Row(Label().Left().Grow().As(out var caption), Icon(MaterialIconKind.ChevronDown, Theme.Purple), list)
            .Pad(32, 0).Height(Theme.ButtonHeight).Named("Dropdown").Background(Tone.Violet.Ground, 28)
            .Add(new Dropdown
            {
                Options = options,
                Caption = caption,
                List = list,
                OptionTemplate = option => Label(option).Left().Height(Theme.TouchSize),
            });
    }

    // Items have faded away by the time they reach the wheel's edge.
    static void DressWheelItem(Node item, float distanceFromMiddle)
    {
        item.Alpha = Math.Clamp((2.6f - distanceFromMiddle) / 1.6f, 0, 1);
        item.Find<ZoomPickerItemControl>()?.Zoom(distanceFromMiddle);
    }
}
