namespace Nubo.Server.Title;

/// <summary>What the operators publish to every player: texts by key, and news.</summary>
static class TitleStore
{
    public static void Seed(Sql db, DateTimeOffset now)
    {
        Set(db, "Version", "(1.0.0)<Welcome to Nubo>[1.0.0]{Welcome to Nubo}=>Routines, money habits and family chores.");
        Set(db, "NewsBonusStar", "10");

        // Dated yesterday, so that it is older than every sign-in and never pops up as if it were new.
        AddNews(
            db,
            "Welcome to Nubo!",
            "Play your routines, look after your money and collect stars for your avatar. Invite your family and grow together!",
            now.AddDays(-1));
    }

    public static Dictionary<string, string> All(Sql db) =>
        db.All($"SELECT key, value FROM title_data ORDER BY key", row => (row.GetString(0), row.GetString(1))).ToDictionary();

    public static string? Get(Sql db, string key) => db.Text($"SELECT value FROM title_data WHERE key = {key}");

    /// <summary>A null value removes the key.</summary>
    public static void Set(Sql db, string key, string? value)
    {
        if (value is null)
            db.Run($"DELETE FROM title_data WHERE key = {key}");
        else
            db.Run($"REPLACE INTO title_data (key, value) VALUES ({key}, {value})");
    }

    public static void AddNews(Sql db, string title, string body, DateTimeOffset published) =>
        db.Run($"INSERT INTO news (title, body, published) VALUES ({title}, {body}, {published})");

    public static List<TitleNewsItem> LatestNews(Sql db, int count) => db.All(
        $"SELECT title, body, published FROM news ORDER BY published DESC, rowid DESC LIMIT {count}",
        row => new TitleNewsItem(row.GetString(0), row.GetString(1), row.GetTime(2)));
}
