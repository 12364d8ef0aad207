/*
 * Builds a popup list of captions and marks the chosen one. Build makes the entries and keeps
 * them, so that Mark can later repaint them by comparing captions. Choosing an entry runs only its
 * own action, so the caller has to call Mark to move the check mark.
 */
namespace Nubo.App;

/// <summary>A sheet of captions, of which one bears a check mark.</summary>
public sealed class ChoiceSheet : Component
{
    public required IReadOnlyList<Node> Entries { get; init; }

    /// <summary>Hidden. It covers the whole screen, the scene's back button included.</summary>
    public static ChoiceSheet Build(string title, IEnumerable<(string Caption, Action OnClick)> choices, Action onOkay)
    {
        Node[] entries = [.. choices.Select(choice => Entry(choice.Caption).OnClick(choice.OnClick))];
        return Kit.CanvasAt(Layer.Popup, Kit.Sheet(onOkay, Kit.Heading(title), Column(entries).Gap(12), Kit.PrimaryButton("OK", onOkay)))
            .Hidden().Add(new ChoiceSheet { Entries = entries });
    }

    public void Mark(string caption, Color active, Color inactive)
    {
        // Entries are told apart by caption alone, so two equal captions would both be marked, and
        // an unknown caption clears every mark.
        foreach (var entry in Entries)
        {
            var chosen = entry.Get<Text>().Value == caption;
            (entry.Children[0].Active, entry.Get<Image>().Color) = (chosen, chosen ? active : inactive);
        }
    }

    /// <summary>
    /// The icon must stay the first child, because Mark shows and hides Children[0].
    /// </summary>
    static Node Entry(string caption) => Box(Theme.Page, 28).Height(Theme.TouchSize).Holding(
        Kit.Icon(MaterialIconKind.CheckCircle, Theme.Purple).At(Align.Right, -24),
        Kit.Label(caption).Left().Inset(left: 32, right: 96));
}
