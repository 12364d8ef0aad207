namespace Nubo.App;

/// <summary>Passwords and tokens in the device's protected storage. An empty secret is not stored.</summary>
static class Credentials
{
    public static string Get(string key) => Game.Current.Platform.Secrets.Read(key) ?? "";

    public static void Set(string key, string? secret) =>
        Game.Current.Platform.Secrets.Write(key, string.IsNullOrEmpty(secret) ? null : secret);
}
