namespace Nubo.App;

/// <summary>A ground, and an ink that reads well on it.</summary>
public readonly record struct Tone(Color Ground, Color Ink)
{
    public static Tone Primary => new(Theme.Pink, Theme.White);
    public static Tone Accent => new(Theme.Purple, Theme.White);
    public static Tone Quiet => new(Theme.Lilac, Theme.Purple);
    public static Tone White => new(Theme.White, Theme.Purple);
    public static Tone Glass => new(Theme.Glass, Theme.White);
    public static Tone Plain => new(Color.Clear, Theme.Purple);

    public static Tone Violet => new(Color.Rgb(0xEEE3FF), Theme.Purple);
    public static Tone Rose => new(Color.Rgb(0xFADCE4), Color.Rgb(0xC8105F));
    public static Tone Sun => new(Color.Rgb(0xFCEFBB), Color.Rgb(0x8F5E00));
    public static Tone Mint => new(Color.Rgb(0xE0FAEA), Color.Rgb(0x007B5A));
    public static Tone Sky => new(Color.Rgb(0xE3F7FD), Color.Rgb(0x006BAA));

    /// <summary>The savings' own yellow, under a brown that reads on it where white does not.</summary>
    public static Tone Gold => new(Theme.Yellow, Color.Rgb(0x6B4500));
}
