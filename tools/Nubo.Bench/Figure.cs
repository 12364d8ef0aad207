namespace Nubo.Bench;

/// <summary>One measurement, with its budget if it has one.</summary>
sealed record Figure(string Name, double Value, string Unit, double? AtMost = null, double? AtLeast = null)
{
    public bool IsMet => !(Value > AtMost || Value < AtLeast);

    public override string ToString()
    {
        var budget = AtMost is { } most ? $"at most {most}" : AtLeast is { } least ? $"at least {least}" : null;
        var verdict = budget is null ? "" : $"{budget,-14} {(IsMet ? "ok" : "MISSED")}";
        // A small share would otherwise show as a bare zero.
        var value = Value is > 0 and < 0.1 ? Value.ToString("N3") : Value.ToString("N1");
        return $"{Name,-52} {value,10} {Unit,-4} {verdict}".TrimEnd();
    }
}
