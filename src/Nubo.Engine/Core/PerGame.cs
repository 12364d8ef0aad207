using System.Runtime.CompilerServices;

namespace Nubo.Engine;

/// <summary>
/// A static variable with one value for each <see cref="Game"/>:
/// <c>static readonly PerGame&lt;Queue&lt;Config&gt;&gt; queue = new(() =&gt; new());</c>
/// </summary>
public sealed class PerGame<T>(Func<T>? initial = null)
{
    readonly Func<StrongBox<T>> create = () => initial is null ? new() : new(initial());

    public T Value
    {
        get => Game.Current.Slot(this, create).Value!;
        set => Game.Current.Slot(this, static () => new StrongBox<T>()).Value = value;
    }
}
