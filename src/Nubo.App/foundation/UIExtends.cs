namespace Nubo.App;

/// <summary>Button helpers that quietly do nothing when the button was never set or has been destroyed.</summary>
public static class UIExtends
{
    /// <summary>Replaces the click actions that code added before. Those wired by the layout stay.</summary>
    public static void SetClickEvent(this Button? btn, Action? _action)
    {
        if (btn.IsAlive())
            btn.Clicked.Set(_action);
    }

    public static void AddClickEvent(this Button? btn, Action? _action)
    {
        if (btn.IsAlive())
            btn.Clicked.Add(_action);
    }

    /// <summary>Colours the button's image and its first active text. It must have both.</summary>
    public static void SetColor(this Button? btn, Color _btn, Color _txt)
    {
        if (!btn.IsAlive())
            return;
        btn.Target.Color = _btn;
        btn.Node.FindAll<Text>().First().Color = _txt;
    }
}
