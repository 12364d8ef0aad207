/*
 * Sends input to a shown widget and, for text and keys, steps the game afterwards so that the
 * widget has handled it before the test looks.
 */
namespace Nubo.Engine.Tests;

/// <summary>Taps and keys for the tests of single widgets.</summary>
public abstract class WidgetTest : EngineTest
{
    protected T Shown<T>(T widget) where T : IHasNode
    {
        Show(widget.Node);
        return widget;
    }

    protected void Tap(IHasNode target) => Click(target.Node.WorldRect.Center);

    protected void Type(string text)
    {
        Game.Input.TypeText(text);
        Step();
    }

    protected void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Game.Input.PressKey(new(key, modifiers));
        Step();
    }
}
