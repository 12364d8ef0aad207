namespace Nubo.App;

/// <summary>The app's entry point, for the desktop host and the test driver alike.</summary>
public static class NuboApp
{
    static readonly PerGame<Task<Uri>> server = new(() => Task.FromException<Uri>(new HttpRequestException("No server is set.")));

    public static ContentStore Content { get; } = ContentStore.Of(typeof(NuboApp).Assembly);
    public static string Version { get; } = typeof(NuboApp).Assembly.GetName().Version!.ToString(3);

    /// <summary>The ground of the first scene, for a host to paint while the app is still being put together.</summary>
    public static Color SplashColor => Theme.Purple;

    /// <summary>The backend's address. It is known a moment after launch when the server is the built-in one.</summary>
    public static Task<Uri> Server
    {
        get => server.Value;
        internal set => server.Value = value;
    }

    /// <summary>Starts a game on the first scene, or on <paramref name="scene"/> once the stored account is signed in.</summary>
    public static Game Launch(GameOptions options, AppSettings settings, Task<Uri> serverAddress, string? scene = null)
    {
        // The first scene plays this at once, and parsing it would hold up the first frame.
        _ = Task.Run(() => Content.FindClip(SoundList.LOGO));
        var game = new Game(options with { Content = Content, Culture = DeviceCulture.Gregorian(options.Culture) });
        AppSettings.Current = settings;
        Server = serverAddress;

        StartShell();

        foreach (var (name, layout) in SceneTable.All)
            Scenes.Register(name, layout);
        StartSceneManager.SignInAndOpen(scene ?? Constants.LANEK_START_SCENE);
        return game;
    }

    /// <summary>
    /// What a tap on one of the running app's notices opens: the scene it names, when the user is signed in on a screen that they may
    /// leave at any time. A routine being played stays in front.
    /// </summary>
    public static void OpenFromNotice(string? scene)
    {
        if (scene is null || !SceneTable.All.ContainsKey(scene) || !NuboGeneral.IsLoggedIn || Scenes.IsLoading || Scenes.ActiveName == scene)
            return;
        if (Scenes.ActiveName is Constants.LANEK_LOBBY_SCENE or Constants.LANEK_TIMELOBBY_SCENE or Constants.LANEK_SHOP_SCENE
            or Constants.LANEK_MONEY_SCENE or Constants.LANEK_REPORT_SCENE)
            SceneController.Instance.ChangeScene(scene);
    }

    // What every scene counts on, so that any of them can be the first.
    static void StartShell()
    {
        LogStorer.Init(
            true, [LogType.Assert, LogType.Log, LogType.Error, LogType.Exception], [LogType.Assert, LogType.Error, LogType.Exception]);
        DataManager.Instance.Initialize();
        var stored = DataManager.Instance.AccountData;
        PlayerPreferences.NoteFormerOwner(stored.MemberType == EMemberType.Guest ? null : stored.PlayfabID);
        GoogleDataControl.Instance.Initialize();
        GoogleSignIn.Current = OpenIdProvider.Find(EMemberType.Google);
        PlayfabManager.Initialize();
        SingletonFunctionManager.Instance.Initialize();
        TotalUIControlManager.Instance.Initialize();
        EffectController.Instance.Initialize();
        _ = (World.Instance, SceneController.Instance, ToastManager.Instance, SoundManager.Instance);
        _ = (ComingTimeTaskWarningController.Instance, FullDiskWarning.Instance, DamagedFileNotice.Instance);
    }
}
