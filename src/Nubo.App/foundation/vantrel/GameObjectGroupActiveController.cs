/*
 * Switches the nodes of a group on and off by a search word. Item.Is decides which nodes a word
 * means, and the public methods differ in what they do with the rest: DisableAllAndActive hides
 * them, while JustActive leaves them alone.
 */
namespace Nubo.App.Vantrel;

/// <summary>Shows nodes of a group by their alias or by a word in their name.</summary>
public sealed class GameObjectGroupActiveController : Component
{
    public required Item[] items;

    /// <summary>
    /// Several nodes can match and are then all shown; null matches none, so the whole group is
    /// hidden.
    /// </summary>
    public void DisableAllAndActive(string? aliasOrKeywordGoName) =>
        Array.ForEach(items, item => item.go.CheckAndActiveGo(item.Is(aliasOrKeywordGoName)));

    /// <summary>
    /// Shows just the first match in the order of the items, and does nothing when there is none.
    /// </summary>
    public void JustActive(string? aliasOrKeywordGoName) =>
        Array.Find(items, item => item.Is(aliasOrKeywordGoName))?.go.CheckAndActiveGo(true);

    public void DisableAll() => Array.ForEach(items, item => item.go.CheckAndActiveGo(false));

    public sealed record Item(Node go, string? alias = null)
    {
        /// <summary>
        /// The name matches on any part and ignores case, so "shop" finds "ShopPanel", but the
        /// alias has to be equal, case included.
        /// </summary>
        public bool Is(string? aliasOrKeywordGoName) => aliasOrKeywordGoName is not null
            && (go.Name.Contains(aliasOrKeywordGoName, StringComparison.OrdinalIgnoreCase) || aliasOrKeywordGoName == alias);
    }
}
