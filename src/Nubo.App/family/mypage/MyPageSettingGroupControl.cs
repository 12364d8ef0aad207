namespace Nubo.App;

public sealed class MyPageSettingGroupControl : Component
{
    public static bool NotificationIsOn
    {
        get => Utilities.GetPlayerPrefsBool(NotificationKey, true);
        set => Utilities.SetPlayerPrefsBool(NotificationKey, value);
    }

    static string NotificationKey => "NotificationIsOn-" + NuboGeneral.SafePlayfabID;
}
