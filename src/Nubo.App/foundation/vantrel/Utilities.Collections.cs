using System.Diagnostics.CodeAnalysis;

namespace Nubo.App.Vantrel;

public delegate int CollectionCountDelegate<in T>(T item);

// Helpers that share a name with one of LINQ's are not extensions: they would silently take its place at every call site.
public static partial class Utilities
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? item) => item is not { Count: > 0 };

    public static bool IsValid<T>([NotNullWhen(true)] this IReadOnlyCollection<T>? item) => item is { Count: > 0 };

    public static bool IsOutOfRange<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? items, int index) =>
        items is null || index < 0 || index >= items.Count;

    public static bool IsFoundIndex(this int value) => value >= 0;

    public static bool IsNotFoundIndex(this int value) => value < 0;

    public static bool SafeContains<T>(this IEnumerable<T>? item, T value) => item is not null && item.Contains(value);

    public static int SafeCount<T>(this IReadOnlyCollection<T>? item) => item?.Count ?? 0;

    /// <summary>With <paramref name="ignoreOrder"/>, collections of one size are compared as sets.</summary>
    public static bool IsEqualCollection<T>(this IReadOnlyCollection<T>? list, IReadOnlyCollection<T>? other, bool ignoreOrder = false)
    {
        if (list.IsNullOrEmpty() || other.IsNullOrEmpty())
            return list.SafeCount() == other.SafeCount();
        return list.Count == other.Count && (ignoreOrder ? list.ToHashSet().SetEquals(other) : list.SequenceEqual(other));
    }

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? Get<T>(this IReadOnlyList<T>? items, int index, T? defaultValue = default) =>
        items.IsOutOfRange(index) ? defaultValue : items[index];

    public static T? GetLastIfOverRange<T>(this IReadOnlyList<T>? items, int index) => items.Get(index, Last(items));

    public static T? Last<T>(IReadOnlyList<T>? list) => list.IsValid() ? list[^1] : default;

    public static TValue? TryGetFromDictionary<TKey, TValue>(IReadOnlyDictionary<TKey, TValue>? dic, TKey key) =>
        dic is null ? default : dic.GetValueOrDefault(key);

    public static KeyValuePair<TKey, TValue> GetFirstItemOfDictionaryNotChecking<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> item) =>
        item.FirstOrDefault();

    /// <summary>The items of a page counted from 0, or null when the list has no such page.</summary>
    public static List<T>? GetElementsOfPage<T>(IReadOnlyList<T>? list, int pageIndex, int maxElementPerPage)
    {
        if (list.IsNullOrEmpty())
            return null;
        if (pageIndex >= 0 && maxElementPerPage > 0)
            return list.Chunk(maxElementPerPage).ElementAtOrDefault(pageIndex)?.ToList();

        LogError("Params invalid!", list, pageIndex, maxElementPerPage);
        return null;
    }

    public static int FindIndex<T>(T[]? content, T item) => content is null ? -1 : Array.IndexOf(content, item);

    public static int Count<T>(IEnumerable<T>? items, CollectionCountDelegate<T> collectionCountDelegate) =>
        items?.Sum(item => collectionCountDelegate(item)) ?? 0;

    public static List<T>? ToList<T>(T[]? arr) => arr.IsValid() ? [.. arr] : null;

    public static T[]? RemoveAllNullElements<T>(IEnumerable<T?>? item) => item?.OfType<T>().ToArray();
}
