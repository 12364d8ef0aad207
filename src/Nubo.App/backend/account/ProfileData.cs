/*
 * Holds a profile as text and enum fields, with the birthday kept as text that SetBirthDay formats
 * from a date.
 */
namespace Nubo.App;

public enum EGenderType { Female, Male, Other }

public enum EAccountModeType { KidAccount, ParentAccount, None }

public enum ERelationshipType { Mother, Father, Sibling, Grandparent, Caregiver, Teacher, Friend }

/// <summary>A user's profile: the signed-in user's own, or a family member's.</summary>
public sealed class ProfileData
{
    public const string BirthDayFormat = "yyyy/MM/dd";

    public string DisplayName = "";
    public string BirthDay = "";
    public string NewsLetterEmail = "";
    public string FacebookID = "";
    public string AppleID = "";
    public EGenderType Gender;
    public EAccountModeType AccountMode;
    public ERelationshipType Relationship;

    public void SetBirthDay(DateTime date) => BirthDay = date.ToString(BirthDayFormat);

    /// <summary>
    /// An impossible date, such as 30 February, throws in the DateTime constructor and leaves
    /// BirthDay unchanged.
    /// </summary>
    public void SetBirthDay(int year, int month, int day) => SetBirthDay(new DateTime(year, month, day));

    /// <summary>Empties the texts; gender, account mode and relationship stay.</summary>
    public void ResetProfileData() => DisplayName = BirthDay = NewsLetterEmail = FacebookID = AppleID = "";

    /// <summary>
    /// A shallow clone is enough because the instance fields are strings and enums; a list added
    /// here would be shared by both copies.
    /// </summary>
    public ProfileData DeepCopyProfileData() => (ProfileData)MemberwiseClone();
}
