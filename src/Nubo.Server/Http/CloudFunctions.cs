/*
 * Maps function names to handlers that take raw JSON, and sends both request types that call
 * functions through RunAsync. Handle, Read and Write fill the table, wrapping typed delegates so
 * that arguments are parsed at each call. The table has no lock, so add functions before requests
 * are served.
 */
using System.Text.Json;

namespace Nubo.Server.Http;

/// <summary>The functions that players call by name. Features add theirs; the two requests that run them are mapped here.</summary>
sealed class CloudFunctions
{
    readonly Dictionary<string, Func<Caller, JsonElement, Task<string>>> functions = [];

    public CloudFunctions(Api api)
    {
        api.Handle<ExecuteFunctionRequest, ExecuteFunctionResult>(
            (caller, request) => RunAsync(caller, request.FunctionName, request.FunctionParameter));
        api.Handle<ExecuteEntityCloudScriptRequest, ExecuteFunctionResult>(
            (caller, request) => RunAsync(caller, request.FunctionName, request.FunctionParameter));
    }

    /// <summary>
    /// Add throws on a name already present, so a clash shows at registration, not at a call.
    /// </summary>
    public void Handle<TArguments>(Func<Caller, TArguments, Task<string>> handle) where TArguments : IFunctionArguments =>
        functions.Add(IFunctionArguments.NameOf(typeof(TArguments)), (caller, json) => handle(caller, Parse<TArguments>(json)));

    public void Read<TArguments>(Func<Call, TArguments, string> read) where TArguments : IFunctionArguments =>
        Handle<TArguments>((caller, arguments) => Task.FromResult(caller.Read(call => read(call, arguments))));

    public void Write<TArguments>(Action<Call, TArguments> write) where TArguments : IFunctionArguments =>
        Handle<TArguments>(async (caller, arguments) =>
        {
            // A repeat under the same request id must match these parsed arguments; it then skips
            // the write and still returns an empty string.
            await caller.WriteOnceAsync(arguments, call =>
            {
                write(call, arguments);
                return "";
            });
            return "";
        });

    async Task<ExecuteFunctionResult> RunAsync(Caller caller, string name, JsonElement arguments)
    {
        // Comes before the lookup, so a caller without a sign-in gets 401 for known and unknown
        // names alike.
        caller.RequireSignIn();
        var function = functions.GetValueOrDefault(name) ?? throw new Refusal(ErrorCode.UnknownRequest, "No function has that name.");
        return new(name, await function(caller, arguments));
    }

    static T Parse<T>(JsonElement arguments)
    {
        try
        {
            return arguments.Deserialize<T>(Wire.Json) ?? throw Refusal.Invalid("FunctionParameter must be a JSON object.");
        }
        catch (JsonException failure)
        {
            throw Api.Malformed(failure);
        }
    }
}
