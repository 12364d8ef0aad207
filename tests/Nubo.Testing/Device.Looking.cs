namespace Nubo.Testing;

public sealed partial class Device
{
    /// <summary>Every text in sight, without markup and with line breaks as blanks.</summary>
    public IReadOnlyList<string> Texts =>
        Read(() => Scenes.FindAll<Text>().Where(text => Sight.CanSee(text.Node)).Select(Sight.WordsOf).Where(words => words != "").ToList());

    /// <summary>Whether a text that contains <paramref name="text"/>, or a node of that name, is in sight and not behind a popup.</summary>
    public bool Sees(string text) => Read(() => Sight.Matching(text, exactly: false).Any(Sight.CanSee));

    /// <summary>The node that shows exactly this text or bears this name, once it is in sight.</summary>
    public Node Find(string label, int index = 0) => Locate(label, index, Sight.CanSee);

    /// <summary>Scrolls the list that holds <paramref name="label"/> until it is in sight.</summary>
    public Device ScrollTo(string label)
    {
        Find(label);
        return Frames(1);
    }

    Node Locate(string label, int index, Func<Node, bool> suits)
    {
        Node? found = null;
        WaitUntil(() => (found = Search()) is not null, what: $"\"{label}\" to come within reach");
        return found!;

        Node? Search()
        {
            var matches = Sight.Matching(label, exactly: true).ToList();
            return matches.Where(suits).ElementAtOrDefault(index) ?? matches.Skip(index).FirstOrDefault(match => Sight.ScrollInto(match, suits));
        }
    }
}
