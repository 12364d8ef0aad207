namespace Nubo.Protocol;

/// <summary>
/// The chat hub (SignalR, JSON), entered with the sign-in token as bearer token. A family's channel is its name. A refusal is a hub error
/// whose message holds the name of an <see cref="ErrorCode"/>.
/// </summary>
public static class ChatProtocol
{
    public const string Path = "/chat";

    /// <summary>Open to operators only. Its payloads are passed on as they are.</summary>
    public const string TestChannel = "chatchannel3";

    /// <summary>
    /// Stream of <see cref="ChatBatch"/>; arguments <c>(string channel, long afterId, int historyCount)</c>. The first batch is the
    /// history, possibly empty: the last <c>historyCount</c> messages when <c>afterId</c> is 0, else those after <c>afterId</c>. Live
    /// messages follow without gap or double. After a reconnect, subscribe again with the last id seen. The stream fails when the
    /// caller stops being a member or logs out.
    /// </summary>
    public const string Subscribe = "Subscribe";

    /// <summary>
    /// Arguments <c>(string channel, string payload)</c>; returns the message's id as a <c>long</c>. In a family's channel the payload
    /// is <c>{"playfabID":…,"username":…,"message":…}</c>, and the server fills in the first two itself.
    /// </summary>
    public const string Publish = "Publish";

    /// <summary>The longest message text, in characters.</summary>
    public const int MaxMessageLength = 2000;
}

public sealed record ChatBatch(IReadOnlyList<ChatMessage> Messages);

/// <summary>Ids rise with time.</summary>
public sealed record ChatMessage(long Id, string Payload);
