/*
 * Shows a fraction as a yellow fill on a track, with the percentage beside it. Create builds the
 * nodes, Init decides whether the bar can be pressed, and SetBarAmount may be called again
 * whenever the fraction changes.
 */
namespace Nubo.App.MoneyScene;

/// <summary>How much of a goal has been saved, as a bar and a percentage.</summary>
public sealed class GoalBarItem : Component
{
    /// <summary>
    /// Wider than the bar is high (40), so the fill keeps its rounded shape even at 0%.
    /// </summary>
    const float MinWidth = 50;

    public required Text txtPecentage;
    public required Image imgBarBg;
    public required Image imgBar;
    public required Button btnBar;

    float mAmount;

    public static GoalBarItem Create(float width, Color track, Color ink)
    {
        var bar = Row(
                Box(track, Image.Round).Size(width, 40).As(out var background)
                    .Holding(Box(Theme.Yellow, Image.Round).Size(MinWidth, 40).At(Align.Left).As(out var fill)),
                Kit.Label().Tint(ink).Right().Grow().As(out var percentage))
            .Gap(8).Height(48).Named("Goal bar");
        return bar.Add(new GoalBarItem { txtPecentage = percentage, imgBarBg = background, imgBar = fill, btnBar = bar.Add(new Button()) });
    }

    public void Init(Action? onPress)
    {
        // Without an action the bar does not react to presses.
        btnBar.Reacts = onPress is not null;
        btnBar.SetClickEvent(onPress);
    }

    public void SetBarAmount(float fraction)
    {
        mAmount = fraction;
        // As a float, 53 of 100 is a hair short of 53.
        txtPecentage.Value = $"{Math.Floor(mAmount * 100.0 + 1e-5)}%";
        // Only the bar is limited, not the text: 1.2 reads 120% on a full track. On a track of
        // 440, 0.05 would be 22 wide and is raised to 50. Clamp throws if the track is narrower
        // than the minimum.
        imgBar.Node.Width = Math.Clamp(imgBarBg.Node.Width * mAmount, MinWidth, imgBarBg.Node.Width);
    }
}
