namespace Nubo.App.Vantrel;

public static partial class Utilities
{
    public static string Clipboard
    {
        get => Game.Current.Platform.Clipboard.Text;
        set => Game.Current.Platform.Clipboard.Text = value;
    }

    public static int ClipboardInt => Parse(Clipboard, 0);

    public static float ClipboardFloat => Parse(Clipboard, 0f);

    public static Vector2 ScreenSizeInEditorOrInReal => Screen.Size;

    /// <summary>The machine names of the developers' computers.</summary>
    public static IReadOnlyList<string> DEBUG_DEVICES => AppSettings.Current.DebugDevices;

    public static bool IsDebugDevice => DEBUG_DEVICES.Contains(Environment.MachineName);

    public static bool IsPressed_Space => Game.Current.Input.WentDown(Key.Space);

    public static bool IsPressed_Return => Game.Current.Input.WentDown(Key.Enter);

    public static bool IsPressed_Escape => Game.Current.Input.WentDown(Key.Escape);

    public static bool IsPressed_Num(int i) => i is >= 0 and <= 9 && Game.Current.Input.WentDown(Key.Digit0 + i);

    /// <summary>The lowest digit whose key went down in this frame, or -1.</summary>
    public static int IsPressed_Num() => Enumerable.Range(0, 10).FirstOrDefault(IsPressed_Num, -1);

    /// <summary>Width by height, or with <paramref name="ignorePortrait"/> the longer side by the shorter.</summary>
    public static float ScreenRatio(bool ignorePortrait = false)
    {
        var ratio = Screen.Size.X / Screen.Size.Y;
        return ignorePortrait ? Math.Max(ratio, 1 / ratio) : ratio;
    }

    public static float ScreenRatioInEditorOrInReal(bool maxDevideMin_Or_WidthDevideHeight) =>
        ScreenRatio(maxDevideMin_Or_WidthDevideHeight);

    public static bool IsScene(string name) => Scenes.ActiveName == name;

    /// <summary>Whether the permission is granted. If not, the user is asked for it.</summary>
    public static bool CheckAndRequestPermission(string permission)
    {
        var permissions = Game.Current.Platform.Permissions;
        if (permissions is null || permissions.IsGranted(permission))
            return true;
        permissions.Request(permission);
        return false;
    }

    /// <summary>Asks once, and then waits for as long as the user refuses.</summary>
    public static IEnumerator CheckAndRequestPermissionTillDone_CRT(string permission)
    {
        if (!CheckAndRequestPermission(permission))
            yield return Wait.Until(() => Game.Current.Platform.Permissions!.IsGranted(permission));
    }

    // These address a scene editor. The running app has none, so they have nothing to do.
    public static void SetPrefabDirty() { }
    public static void MarkAllScenesDirty() { }
    public static void ClearConsole() { }
    public static void SelectAsset(string assetpath) { }
    public static object? GetAsset(string assetpath) => null;
}
