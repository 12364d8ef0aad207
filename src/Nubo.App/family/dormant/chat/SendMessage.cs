/*
 * Connects a chat channel to a list of lines on screen. OnStart either shows the refusal or opens
 * the client, whose callbacks then drive everything: received payloads go to Show, a refusal to
 * ShowRefusal. Send only publishes and adds no line itself, so a line appears only when Show gets
 * a payload.
 */
using System.Text.Json;

namespace Nubo.App;

/// <summary>A developer's screen for the chat's test channel, which only operators may enter. Nothing that is said is logged.</summary>
public sealed class SendMessage : Component
{
    const float LineWidth = 435;

    public required InputField UsernameInput;
    public required InputField TextInput;
    public required Button SubmitButton;
    public required Node canvasObject;
    public required Node refusalNotice;
    public FontWeight customFont = FontWeight.SemiBold;
    public string channel = ChatProtocol.TestChannel;
    public int maxMessagesToDisplay = 12;
    public float paddingX = -10;
    public float paddingY = 300;
    public float padding = 550;
    public float height = 30;

    readonly Queue<Node> chatMessageQueue = [];
    ChatClient? client;

    protected override void OnStart()
    {
        if (!NuboGeneral.IsLoggedIn)
        {
            ShowRefusal();
            return;
        }
        client = new() { Channel = channel, HistoryCount = maxMessagesToDisplay, Received = Show, Refused = ShowRefusal };
        SubmitButton.SetClickEvent(() => Send(client));
        client.Open();
    }

    protected override void OnDestroyed() => client?.Close();

    void Send(ChatClient through)
    {
        // The colon and blank travel inside the name, so Show can join the two strings as they
        // are.
        var message = new JSONInformation { username = UsernameInput.Value + ": ", text = TextInput.Value };
        through.Publish(Json.Write(message), id => Log.Info($"Publish Timetoken: {id}"), failure => Log.Info(failure.Message));
        TextInput.Value = "";
    }

    void Show(IEnumerable<string> payloads)
    {
        foreach (var message in payloads.Select(Read).OfType<JSONInformation>())
            chatMessageQueue.Enqueue(canvasObject.AddChild(Line(message.username + message.text)));
        // The oldest lines go first, and their nodes are destroyed with them, so the queue and the
        // canvas hold the same lines.
        while (chatMessageQueue.Count > maxMessagesToDisplay)
            chatMessageQueue.Dequeue().Destroy();
        foreach (var (i, line) in chatMessageQueue.Index())
            line.AnchoredPosition = new(-paddingX, padding - paddingY - height * i);
    }

    Node Line(string words)
    {
        var text = Kit.Body(words).FontSize(25).Left().Lines(1).Tint(Color.Bytes(0, 0, 255));
        text.Weight = customFont;
        return text.Size(LineWidth, height).Named(words);
    }

    void ShowRefusal() => (refusalNotice.Active, canvasObject.Active, SubmitButton.Interactable) = (true, false, false);

    // The hub passes on whatever is published in this channel.
    static JSONInformation? Read(string payload)
    {
        try
        {
            // Malformed JSON ends as null, which OfType in Show filters out, so one bad payload
            // doesn't stop the rest.
            return Json.Read<JSONInformation>(payload);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
