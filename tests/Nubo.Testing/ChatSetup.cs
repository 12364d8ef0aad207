using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Nubo.Protocol;

namespace Nubo.Testing;

public static class ChatSetup
{
    /// <summary>Types a message into the open chat, sends it and waits for the hub's answer.</summary>
    public static Device Say(this Device device, string message) => device.Type("Write a message", message).Press(Key.Enter).Settle();

    /// <summary>Writes into a family's chat as this account, without a device.</summary>
    public static void Post(this TestAccount author, Household house, string family, params string[] messages) => Task.Run(async () =>
    {
        var token = author.Send(new LoginWithEmailAddressRequest(author.Email, author.Password)).Token;
        await using var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(house.ServerAddress, ChatProtocol.Path), options => options.Headers["Authorization"] = $"Bearer {token}")
            .Build();
        await hub.StartAsync();
        foreach (var payload in messages.Select(message => Json.Write(new JSONChatInformation { message = message })))
        {
            try
            {
                await hub.InvokeAsync<long>(ChatProtocol.Publish, family, payload);
            }
            catch (HubException refusal) when (refusal.Message.Contains($"{ErrorCode.TooManyAttempts}: "))
            {
                // One account writes at a person's pace: a minute later it may go on.
                house.Clock.Advance(TimeSpan.FromMinutes(1));
                await hub.InvokeAsync<long>(ChatProtocol.Publish, family, payload);
            }
        }
    }).GetAwaiter().GetResult();
}
