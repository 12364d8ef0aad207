namespace Nubo.Engine;

/// <summary>The room that a text has and the rules for filling it.</summary>
readonly record struct TextBox(float Width, float Height)
{
    public bool Wrap { get; init; }

    /// <summary>Lines beyond this many are dropped; 0 allows any number.</summary>
    public int MaxLines { get; init; }

    /// <summary>Cuts what is wider or higher than the box and marks the cut.</summary>
    public bool Ellipsis { get; init; }

    /// <summary>Evens out the lines of a short paragraph, so that it does not end on a lone word.</summary>
    public bool Balance { get; init; }

    public float LineSpacing { get; init; } = 1;

    /// <summary>Where the text sits, from (0, 0) at the upper left to (1, 1) at the lower right.</summary>
    public Vector2 Alignment { get; init; }
}
