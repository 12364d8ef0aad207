namespace Nubo.App.Vantrel;

public static partial class Utilities
{
    /// <summary>Decodes a PNG or JPG; null when the bytes are neither.</summary>
    public static Texture? BytesToTexture2D(byte[]? data) => data.IsValid() ? Texture.Decode(data) : null;

    public static Sprite? BytesToSprite(byte[]? data) => BytesToTexture2D(data) is { } texture ? Texture2DToSprite(texture) : null;

    public static Texture? FileToTexture2D(string filePath) =>
        FileExist(filePath) ? BytesToTexture2D(ReadAllBytes(filePath)) : Refuse<Texture>("(FileToTexture2D) File not exist! " + filePath);

    public static Sprite? Texture2DToSprite(Texture? tex) =>
        tex is null ? Refuse<Sprite>("(Texture2DToSprite) Tex is null!") : Sprite.FromTexture(tex);

    public static void ToTexture2DFile(Texture data, string filepath, bool isJPG) =>
        WriteAllBytes(filepath, isJPG ? data.EncodeJpg() : data.EncodePng(), createFolder: false);

    public static Texture CreateTexture2DSolidColor(int width, int height, Color col)
    {
        var texture = new Texture(width, height);
        texture.Fill(col);
        return texture;
    }

    /// <summary>A plain box in one colour that centres whatever is put into it.</summary>
    public static Node CreateSimpleBackgroundBox(Color color) =>
        Box(color).Node.With(new VerticalGroup { Alignment = Align.Center });

    /// <summary>Cuts out a block, counted from the lower left.</summary>
    public static Texture? CropTexture2D(Texture? tex, int x, int y, int w, int h) =>
        tex is not null && w > 0 && h > 0 && x >= 0 && y >= 0 && w <= tex.Width - x && h <= tex.Height - y
            ? tex.Crop(x, y, w, h)
            : Refuse<Texture>("(CropTexture2D) Params are not valid!");

    /// <summary>Cuts a block from the centre. One that does not fit is refused, or with the flag cut down to the texture's size.</summary>
    public static Texture? CropTexture2DCenter(Texture? tex, int w, int h, bool getMinSizeIfWidthHeightOver)
    {
        if (tex is null)
            return null;
        if (!getMinSizeIfWidthHeightOver && (w > tex.Width || h > tex.Height))
            return Refuse<Texture>("(CropTexture2DCenter) Params are not valid!");

        (w, h) = (Math.Min(w, tex.Width), Math.Min(h, tex.Height));
        return CropTexture2D(tex, tex.Width / 2 - w / 2, tex.Height / 2 - h / 2, w, h);
    }

    public static Texture? CropCenterSquare(Texture? tex, int size, bool getMinSizeIfWidthHeightOver)
    {
        if (tex is null)
            return null;
        var side = Math.Min(size, Math.Min(tex.Width, tex.Height));
        return side == size || getMinSizeIfWidthHeightOver
            ? CropTexture2DCenter(tex, side, side, getMinSizeIfWidthHeightOver)
            : Refuse<Texture>("(CropCenterSquare) Params are not valid!");
    }

    public static Texture ResizeTexture(Texture pSource, ImageFilterMode pFilterMode, float pScale)
    {
        var resized = new Texture((int)MathF.Round(pSource.Width * pScale), (int)MathF.Round(pSource.Height * pScale));
        var step = new Vector2(pSource.Width, pSource.Height) / new Vector2(resized.Width, resized.Height);
        for (var y = 0; y < resized.Height; y++)
        {
            for (var x = 0; x < resized.Width; x++)
            {
                var point = new Vector2(x, y) * step;
                resized[x, y] = pFilterMode switch
                {
                    ImageFilterMode.Nearest => PixelAt(pSource, MathF.Round(point.X), MathF.Round(point.Y)),
                    ImageFilterMode.Biliner => BlendAround(pSource, point),
                    _ => MeanBetween(pSource, point - step / 2, point + step / 2),
                };
            }
        }
        return resized;
    }

    // Past the last column or row, that column or row repeats.
    static Color PixelAt(Texture texture, float x, float y) =>
        texture[Math.Min((int)x, texture.Width - 1), Math.Min((int)y, texture.Height - 1)];

    static Color BlendAround(Texture texture, Vector2 point)
    {
        return Color.Lerp(BlendInRow(MathF.Floor(point.Y)), BlendInRow(MathF.Ceiling(point.Y)), point.Y % 1);

        Color BlendInRow(float y) => Color.Lerp(PixelAt(texture, point.X, y), PixelAt(texture, MathF.Ceiling(point.X), y), point.X % 1);
    }

    static Color MeanBetween(Texture texture, Vector2 min, Vector2 max)
    {
        var (mean, count) = (Color.Clear, 0);
        for (var y = (int)Math.Max(min.Y, 0); y < Math.Min(max.Y, texture.Height); y++)
        {
            for (var x = (int)Math.Max(min.X, 0); x < Math.Min(max.X, texture.Width); x++)
                mean = Color.Lerp(mean, texture[x, y], 1f / ++count);
        }
        return mean;
    }

    static T? Refuse<T>(string error) where T : class
    {
        LogError(error);
        return null;
    }
}
