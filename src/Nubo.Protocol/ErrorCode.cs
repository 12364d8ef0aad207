namespace Nubo.Protocol;

/// <summary>Why a request was refused. The app shows these names to the user, so they should read well.</summary>
public enum ErrorCode
{
    AccountNotFound = 1001,
    InvalidUsernameOrPassword = 1003,
    EmailAddressNotAvailable = 1006,
    InvalidFacebookToken = 1013,
    InvalidGoogleToken = 1026,

    /// <summary>No connection, a time-out, or a fault of the server itself.</summary>
    ServiceUnavailable = 1123,

    /// <summary>A wrong password, for user names too.</summary>
    InvalidEmailOrPassword = 1142,

    /// <summary>No family has that name or key.</summary>
    ProfileDoesNotExist = 1298,

    /// <summary>The link in the recovery mail has not been confirmed, or the ticket is unknown, used or expired.</summary>
    RecoveryNotConfirmed = 1327,
    GroupNameNotAvailable = 1368,

    InvalidRequest = 9000,
    UnknownRequest = 9001,
    RequestTooLarge = 9002,
    TooManyAttempts = 9003,
    NotSignedIn = 9004,
    NotAllowed = 9005,

    InvalidEmailAddress = 9100,
    InvalidUsername = 9101,
    InvalidPassword = 9102,
    InvalidDisplayName = 9103,
    UsernameNotAvailable = 9104,
    InvalidAppleToken = 9105,
    ProviderNotSetUp = 9106,
    AccountAlreadyLinked = 9107,
    MailNotSent = 9108,

    InvalidFamilyName = 9200,
    AlreadyInAFamily = 9201,
    FamilyIsFull = 9202,
    ApplicationNotFound = 9203,
    MemberNotFound = 9204,
    RoleNotFound = 9205,
    RoleAlreadyExists = 9206,
    CreatorMustStay = 9207,

    /// <summary>Somebody else wrote the family's shared data since the caller last read it.</summary>
    FamilyDataChanged = 9208,

    /// <summary>A record was written on a version older than the stored one. Read it again, merge, and write the merge.</summary>
    RecordChanged = 9209,

    ReferralAlreadyUsed = 9300,
    CannotReferYourself = 9301,
    StorageFull = 9302,
    ContentNotFound = 9303,

    /// <summary>A purchase costs more stars than the balance holds, which another device may have spent.</summary>
    NotEnoughStars = 9304,
}

/// <summary>The body of every refusal. <c>Code</c> travels as a number.</summary>
public sealed record ApiError(ErrorCode Code, string Message)
{
    public string Name => Code.ToString();
}
