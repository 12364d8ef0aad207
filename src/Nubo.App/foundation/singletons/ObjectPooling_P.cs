namespace Nubo.App;

/// <summary>Base of the pools of reusable list items.</summary>
public abstract class ObjectPooling_P<T> : Singleton<T> where T : ObjectPooling_P<T>
{
    protected bool m_BIsCreate;

    /// <summary>Builds the pool, once.</summary>
    public abstract void Initialize();

    /// <summary>Moves the items under <paramref name="moveToPosition"/>, then runs <paramref name="action"/>.</summary>
    public abstract void MoveItem(IReadOnlyList<Node> moveList, Node moveToPosition, Action? action);

    protected abstract IEnumerator MoveAction(IReadOnlyList<Node> moveList, Action? actionOrNull);
}
