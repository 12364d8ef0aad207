namespace Nubo.App;

/// <summary>What whoever installs Nubo may set. Links, hosts and addresses are empty until they do.</summary>
public sealed record AppSettings
{
    static readonly PerGame<AppSettings> current = new(() => new());

    public static AppSettings Current
    {
        get => current.Value;
        internal set => current.Value = value;
    }
}
