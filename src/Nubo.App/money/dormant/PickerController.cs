/*
 * Fills the PickerWheel on its own node with text items, a, b and c at first, and swaps them on
 * request.
 */
namespace Nubo.App;

/// <summary>A developer's aid for trying the picker wheel on its node.</summary>
public sealed class PickerController : Component
{
    Node Items => Node.Get<PickerWheel>().Content;

    public void ReplaceFirst(params string[] texts)
    {
        // New texts go to the end: replacing the first of a, b, c with d gives b, c, d.
        if (Items.Children is [var first, ..])
            first.Hidden().Destroy();
        Append(texts);
    }

    public void ReplaceAll(params string[] texts)
    {
        Items.DestroyChildren();
        Append(texts);
    }

    protected override void OnCreated() => Append("a", "b", "c");

    void Append(params string[] texts) => Items.Holding(texts.Select(text => Kit.WheelItem(text).Node));
}
