using Nubo.Server.Accounts;

namespace Nubo.Server.Mail;

/// <summary>
/// The web page behind a mailed link. Opening it changes nothing, since mail programs open links by themselves; only its button does.
/// </summary>
sealed record LinkPage(string Path, string Title, string Question, string Button, string Done)
{
    /// <summary>Both callbacks get the hash of the link's secret. <paramref name="confirm"/> must use the link up.</summary>
    public void Map(IEndpointRouteBuilder routes, Database database, Func<Sql, byte[], bool> isOpen, Action<Sql, byte[]> confirm)
    {
        var pattern = Path + "/{secret}";
        routes.MapGet(pattern, http => database.Read(db => isOpen(db, LinkHash(http)))
            ? ShowAsync(http, Title, $"""<p>{Question}</p><form method="post"><button>{Button}</button></form>""")
            : ShowExpiredAsync(http));
        routes.MapPost(pattern, async http =>
        {
            // Looked up first, so that made-up links never queue for the writer, which every family shares.
            var linkHash = LinkHash(http);
            var confirmed = database.Read(db => isOpen(db, linkHash)) && await database.WriteAsync(db =>
            {
                if (!isOpen(db, linkHash))
                    return false;
                confirm(db, linkHash);
                return true;
            });
            await (confirmed ? ShowAsync(http, "All set!", $"<p>{Done}</p>") : ShowExpiredAsync(http));
        });
    }

    static byte[] LinkHash(HttpContext http) => Tokens.Hash((string)http.GetRouteValue("secret")!);

    static Task ShowExpiredAsync(HttpContext http)
    {
        http.Response.StatusCode = StatusCodes.Status410Gone;
        return ShowAsync(http, "This link no longer works", "<p>It has expired or has been used. Please ask Nubo for a new mail.</p>");
    }

    static Task ShowAsync(HttpContext http, string heading, string content)
    {
        http.Response.ContentType = "text/html; charset=utf-8";
        http.Response.Headers.CacheControl = "no-store";
        http.Response.Headers.ContentSecurityPolicy = "default-src 'none'; style-src 'unsafe-inline'; frame-ancestors 'none'";
        return http.Response.WriteAsync($$"""
            <!doctype html>
            <html lang="en">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>Nubo: {{heading}}</title>
            <style>
              body { margin: 0; min-height: 100vh; display: grid; place-items: center; background: #6526e9; font: 18px/1.5 sans-serif }
              main { max-width: 22em; margin: 1em; padding: 1.5em 2em 2em; border-radius: 28px; background: #fff; text-align: center }
              h1 { color: #6526e9; font-size: 1.5em; line-height: 1.2 }
              p { color: #696575 }
              button { padding: .8em 2em; border: 0; border-radius: 2em; background: #ff2388; color: #fff; font: bold 1em sans-serif }
            </style>
            <main><h1>{{heading}}</h1>{{content}}</main>
            </html>
            """);
    }
}
