/*
 * Builds the row for a routine's start and end times and attaches the PiecesTimeTextControl that
 * fills it in. Both time texts are empty until that control's ShowPlan or its setters write them.
 */
namespace Nubo.App;

public static class RoutineClockLayout
{
    /// <summary>A pill as wide as its two times, white unless another ground is given.</summary>
    public static PiecesTimeTextControl Build(Color? ground = null) => Row(
            Kit.Icon(MaterialIconKind.Alarm, Theme.Purple, 34).As(out var startIcon),
            Words().As(out var start),
            Words("–").Width(32),
            Kit.Icon(MaterialIconKind.FlagCheckered, Theme.Purple, 34).As(out var endIcon),
            Words().As(out var end))
        .Gap(8).Pad(24, 0).AlignItems(Align.Center).Height(64).Hug().Named("Times").Background(ground ?? Theme.White, Image.Round)
        .Add(new PiecesTimeTextControl
        {
            m_StartTimeText = start,
            m_StartTimeImage = startIcon,
            m_EndTimeText = end,
            m_EndTimeImage = endIcon,
        });

    static Text Words(string text = "") => Kit.Bold(text, 26).Tint(Theme.Purple);
}
