/*
 * Builds the gate's dialog and ties its parts to a QuizPopupControl. StartQuiz draws an index into
 * the items and names it from the enum, so each number needs its enum entry at the same place.
 */
namespace Nubo.App;

public static class QuizPopupLayout
{
    // In the order of QuizPopupControl.ENumberString.
    static readonly int[] Numbers = [3, 6, 10, 12, 24, 77];

    /// <summary>The parental gate, hidden. It covers its parent.</summary>
    public static QuizPopupControl Build()
    {
        QuizNumberItemControl[] items = [.. Numbers.Select(Number)];
        var gate = Kit.Dialog(
                Mascot.Lock,
                Kit.Heading("For grown-ups"),
                Kit.Body().Rich().As(out var instruction),
                Grid(3, 120, 16, items.Select(item => item.Node)),
                Kit.ProgressBar(out var bar, Theme.Pink),
                Kit.CloseButton().At(Align.TopRight, -20, -20).Floating().As(out var close))
            .Hidden()
            .Add(new QuizPopupControl { m_QuizInfomationText = instruction, m_NumberItemArray = items, m_ProgressBar = bar });
        // Wired last, as the gate exists only once the dialog is built. It passes true for the
        // button sound, which the number items play themselves.
        close.OnClick(() => gate.EndPopup(true));
        return gate;
    }

    // The button only makes it dip under the pointer.
    static QuizNumberItemControl Number(int number) =>
        Stack(Kit.Bold($"{number}", 52).Tint(Theme.Purple)).Background(Tone.Violet.Ground, 32).With(new Button())
            .Add(new QuizNumberItemControl());
}
