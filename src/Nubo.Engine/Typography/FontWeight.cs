namespace Nubo.Engine;

/// <summary>The two weights of the built-in typeface.</summary>
public enum FontWeight
{
    SemiBold,
    ExtraBold,
}
