namespace Nubo.App;

/// <summary>The colours and measures that every screen shares, in canvas units.</summary>
public static class Theme
{
    public const float Margin = 40;
    public const float CardRadius = 36;
    public const float ButtonHeight = 96;
    public const float TouchSize = 88;
    public const float TitleBarHeight = 152;
    public const float FooterHeight = 132;

    /// <summary>Headers and choices.</summary>
    public static readonly Color Purple = Constants.BlueColorType;

    /// <summary>The one main action of a screen.</summary>
    public static readonly Color Pink = Constants.PinkColorType;

    /// <summary>Quiet and disabled buttons.</summary>
    public static readonly Color Lilac = Constants.DisableColorType;

    public static readonly Color Yellow = Color.Rgb(0xFFC431);
    public static readonly Color White = Color.White;
    public static readonly Color Page = Color.Rgb(0xF8F5FF);
    public static readonly Color Ink = Color.Rgb(0x2B2933);

    /// <summary>Second-level text.</summary>
    public static readonly Color Muted = Color.Rgb(0x696575);

    public static readonly Color Line = Color.Rgb(0xE4E4F2);

    /// <summary>A chip or button on purple.</summary>
    public static readonly Color Glass = Color.White.WithAlpha(0.2f);

    /// <summary>What lies between a popup and the screen.</summary>
    public static readonly Color Dim = Color.Rgb(0x1D0B3F).WithAlpha(0.6f);

    public static readonly Shadow Shadow = new(Color.Rgb(0x38086B).WithAlpha(0.12f), Blur: 20, Drop: 6);
}
