namespace Nubo.App;

public static partial class NewShopUserData
{
    public static void LogOut() { }
}
