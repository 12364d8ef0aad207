using System.Collections;

namespace Nubo.App;

/// <summary>Eases a sideways scroll view to the nearest of its pages, which are this node's children, and highlights that page.</summary>
public sealed class @swipe : Component
{
    const float EasingPerFrame = 0.1f;

    /// <summary>The indicator colours of the other pages and of the nearest one.</summary>
    public required Color[] colors;
    public required ScrollView scrollbar;

    /// <summary>One for each page, in the same order.</summary>
    public required Image[] indicators;

    float restingPosition;
    Sequence? travel;

    int LastPage => Math.Max(1, Node.Children.Count - 1);

    /// <summary>Goes to the page whose index the button has among its siblings.</summary>
    public void WhichBtnClicked(Button button)
    {
        travel?.Stop();
        travel = StartSequence(GecisiDuzenle((float)button.Node.SiblingIndex / LastPage));
    }

    protected override void OnUpdate()
    {
        if (Game.Input.IsPointerHeld && travel is not { IsDone: false })
            restingPosition = scrollbar.HorizontalPosition;
        var nearest = Math.Clamp((int)MathF.Round(restingPosition * LastPage), 0, LastPage);
        if (!Game.Input.IsPointerHeld)
            EaseTowards((float)nearest / LastPage);

        Log.Warning($"Current Selected Level{nearest}");
        foreach (var (i, page) in Node.Children.Index())
        {
            page.Scale = Vector2.Lerp(page.Scale, new(i == nearest ? 1 : 0.8f), EasingPerFrame);
            indicators[i].Node.Scale = Vector2.Lerp(indicators[i].Node.Scale, new(i == nearest ? 1.2f : 0.8f), EasingPerFrame);
            indicators[i].Color = colors[i == nearest ? 1 : 0];
        }
    }

    IEnumerator GecisiDuzenle(float position)
    {
        restingPosition = position;
        for (var elapsed = 0f; elapsed < 1; elapsed += Time.Delta)
        {
            EaseTowards(position);
            yield return null;
        }
    }

    void EaseTowards(float position) => scrollbar.HorizontalPosition = float.Lerp(scrollbar.HorizontalPosition, position, EasingPerFrame);
}
