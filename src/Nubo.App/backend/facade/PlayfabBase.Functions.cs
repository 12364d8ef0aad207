namespace Nubo.App;

// Cloud functions: what a player cannot do on their own account alone.
public sealed partial class PlayfabBase
{
    /// <summary>The function's result is the JSON text of a <see cref="CreatedAccount"/>.</summary>
    /// <summary>Sent again with the same name and password, it takes up the account that an earlier, cut-off creation made.</summary>
    public void CreateAccountExecuteFunction(
        string username, string password, string displayName, string profileData, Action<ExecuteFunctionResult>? success,
        Action<ApiError>? error = null) =>
        BackendClient.Current.Send(
            ExecuteFunctionRequest.For(new CreateAccountArguments(username, password, displayName, profileData), BackendClient.Current.Entity),
            success,
            error ?? errorCallbackExecuteFunction);

    public void ResetPasswordExecuteFunction(string newPassWord, Action<ExecuteFunctionResult>? success) =>
        Execute(new ResetPasswordArguments(newPassWord), success);

    public void GetUserDataTitleExecuteFunction(string userPlayFabID, string dataKey, Action<ExecuteFunctionResult>? success) =>
        Execute(new GetUserDataTitleArguments(userPlayFabID, dataKey), success);

    /// <summary>Writes the n-th value to the n-th player. Build both lists with <see cref="SlashList"/>.</summary>
    public void SetUserDataTitleExecuteFunction(
        string userPlayFabIDList, string dataKey, string dataValueList, Action<ExecuteFunctionResult>? success) =>
        Execute(new SetUserDataTitleArguments(userPlayFabIDList, dataKey, dataValueList), success);

    public void SetSingleUserDataExecuteFunction(
        string playFabID, string dataKey, string dataValue, Action<ExecuteFunctionResult>? success) =>
        Execute(new SetSingleUserDataArguments(playFabID, dataKey, dataValue), success);

    public void SetDisplayNameExecuteFunction(string userPlayFabID, string displayName, Action<ExecuteFunctionResult>? success) =>
        Execute(new SetDisplayNameArguments(userPlayFabID, displayName), success);

    public void GetUserCurrencyExecuteFunction(string userPlayFabID, Action<ExecuteFunctionResult>? success) =>
        Execute(new GetUserCurrencyArguments(userPlayFabID), success);

    /// <summary>Adds stars to another player's balance.</summary>
    public void SetUserCurrencyExecuteFunction(string userPlayFabID, int starAmount, Action<ExecuteFunctionResult>? success) =>
        Execute(new SetUserCurrencyArguments(userPlayFabID, starAmount), success);

    public void UpdateUserProfileExecuteFunction(
        string userPlayFabID, string displayName, string profileData, Action<ExecuteFunctionResult>? success, BackendClient? line = null) =>
        Execute(new UpdateUserProfileArguments(userPlayFabID, displayName, profileData), success, line);

    public void GetContactEmailsExecuteFunction(Action<ExecuteFunctionResult>? success) =>
        Execute(new GetContactEmailsArguments(), success);

    public void AddMemberToGroupExecuteFunction(EntityKey groupEntity, EntityKey memberEntity, Action<ExecuteFunctionResult>? success) =>
        RunScript(new AddMemberToGroupArguments(groupEntity, memberEntity), success);

    public void DeleteSharedGroupExecuteFunction(string GroupName, Action<ExecuteFunctionResult>? success) =>
        RunScript(new DeleteSharedGroupArguments(GroupName), success);

    /// <summary>Joins items, each preceded by "/". A "/" inside a JSON value becomes its escape, which reads back the same.</summary>
    public static string SlashList(IEnumerable<string> items) => string.Concat(items.Select(item => "/" + item.Replace("/", @"\u002F")));

    static void Execute(IFunctionArguments arguments, Action<ExecuteFunctionResult>? success, BackendClient? line = null)
    {
        line ??= BackendClient.Current;
        line.Send(ExecuteFunctionRequest.For(arguments, line.Entity), success, errorCallbackExecuteFunction);
    }

    static void RunScript(IFunctionArguments arguments, Action<ExecuteFunctionResult>? success) =>
        Send(ExecuteEntityCloudScriptRequest.For(arguments), success, errorCallbackExecuteFunction);
}
