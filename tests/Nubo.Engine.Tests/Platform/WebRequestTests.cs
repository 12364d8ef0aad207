/*
 * Checks web requests made from a sequence against a handler that answers in memory, without a
 * network. The sequence yields a request, goes on once it is answered and notes status and text,
 * while the test steps the game until the sequence is done.
 */
using System.Collections;
using System.Net;

namespace Nubo.Engine.Tests;

public class WebRequestTests : EngineTest
{
    [Fact]
    public void A_sequence_waits_for_each_answer_which_tells_success_an_error_status_and_silence_apart()
    {
        // Dispose of the base class ends just the game that Game then holds, so the first one is
        // ended before it is replaced.
        Game.Dispose();
        Game = new(new()
        {
            DataFolder = Folder,
            HttpHandler = new Answers(),
            Platform = PlatformServices.InMemory(Platform),
            Log = Logged.Add,
        });
        var owner = Show().Add(new Owner());
        List<string> heard = [];

        var sequence = owner.StartSequence(Steps());
        for (var frame = 0; frame < 100 && !sequence.IsDone; frame++)
        {
            // Answers arrive outside the stepped clock, so real time is given to them here;
            // otherwise the 100 frames could run out first.
            SpinWait.SpinUntil(() => Game.PendingWork == 0, TimeSpan.FromSeconds(10));
            Step();
        }

        Assert.Equal(["200 Mia Tue, 10 Mar 2026 07:00:00 GMT", "404 HTTP 404 Not Found", "0 No route to the server."], heard);

        IEnumerator Steps()
        {
            foreach (var request in (WebRequest[])[
                WebRequest.Get("http://home.test/date", new Dictionary<string, string> { ["X-Name"] = "Mia" }),
                WebRequest.Post("http://home.test/missing", "{}"),
                WebRequest.Get("http://home.test/away")])
            {
                yield return request;
                // Error is null on success alone, so a failure is noted by its message and a
                // success by its body and date.
                var answer = request.Error ?? $"{request.Text} {request.Header("date")}";
                heard.Add($"{request.Status} {answer}");
            }
        }
    }

    sealed class Owner : Component;

    sealed class Answers : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Stands for a server that cannot be reached: the request ends with status 0 and this
            // message.
            if (request.RequestUri!.AbsolutePath == "/away")
                throw new HttpRequestException("No route to the server.");
            var found = request.RequestUri.AbsolutePath == "/date";
            var answer = new HttpResponseMessage(found ? HttpStatusCode.OK : HttpStatusCode.NotFound)
            {
                Content = new StringContent(found ? string.Join("", request.Headers.GetValues("X-Name")) : ""),
            };
            answer.Headers.Date = new DateTimeOffset(2026, 3, 10, 7, 0, 0, TimeSpan.Zero);
            return Task.FromResult(answer);
        }
    }
}
