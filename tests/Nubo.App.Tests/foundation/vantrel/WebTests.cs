/*
 * Checks the helpers that go to the web: the internet time, sheet downloads and translations.
 * Serve prepares an answer, Finish runs the request sequence to its end, and the callback's
 * arguments are collected in a list, so both their values and the number of calls are compared.
 * Requested holds the addresses asked for, which shows how text was escaped.
 */
using System.Net;

namespace Nubo.App.Tests;

public class WebTests : LibraryTest
{
    /// <summary>
    /// Runs before every test, since xUnit creates a new instance for each, and directs requests to
    /// the local machine.
    /// </summary>
    public WebTests() => AppSettings.Current = new() { SheetHost = "http://127.0.0.1", TranslationHost = "http://127.0.0.1" };

    [Fact]
    public void The_internet_time_is_the_servers_in_local_time_or_else_the_default()
    {
        List<DateTime> answers = [];
        // No server is known here, and the next call has an address but no prepared answer. Both
        // must still call back, with the default.
        Finish(Utilities.GetInternetTime_CRT(answers.Add, DateTime.MinValue));

        NuboApp.Server = Task.FromResult(new Uri("http://127.0.0.1/"));
        Finish(Utilities.GetInternetTime_CRT(answers.Add, DateTime.MinValue));

        Serve("", date: new DateTimeOffset(2025, 1, 31, 23, 30, 0, TimeSpan.Zero));
        Finish(Utilities.GetInternetTime_CRT(answers.Add, DateTime.MinValue));

        // The server's 23:30 UTC becomes 01:30 on the next day, as local time in the tests is two
        // hours ahead.
        Assert.Equal([DateTime.MinValue, DateTime.MinValue, new DateTime(2025, 2, 1, 1, 30, 0)], answers);
    }

    [Fact]
    public void Text_cannot_change_the_shape_of_an_address()
    {
        // The slash, question mark and ampersand must arrive escaped; otherwise the id would add
        // path segments or a query, and the language another parameter.
        Finish(Utilities.DownloadGoogleSheet_CRT("../a?b", (_, _) => { }, sheetId: "1&x=2"));
        Finish(Utilities.Translate_CRT("1 + 1", (_, _) => { }, "de&sl=fr"));

        Assert.Equal(
            [
                "/spreadsheets/d/..%2Fa%3Fb/export?format=csv&gid=1%26x%3D2",
                "/translate_a/single?client=gtx&sl=auto&tl=de%26sl%3Dfr&dt=t&q=1%20%2B%201",
            ],
            Requested);
        // An unescaped # would start a fragment and cut the file name short.
        Assert.Equal("file:///my%20songs/%231.mp3", Utilities.FilepathToURL("/my songs/#1.mp3"));
    }

    /// <summary>
    /// A successful status is not enough: an empty body is a failure, and so is a body that comes
    /// with an error status.
    /// </summary>
    [Theory]
    [InlineData("a,b", HttpStatusCode.OK, true)]
    [InlineData("", HttpStatusCode.OK, false)]
    [InlineData("Gone", HttpStatusCode.NotFound, false)]
    public void Only_a_sheet_that_arrived_is_saved(string body, HttpStatusCode status, bool arrives)
    {
        var path = Path.Combine(Folder, "sheets", "tasks.csv");
        List<bool> outcomes = [];
        Serve(body, status);

        Finish(Utilities.DownloadGoogleSheet_CRT("id", (success, _) => outcomes.Add(success), path));

        Assert.Equal([arrives], outcomes);
        // Null means that no file was written. The sheets folder does not exist beforehand, so a
        // successful download has to create it.
        Assert.Equal(arrives ? body : null, Utilities.ReadAllTextSafe(path));
    }

    /// <summary>
    /// Escaped quotes belong to the translation and must not end it. An answer that breaks off or
    /// is a web page reports failure with null text.
    /// </summary>
    [Theory]
    [InlineData("""[[["Sag \"Hallo\"","Say hello"]]]""", "Sag \"Hallo\"")]
    [InlineData("""[[["cut sho""", null)]
    [InlineData("""<html lang="en">""", null)]
    public void An_unreadable_translation_is_a_failure(string answer, string? expected)
    {
        List<(bool, string?)> outcomes = [];
        Serve(answer);

        Finish(Utilities.Translate_CRT("Say hello", (success, text) => outcomes.Add((success, text)), "de"));

        Assert.Equal([(expected is not null, expected)], outcomes);
    }
}
