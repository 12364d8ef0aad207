namespace Nubo.App;

/// <summary>The payload of a message in a family's channel.</summary>
public sealed class JSONChatInformation
{
    public string playfabID = "";
    public string username = "";
    public string message = "";
}
