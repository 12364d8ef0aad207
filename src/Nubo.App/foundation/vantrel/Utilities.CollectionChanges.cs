using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using System.Security.Cryptography;

namespace Nubo.App.Vantrel;

public delegate bool MergeCollectionsIsEqualComparer<in T>(T a, T b);

public static partial class Utilities
{
    /// <summary>A new array with an empty slot at <paramref name="index"/>.</summary>
    public static T[] InsertAt<T>(T[] array, int index) =>
        IsEditableIndex(index, array.Length) ? [.. array[..index], default!, .. array[index..]] : array;

    /// <summary>A new array without the item at <paramref name="index"/>.</summary>
    public static T[] RemoveAt<T>(T[] array, int index) =>
        IsEditableIndex(index, array.Length - 1) ? [.. array[..index], .. array[(index + 1)..]] : array;

    /// <summary>Replaces the first item equal to <paramref name="oldValue"/> and tells whether there was one.</summary>
    public static bool ReplaceValue<T>(this IList<T>? listofelements, T oldValue, T newValue)
    {
        if (listofelements?.IndexOf(oldValue) is not (>= 0 and var index))
            return false;
        listofelements[index] = newValue;
        return true;
    }

    public static void Swap<T>(this IList<T>? list, int index1, int index2)
    {
        if (list is not null && Math.Min(index1, index2) >= 0 && Math.Max(index1, index2) < list.Count)
            (list[index1], list[index2]) = (list[index2], list[index1]);
    }

    /// <summary>Moves the last item to the front, <paramref name="times"/> times over.</summary>
    public static void RotateList<T>(IList<T>? list, int times = 1)
    {
        if (list is null || times <= 0)
            return;
        var before = list.ToArray();
        for (var i = 0; i < before.Length; i++)
            list[(i + times % before.Length) % before.Length] = before[i];
    }

    public static void ClearSafe<T>(this ISet<T>? list) => list?.Clear();

    /// <summary>Adds to <paramref name="target"/>, or to a clone of it, the items of <paramref name="source"/> that it lacks.</summary>
    public static ICollection<T>? MergeCollections<T>(
        ICollection<T>? source, ICollection<T>? target, bool clone, MergeCollectionsIsEqualComparer<T>? IsEqualComparer = null)
    {
        if (target is Array)
        {
            LogError("[MergeCollections] Not support array!");
            return null;
        }
        if (source is not { Count: > 0 })
            return clone ? Clone(target) : target;
        if (target is null)
            return clone ? Clone(source) : source;

        var merged = clone ? Clone(target) : target;
        var isEqual = IsEqualComparer ?? EqualityComparer<T>.Default.Equals;
        foreach (var item in source)
        {
            if (!merged.Any(present => isEqual(present, item)))
                merged.Add(item);
        }
        return merged;
    }

    /// <summary>A deep copy, made by serialising and reading back.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static T? Clone<T>(T? source)
    {
        if (source is null)
            return default;
        try
        {
            var serializer = new DataContractSerializer(source.GetType());
            using var stream = new MemoryStream();
            serializer.WriteObject(stream, source);
            stream.Position = 0;
            return (T)serializer.ReadObject(stream)!;
        }
        catch (Exception failure) when (failure is InvalidDataContractException or SerializationException)
        {
            throw new ArgumentException("The type must be serializable.", nameof(source), failure);
        }
    }

    public static void ShuffleList<T>(IList<T> list)
    {
        for (var unshuffled = list.Count; unshuffled > 1; unshuffled--)
            DrawLast(list, unshuffled);
    }

    /// <summary>Shuffles with one swap a frame. The list must not change meanwhile.</summary>
    public static IEnumerator ShuffleList_CRT<T>(IList<T> list)
    {
        for (var unshuffled = list.Count; unshuffled > 1; unshuffled--)
        {
            DrawLast(list, unshuffled);
            yield return null;
        }
    }

    static void DrawLast<T>(IList<T> list, int count) => list.Swap(RandomNumberGenerator.GetInt32(count), count - 1);

    static bool IsEditableIndex(int index, int highest)
    {
        if (index < 0)
            LogError("Index is less than zero. Array is not modified");
        else if (index > highest)
            LogError("Index exceeds array length. Array is not modified");
        return index >= 0 && index <= highest;
    }
}
