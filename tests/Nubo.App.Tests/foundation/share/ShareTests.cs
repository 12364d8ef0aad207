/*
 * Opens the share sheet and links on a device whose platform records what it is given: copied text
 * and picture, saved files and opened links. Each sheet reports to results when it closes, so the
 * list shows both how it ended and that it ended once. The device starts without a scene, and each
 * test shows its own.
 */
namespace Nubo.App.Tests;

public sealed class ShareTests : IDisposable
{
    readonly Device device = Device.Fresh();
    readonly List<ShareResult> results = [];

    public void Dispose() => device.Dispose();

    [Fact]
    public void It_copies_and_saves_a_screenshot_that_the_loading_circle_is_not_in()
    {
        // Starting and ending the loading at once leaves the circle on screen for a moment, just
        // when the screenshot is taken. A pink pixel in the middle proves that it was left out.
        device.Show(() => Kit.Scene(Box(Theme.Pink))).Do(TotalUIController.StartLoading).Do(TotalUIController.EndLoading);

        ShareSheet.Open("Join <b>us</b>", "https://nubo.invalid/get", ShareSheet.Screenshot(), results.Add);
        device.WaitFor("Join <b>us</b>").Tap("Copy").Tap("Save picture").WaitFor("The picture is saved.").Tap("Close");

        // The tags stay in the copied text as typed, and the link follows on a line of its own.
        Assert.Equal("Join <b>us</b>\nhttps://nubo.invalid/get", device.Platform.Text);
        using var copied = Texture.Decode(device.Platform.CopiedPicture!)!;
        Assert.Equal(Theme.Pink, copied[copied.Width / 2, copied.Height / 2]);
        Assert.Single(device.Platform.SavedFiles);
        Assert.Equal([ShareResult.Done], results);
    }

    [Fact]
    public void It_completes_once_however_it_closes()
    {
        device.Show(() => Kit.Scene());

        // The first press cancels the sheet; the second finds none and must add no result.
        device.Do(Share).Back().Back();
        // The second sheet cancels the first, and the scene load cancels the second. With the one
        // above that makes three, and the last load adds nothing.
        device.Do(Share).Do(Share).Open("Test").Open("Test");

        Assert.Equal([ShareResult.Cancelled, ShareResult.Cancelled, ShareResult.Cancelled], results);
        Assert.Empty(device.Texts);

        void Share() => ShareSheet.Open("Hello", onClosed: results.Add);
    }

    /// <summary>
    /// The store link is completed with the WebSite setting. An empty link, a mail link without a
    /// recipient and a file link open nothing and show a message instead.
    /// </summary>
    [Theory]
    [InlineData("mailto:help@nubo.invalid?subject=Hi%20there", "mailto:help@nubo.invalid?subject=Hi%20there")]
    [InlineData(Constants.LINK_OPEN_STORE, "https://nubo.invalid/Nubo_Download")]
    [InlineData("", null)]
    [InlineData("mailto:?subject=Hi", null)]
    [InlineData("file:///etc/passwd", null)]
    public void Only_web_and_mail_links_open_and_the_rest_say_so(string link, string? opened)
    {
        device.Settings = new() { WebSite = "https://nubo.invalid" };

        device.Show(() => Kit.Scene()).Do(() => Links.Open(link)).Wait(0.5);

        Assert.Equal(opened, device.Platform.OpenedLinks.SingleOrDefault()?.AbsoluteUri);
        Assert.Equal(opened is null, device.Sees("This link"));
    }
}
