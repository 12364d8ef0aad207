namespace Nubo.App.Vantrel;

/// <summary>Base of read-only data assets, each kept as <c>tables/DataPrefab/{type name}.json</c> and loaded on first access.</summary>
public abstract class DataPrefabBase<T> where T : DataPrefabBase<T>
{
    const string ResourcesFolderPathWS = "DataPrefab/";

    static readonly PerGame<T?> _Instance = new();

    public static T Instance => _Instance.Value ??= Load(ResourcesFolderPathWS + typeof(T).Name);

    /// <summary>Forgets the asset; the next access loads it again.</summary>
    public static void Release() => _Instance.Value = null;

    static T Load(string path) =>
        Json.Read<T>(Resources.Store.ReadText($"tables/{path}.json")
            ?? throw new FileNotFoundException($"Not found DataPrefab at path: {path}"));
}
