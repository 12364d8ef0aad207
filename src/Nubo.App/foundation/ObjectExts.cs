namespace Nubo.App;

/// <summary>Changes to things on screen that quietly do nothing when their target was never set or has been destroyed.</summary>
public static class ObjectExts
{
    /// <summary>Shows or hides a node, or the node of a component.</summary>
    public static void SafeSetActive(this IHasNode? go, bool value)
    {
        if (go.IsAlive())
            go.Node.Active = value;
    }

    /// <summary>Shows the panel at that index, after hiding all the others.</summary>
    public static void ShowOnly(this IReadOnlyList<Node?> panels, int index)
    {
        foreach (var other in panels.Where((_, i) => i != index))
            other.SafeSetActive(false);
        panels.ElementAtOrDefault(index).SafeSetActive(true);
    }

    public static void SafeSetEnable(this Component? behaviour, bool value)
    {
        if (behaviour.IsAlive())
            behaviour.Enabled = value;
    }

    public static void SafeSetText(this Text? uiText, string? value)
    {
        if (uiText.IsAlive())
            uiText.Value = value ?? "";
    }

    /// <summary>Shows the picture at that resource path, or hides the image and logs an error when there is none.</summary>
    public static void SafeSetImage(this Image? image, string path)
    {
        if (!image.IsAlive())
            return;
        image.SafeSetActive(true);
        if (Resources.FindSprite(path) is { } sprite)
        {
            image.Sprite = sprite;
            return;
        }
        image.SafeSetActive(false);
        Log.Error("Find not image " + path);
    }

    /// <summary>Sets whether the button, and every active button inside it, reacts to clicks.</summary>
    public static void ChildInteractable(this Button? btn, bool value)
    {
        if (!btn.IsAlive())
            return;
        foreach (var button in btn.Node.FindAll<Button>().ToList())
            button.Interactable = value;
    }

    /// <summary>Fades every active image on and under <paramref name="tr"/>, which must be present.</summary>
    public static void FadeImage(this IHasNode tr, float value, float time)
    {
        foreach (var image in tr.Node.FindAll<Image>())
            image.FadeTo(value, time);
    }
}
