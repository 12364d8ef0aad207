namespace Nubo.App.MoneyScene;

/// <summary>
/// Shares a row of answer buttons evenly, except that a button whose caption needs more than its even share keeps the width it needs
/// and the others share what is left. So a long answer keeps the size of the short one beside it.
/// </summary>
public sealed class AnswerRow : Component
{
    protected override void OnLayout()
    {
        var group = Node.Get<HorizontalGroup>();
        var buttons = Node.Children.Where(child => child.Active && !child.IgnoresLayout).ToList();
        if (buttons.Count < 2)
            return;
        var share = (Node.Width - group.Padding.Horizontal - group.Spacing * (buttons.Count - 1)) / buttons.Count;
        foreach (var button in buttons)
        {
            // Setting the same weight again would lay the row out once more for nothing.
            var weight = button.MeasureWidth() > share ? 0 : 1;
            if (button.GrowWeight != weight)
                button.GrowWeight = weight;
        }
    }
}
