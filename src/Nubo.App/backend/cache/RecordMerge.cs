using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Nubo.App;

/// <summary>
/// Merges what this device wrote into a newer copy that another device wrote, both made from one older copy. What only one side
/// changed is taken from it; of a member that both changed, the later value, which is this device's. Lists keep the elements that the
/// other side added and lose those that this side removed; nothing is lost that either side added.
/// </summary>
public static class RecordMerge
{
    static readonly JsonSerializerOptions Written = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <param name="older">The copy that the write was made on; null when unknown, and then nothing counts as removed.</param>
    /// <param name="records">
    /// Whether list elements are records that stand for themselves, such as money records: an element that both sides changed is then
    /// kept in both forms. Otherwise lists of one length are merged element by element.
    /// </param>
    /// <param name="identity">
    /// What an element of a list stands for, such as the weekday of a week's day; null for an element without one. Lists whose elements
    /// all have one are merged element by element of one identity, whatever their lengths and order.
    /// </param>
    public static string? Merge(string? older, string? theirs, string? ours, bool records = false, Func<JsonNode, string?>? identity = null)
    {
        if (ours == theirs || theirs == older)
            return ours;
        if (ours == older || ours is null)
            return theirs;
        if (theirs is null)
            return ours;
        try
        {
            var merged = Merge(Parse(older), JsonNode.Parse(theirs), JsonNode.Parse(ours), older is not null, new(records, identity));
            return merged?.ToJsonString(Written) ?? ours;
        }
        catch (JsonException)
        {
            return ours;
        }
    }

    static JsonNode? Parse(string? text) => text is null ? null : JsonNode.Parse(text);

    readonly record struct Rules(bool Records, Func<JsonNode, string?>? Identity);

    static JsonNode? Merge(JsonNode? older, JsonNode? theirs, JsonNode? ours, bool knowsOlder, Rules rules)
    {
        if (Same(ours, theirs) || (knowsOlder && Same(theirs, older)))
            return ours?.DeepClone();
        if (knowsOlder && Same(ours, older))
            return theirs?.DeepClone();
        return (theirs, ours) switch
        {
            (JsonObject their, JsonObject our) => MergeObjects(older as JsonObject, their, our, knowsOlder, rules),
            (JsonArray their, JsonArray our) => MergeLists(older as JsonArray, their, our, knowsOlder, rules),
            _ => ours?.DeepClone(),
        };
    }

    static JsonObject MergeObjects(JsonObject? older, JsonObject theirs, JsonObject ours, bool knowsOlder, Rules rules)
    {
        var merged = new JsonObject();
        foreach (var name in theirs.Select(member => member.Key).Concat(ours.Select(member => member.Key)).Distinct())
        {
            var (inTheirs, inOurs) = (theirs.TryGetPropertyValue(name, out var their), ours.TryGetPropertyValue(name, out var our));
            JsonNode? old = null;
            var inOlder = older?.TryGetPropertyValue(name, out old) == true;
            var removedHere = !inOurs && inOlder && Same(their, old);
            var removedThere = !inTheirs && inOlder && Same(our, old);
            if (removedHere || removedThere)
                continue;
            merged[name] = !inOurs ? their?.DeepClone()
                : !inTheirs ? our?.DeepClone()
                : Merge(old, their, our, knowsOlder && inOlder, rules);
        }
        return merged;
    }

    static JsonArray MergeLists(JsonArray? older, JsonArray theirs, JsonArray ours, bool knowsOlder, Rules rules)
    {
        var old = older ?? [];
        if (Identities(theirs, rules) is { } theirKeys && Identities(ours, rules) is { } ourKeys && Identities(old, rules) is { } oldKeys)
            return MergeByIdentity((old, oldKeys), (theirs, theirKeys), (ours, ourKeys), knowsOlder, rules);
        if (!rules.Records && knowsOlder && theirs.Count == ours.Count && ours.Count == old.Count)
            return [.. Enumerable.Range(0, ours.Count).Select(i => Merge(old[i], theirs[i], ours[i], knowsOlder, rules))];

        // As bags of elements: theirs, less what this side removed, and then what this side added that they lack.
        var oldCounts = Counts(knowsOlder ? old : []);
        var ourCounts = Counts(ours);
        var theirCounts = Counts(theirs);
        var merged = new JsonArray();
        var removed = ourCounts.Keys.Concat(oldCounts.Keys).Distinct()
            .ToDictionary(text => text, text => Math.Max(0, oldCounts.GetValueOrDefault(text) - ourCounts.GetValueOrDefault(text)));
        foreach (var element in theirs)
        {
            var text = Text(element);
            if (removed.GetValueOrDefault(text) > 0)
                removed[text]--;
            else
                merged.Add(element?.DeepClone());
        }
        foreach (var element in ours)
        {
            var text = Text(element);
            var addedHere = ourCounts[text] - oldCounts.GetValueOrDefault(text);
            var addedThere = Math.Max(0, theirCounts.GetValueOrDefault(text) - oldCounts.GetValueOrDefault(text));
            if (addedHere - addedThere > 0)
            {
                merged.Add(element?.DeepClone());
                ourCounts[text]--;
            }
        }
        return merged;
    }

    // Theirs in their order with what this side added after it, or this side's order when theirs kept the older order. An element is
    // left out when one side removed it and the other left it as it was.
    static JsonArray MergeByIdentity(
        (JsonArray List, List<string> Keys) old, (JsonArray List, List<string> Keys) theirs, (JsonArray List, List<string> Keys) ours,
        bool knowsOlder, Rules rules)
    {
        var oldByKey = knowsOlder ? ByKey(old) : [];
        var (theirByKey, ourByKey) = (ByKey(theirs), ByKey(ours));
        var keepsOrder = knowsOlder && theirs.Keys.SequenceEqual(old.Keys);
        var (first, second) = keepsOrder ? (ours.Keys, theirs.Keys) : (theirs.Keys, ours.Keys);
        var merged = new JsonArray();
        foreach (var key in first.Concat(second.Where(key => !first.Contains(key))))
        {
            var (inTheirs, inOurs) = (theirByKey.TryGetValue(key, out var their), ourByKey.TryGetValue(key, out var our));
            var inOlder = oldByKey.TryGetValue(key, out var was);
            if (inOlder && ((!inOurs && Same(their, was)) || (!inTheirs && Same(our, was))))
                continue;
            merged.Add(!inOurs ? their?.DeepClone() : !inTheirs ? our?.DeepClone() : Merge(was, their, our, knowsOlder && inOlder, rules));
        }
        return merged;
    }

    // Each element's identity, with a count for those that share one, so that none is lost; null when an element has none.
    static List<string>? Identities(JsonArray list, Rules rules)
    {
        if (rules.Identity is not { } identity)
            return null;
        Dictionary<string, int> seen = [];
        List<string> keys = [];
        foreach (var element in list)
        {
            if (element is null || identity(element) is not { } key)
                return null;
            seen[key] = seen.GetValueOrDefault(key) + 1;
            keys.Add($"{key}#{seen[key]}");
        }
        return keys;
    }

    static Dictionary<string, JsonNode?> ByKey((JsonArray List, List<string> Keys) list) =>
        list.Keys.Zip(list.List).ToDictionary(pair => pair.First, pair => pair.Second);

    static Dictionary<string, int> Counts(JsonArray list) => list.GroupBy(Text).ToDictionary(group => group.Key, group => group.Count());

    static string Text(JsonNode? node) => node?.ToJsonString() ?? "null";

    static bool Same(JsonNode? a, JsonNode? b) => JsonNode.DeepEquals(a, b);
}
