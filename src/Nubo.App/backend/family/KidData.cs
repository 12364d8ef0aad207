/*
 * Joins a member's account, profile and works into one entry of the family record.
 */
namespace Nubo.App;

/// <summary>One member of the family.</summary>
public sealed class KidData
{
    public KidAccount KidAccountData = new();
    public ProfileData KidProfileData = new();
    public KidWorkList KidWorkList = new();

    /// <summary>
    /// The works stay shared: editing one through the copy changes the original too.
    /// </summary>
    public KidData DeepCopyKidData() => new()
    {
        KidAccountData = KidAccountData.DeepCopyKidAccount(),
        KidProfileData = KidProfileData.DeepCopyProfileData(),
        KidWorkList = KidWorkList.DeepCopyKidWorkList(),
    };
}
