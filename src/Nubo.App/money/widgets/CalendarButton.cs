/*
 * Builds a pill that shows a period's text between two arrow buttons, and recolours it. It holds
 * no date: the owner passes the text and the two step actions to Init, and after a step calls
 * SetText and SetPresent or SetColor to show the new state.
 */
namespace Nubo.App.MoneyScene;

/// <summary>A month or a period on a pill, with arrows to step back and forward.</summary>
public sealed class CalendarButton : Component
{
    static readonly Tone Past = new(Color.Rgb(0xF6F6FF), Color.Rgb(0x68687C));

    public required Text txtDate;
    public required Image imgButton;
    public required Image imgPrev;
    public required Image imgFwrd;
    public required Button btnPrev;
    public required Button btnFwrd;

    public static CalendarButton Create(float width = 400)
    {
        // The arrows take the text's colour, so they lie on the pill too.
        var pill = Box(Theme.Purple, Image.Round, Theme.Shadow).Size(width, 72).Holding(
            Kit.Bold("", 30).Tint(Theme.White).Inset(left: 80, right: 80).As(out var date),
            Arrow(MaterialIconKind.ChevronLeft, "Earlier", out var left).At(Align.Left).As(out var earlier),
            Arrow(MaterialIconKind.ChevronRight, "Later on", out var right).At(Align.Right).As(out var later));
        return pill.Node.Add(new CalendarButton
        {
            txtDate = date,
            imgButton = pill,
            imgPrev = left,
            imgFwrd = right,
            btnPrev = earlier,
            btnFwrd = later,
        });
    }

    /// <summary>
    /// Colours only the pill. The text and arrows keep the colour they had, which is white after
    /// Create, until SetColor or SetPresent changes it.
    /// </summary>
    public void Init(string text, Color buttonColor, Action onBack, Action onForward)
    {
        SetText(text);
        imgButton.Color = buttonColor;
        btnPrev.SetClickEvent(onBack);
        btnFwrd.SetClickEvent(onForward);
    }

    public void SetText(string text) => txtDate.Value = text;

    public void SetColor(Color textColor, Color buttonColor)
    {
        // The arrows are separate images, so they have to be coloured along with the text to stay
        // readable on the pill.
        txtDate.Color = imgPrev.Color = imgFwrd.Color = textColor;
        imgButton.Color = buttonColor;
    }

    /// <summary>The <paramref name="present"/> tone for the present period, grey for any other.</summary>
    public void SetPresent(bool isPresent, Tone present)
    {
        var tone = isPresent ? present : Past;
        SetColor(tone.Ink, tone.Ground);
    }

    static Button Arrow(MaterialIconKind icon, string name, out Image arrow)
    {
        var button = Stack(Circle(Color.Clear, 52), arrow = Kit.Icon(icon, Theme.White))
            .Size(Theme.TouchSize).Named(name).Add(new Button());
        // The handler sits on the button's own change event, so a caller only has to switch the
        // button off, at the first or last period for example, and the arrow fades to a quarter.
        button.InteractableChanged.Wire(on => button.Node.Alpha = on ? 1 : 0.25f);
        return button;
    }
}
