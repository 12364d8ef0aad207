namespace Nubo.App;

/// <summary>Stretches the dot of the current page and fades the others. See <see cref="Kit.Dots"/>.</summary>
public sealed class PageDots : Component
{
    public int Index
    {
        get;
        set
        {
            field = value;
            foreach (var (i, dot) in Node.Children.Index())
                (dot.Width, dot.Alpha) = i == value ? (44, 1f) : (16, 0.3f);
        }
    }

    protected override void OnAttached() => Index = 0;
}
