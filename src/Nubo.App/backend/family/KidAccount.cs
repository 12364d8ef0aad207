namespace Nubo.App;

/// <summary>A member's account as the family knows it.</summary>
public sealed class KidAccount
{
    public string KidPlayfabID = "";

    /// <summary>Set only for an account that a parent made.</summary>
    public string KidUserName = "";

    /// <summary>
    /// Always empty once stored, because every member can read the family record.
    /// A parent gets the password from <see cref="PlayfabBase.GetKidPassword"/>.
    /// </summary>
    public string KidPassword = "";
    public string KidDisplayName = "";

    public KidAccount DeepCopyKidAccount() => (KidAccount)MemberwiseClone();
}
