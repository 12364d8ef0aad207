namespace Nubo.App.Vantrel;

public static class ArrayExt
{
    /// <summary>Whether an element equals <paramref name="needle"/>. Null elements never match.</summary>
    public static bool Contains<T>(T[]? haystack, T needle) => haystack?.Any(element => element?.Equals(needle) == true) == true;
}
