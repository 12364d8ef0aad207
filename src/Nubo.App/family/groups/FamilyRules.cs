using System.Globalization;

namespace Nubo.App;

/// <summary>What the family screens agree on.</summary>
public static class FamilyRules
{
    public static bool ViewerIsParent => DataManager.Instance.ProfileData.AccountMode == EAccountModeType.ParentAccount;

    public static bool IsValidName(string text) => text.Trim().Length >= 2;

    public static int CountMembers(ListGroupMembersResult list) => list.Members.Sum(role => role.Members.Count);

    /// <summary>The day on which a family was made, by this device's calendar.</summary>
    public static string CreatedDay(GroupResult family) =>
        Clock.ToLocal(family.Created).ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);

    /// <summary>Whether a family of this size can take one more. If not, a popup says so.</summary>
    public static bool RequireRoom(int memberCount)
    {
        if (memberCount < Constants.LIMIT_FAMILY_MEMBER)
            return true;
        NuboGeneral.ShowPopup(
            "Family Member Limited", $"If you need more, please email to us {Text.Escape(AppSettings.Current.SupportEmail)}");
        return false;
    }
}
