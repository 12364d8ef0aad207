using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nubo.Protocol;

/// <summary>The arguments of a cloud function. The type name without "Arguments" is the function's name.</summary>
public interface IFunctionArguments
{
    static string NameOf(Type arguments) => arguments.Name[..^"Arguments".Length];
}

/// <summary>Runs a cloud function as the signed-in player. A function that fails is a refused request.</summary>
public sealed record ExecuteFunctionRequest(
    string FunctionName, JsonElement FunctionParameter, EntityKey? Entity = null, bool GeneratePlayStreamEvent = true)
    : IRequest<ExecuteFunctionResult>
{
    public static ExecuteFunctionRequest For(IFunctionArguments arguments, EntityKey? entity = null) => new(
        IFunctionArguments.NameOf(arguments.GetType()), JsonSerializer.SerializeToElement<object>(arguments, Wire.Json), entity);
}

/// <summary>Runs <see cref="AddMemberToGroupArguments"/> or <see cref="DeleteSharedGroupArguments"/>.</summary>
public sealed record ExecuteEntityCloudScriptRequest(
    string FunctionName, JsonElement FunctionParameter, bool GeneratePlayStreamEvent = true) : IRequest<ExecuteFunctionResult>
{
    public static ExecuteEntityCloudScriptRequest For(IFunctionArguments arguments) => new(
        IFunctionArguments.NameOf(arguments.GetType()), JsonSerializer.SerializeToElement<object>(arguments, Wire.Json));
}

/// <summary><c>FunctionResult</c> is the function's result as text, and empty when it has none.</summary>
public sealed record ExecuteFunctionResult(string FunctionName, string FunctionResult);

/// <summary>An admin makes a kid account. The result is the JSON text of a <see cref="CreatedAccount"/>.</summary>
public sealed record CreateAccountArguments(string Username, string Password, string DisplayName, string ProfileData) : IFunctionArguments;

public sealed record CreatedAccount(
    [property: JsonPropertyName("playFabID")] string PlayFabId,
    [property: JsonPropertyName("entity")] CreatedEntity Entity);

public sealed record CreatedEntity([property: JsonPropertyName("id")] string Id, [property: JsonPropertyName("type")] string Type);

/// <summary>Sets the caller's password. Needs an approved ticket in <see cref="Wire.ResetTicketHeader"/>.</summary>
public sealed record ResetPasswordArguments([property: JsonPropertyName("newPassword")] string NewPassword) : IFunctionArguments;

/// <summary>The result is the value, or empty when the key is missing or not the caller's to see.</summary>
public sealed record GetUserDataTitleArguments(
    [property: JsonPropertyName("userPlayFabID")] string UserPlayFabId,
    [property: JsonPropertyName("dataKey")] string DataKey) : IFunctionArguments;

/// <summary>
/// An admin writes "KidWorkData" of members. In both lists each item is preceded by "/", so a "/" inside a value must be written as its
/// JSON escape. Players who have left the family are passed over. A member whom the family's "ParentData" lists gets the works listed
/// there whatever value is sent, so that a list built on an older copy of the record can't replace a newer one.
/// </summary>
public sealed record SetUserDataTitleArguments(
    [property: JsonPropertyName("userPlayFabIDList")] string UserPlayFabIdList,
    [property: JsonPropertyName("dataKey")] string DataKey,
    [property: JsonPropertyName("dataValueList")] string DataValueList) : IFunctionArguments;

/// <summary>
/// Follows a referral's <see cref="SetUserCurrencyArguments"/>: adds one entry to "ReferralIDList" in that friend's "ExtraData",
/// whatever <c>DataValue</c> holds.
/// </summary>
public sealed record SetSingleUserDataArguments(
    [property: JsonPropertyName("playFabID")] string PlayFabId,
    [property: JsonPropertyName("dataKey")] string DataKey,
    [property: JsonPropertyName("dataValue")] string DataValue) : IFunctionArguments;

/// <summary>For oneself or an account that one made.</summary>
public sealed record SetDisplayNameArguments(
    [property: JsonPropertyName("userPlayFabID")] string UserPlayFabId,
    [property: JsonPropertyName("displayName")] string DisplayName) : IFunctionArguments;

/// <summary>For oneself or an account that one made. The result is the number of stars.</summary>
public sealed record GetUserCurrencyArguments([property: JsonPropertyName("userPlayFabID")] string UserPlayFabId) : IFunctionArguments;

/// <summary>Adds stars. A player may give 500 to one other player, once (the referral); an operator gives any amount.</summary>
public sealed record SetUserCurrencyArguments(
    [property: JsonPropertyName("userPlayFabID")] string UserPlayFabId,
    [property: JsonPropertyName("starAmount")] int StarAmount) : IFunctionArguments;

/// <summary>For oneself or an account that one made.</summary>
public sealed record UpdateUserProfileArguments(
    [property: JsonPropertyName("userPlayFabID")] string UserPlayFabId,
    [property: JsonPropertyName("displayName")] string DisplayName,
    [property: JsonPropertyName("profileData")] string ProfileData) : IFunctionArguments;

/// <summary>For operators. The result is a JSON array of every contact address.</summary>
public sealed record GetContactEmailsArguments : IFunctionArguments;

/// <summary>An admin adds an account that they made to their family.</summary>
public sealed record AddMemberToGroupArguments(EntityKey Group, EntityKey EntityKey) : IFunctionArguments;

/// <summary>The shared record goes with its group, so this only confirms that the caller's family of that name is gone.</summary>
public sealed record DeleteSharedGroupArguments(string SharedGroupId) : IFunctionArguments;
