/*
 * Names the overlay's states, the mascot's poses and the response codes; states and poses also
 * serve as array indexes, so their order matters.
 */
namespace Nubo.App;

public enum ETotalUIState { NuboCircleLoading, DownUpPopup, DownUPPopup_ErrorMessage, StarRewardPopup }

/// <summary>The mascot's poses on the popups, named like their pictures.</summary>
public enum ENuboPopupSprite { Idle_1, Idle_2, Cry, Fun, Cry_2 }

public enum EResponseCode
{
    /// <summary>
    /// Counting on from -1 makes SUCCESS 0, UNREGISTER 10 and EmailAddressNotAvailable 12.
    /// </summary>
    NULL = -1,
    SUCCESS,
    FAIL,
    UNKNOWN,
    INVALID_PARAMS,
    DATA_ACCESS_ERROR,
    TOKEN_EXPIRE,
    INVALID_TOKEN,
    INVALID_APIKEY,
    INVALID_FACEBOOK_TOKEN,
    DUPLICATE_ID,
    UNREGISTER,
    WRONG_PASSWORD,
    EmailAddressNotAvailable,
}
