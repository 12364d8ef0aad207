namespace Nubo.App;

public static class FamilyMembers
{
    /// <summary>Everyone in the family but the user, in the order they joined.</summary>
    public static List<KidData> Others =>
        DataManager.Instance.ParentData.KidDataList.FindAll(member => member.Id != NuboGeneral.SafePlayfabID);

    public static List<KidData> OthersByName =>
        [.. Others.OrderBy(member => member.KidProfileData.DisplayName, StringComparer.CurrentCulture)];

    public static List<string> OtherIds => Others.ConvertAll(member => member.Id);

    extension(KidData member)
    {
        public string Id => member.KidAccountData.KidPlayfabID;

        /// <summary>What the home has read of the member, if it could.</summary>
        public KidReadData? ReadData => DataManager.Instance.KidReadDataList.FindLast(read => read.KidPlayfabID == member.Id);

        public void ShowOn(NewShopCharacterController avatar)
        {
            avatar.SetSourceData(member.ReadData?.Avatar, member.KidProfileData.Gender);
            avatar.ResetToUserSettingsOrDefault();
        }
    }
}
