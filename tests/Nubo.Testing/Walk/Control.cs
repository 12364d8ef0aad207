namespace Nubo.Testing;

/// <summary>Something that takes a press. Its key is the same whenever its screen is built, and for all rows of a list.</summary>
sealed record Control(Node Node, string Key, Vector2 Place)
{
    const int FewestRowsOfAList = 5;

    public InputField? Field => Node.Find<InputField>();

    /// <summary>The controls that a press can reach right now.</summary>
    public static List<Control> InReach() => Scenes.FindAll<IPointerHandler>().OfType<Component>()
        .Where(handler => handler is IPressHandler or IClickHandler && handler is { IsRunning: true } and not Button { Interactable: false })
        .Select(handler => handler.Node).Distinct()
        .Select(node => PlaceToPress(node) is { } place ? new Control(node, KeyOf(node), place) : null).OfType<Control>().ToList();

    public static string KeyOf(Node node) => string.Join('/', node.Ancestors().Where(above => above.Parent is not null).Select(Step));

    /// <summary>What a user would call it, after the controllers that it belongs to.</summary>
    public static string Describe(Node node)
    {
        var owners = node.Ancestors().SelectMany(Controllers).Take(2).Reverse();
        var words = node.FindInChildren<Text>(includeHidden: !node.IsShown) is { } text ? Sight.WordsOf(text) : "";
        return $"{string.Join('.', owners)} {node.Name} \"{words[..Math.Min(words.Length, 30)]}\"";
    }

    public override string ToString() => Describe(Node);

    static string Step(Node node) =>
        node.Parent!.Parent is null || node.Parent.Children.Count(sibling => Kind(sibling) == Kind(node)) >= FewestRowsOfAList
            ? Kind(node)
            : $"{Kind(node)}{node.Parent.Children.Take(node.SiblingIndex).Count(sibling => Kind(sibling) == Kind(node))}";

    static string Kind(Node node) => Controllers(node).FirstOrDefault() ?? node.Name.TrimEnd("0123456789").ToString();

    static IEnumerable<string> Controllers(Node node) => node.Components.Select(component => component.GetType())
        .Where(type => type.Assembly == typeof(NuboApp).Assembly && type != typeof(SceneCanvasSetting)).Select(type => type.Name);

    // The middle of a backdrop is covered by its sheet, so its ends are tried too.
    static Vector2? PlaceToPress(Node node)
    {
        var box = node.WorldRect;
        foreach (var offset in (float[])[0, 0.45f, -0.45f])
        {
            var place = box.Center + new Vector2(0, box.Height * offset);
            if (new Rect(Vector2.Zero, Screen.Size).Contains(place)
                && node.Game.Input.HitTest(place)?.Ancestors().FirstOrDefault(TakesPresses) == node)
            {
                return place;
            }
        }
        return null;
    }

    static bool TakesPresses(Node node) => node.Find<IPressHandler>() is not null || node.Find<IClickHandler>() is not null;
}
