namespace Nubo.Bench;

/// <summary>One measurement, with its budget if it has one.</summary>
sealed record Figure(string Name, double Value, string Unit, double? AtMost = null, double? AtLeast = null)
{
    public bool IsMet => !(Value > AtMost || Value < AtLeast);

    public override string ToString()
    {
        var budget = AtMost is { } most ? $"at most {most}" : AtLeast is { } least ? $"at least {least}" : null;
        var verdict = budget is null ? "" : $"{budget,-14} {(IsMet ? "ok" : "MISSED")}";
        return $"{Name,-52} {Value,10:N1} {Unit,-4} {verdict}".TrimEnd();
    }
}
