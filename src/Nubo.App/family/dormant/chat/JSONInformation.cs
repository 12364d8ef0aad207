namespace Nubo.App;

/// <summary>The payload of a message in the test channel.</summary>
public sealed class JSONInformation
{
    /// <summary>With its colon and blank.</summary>
    public string username = "";
    public string text = "";
}
