/*
 * Lays out the share sheet around the component it is given, wires the buttons to that component's
 * methods, and creates the status line that it writes to later. Without a picture, the preview and
 * the save button are left out and the message may take 12 lines instead of 5.
 */
namespace Nubo.App;

static class ShareSheetLayout
{
    const float PreviewHeight = 520;

    public static Node Build(ShareSheet sheet)
    {
        sheet.Status = Kit.Caption("Copy it, then paste it into a message.");
        return Kit.CanvasAt(
                Layer.Share,
                Kit.Sheet(
                    sheet.OnCloseButtonClicked,
                    Kit.Heading("Share"),
                    Column(
                            Preview(sheet.Picture),
                            Kit.Body(sheet.Message).FontSize(26).Tint(Theme.Ink).Lines(sheet.Picture is null ? 12 : 5))
                        .Gap(20).Pad(24).Background(Tone.Violet.Ground, Theme.CardRadius),
                    sheet.Status,
                    Row(
                        Kit.PrimaryButton("Copy", sheet.Copy).Grow(),
                        sheet.Picture is null ? null : Kit.AccentButton("Save picture", sheet.SavePicture).Grow()).Gap(24),
                    Kit.QuietButton("Close", sheet.OnCloseButtonClicked)))
            .With(sheet);
    }

    /// <summary>
    /// The width follows from the fixed height: 1080 by 1920 pixels give 520 * 1080 / 1920 = 292.5
    /// units.
    /// </summary>
    static Node? Preview(Texture? picture) => picture is null ? null
        : Stack(Picture(Sprite.FromTexture(picture))).Size(PreviewHeight * picture.Width / picture.Height, PreviewHeight).Clipped(24);
}
