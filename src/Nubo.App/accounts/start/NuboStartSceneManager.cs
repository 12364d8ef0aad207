/*
 * Runs the opening as one timed sequence. OnStart sets the frame rate and the tablet flag, then
 * PlayLogo plays the logo's tween, fills the ring while the mascot trots, and ends with the
 * mascot's leap. Two signals arrive from StartLayout, which wires the end of the logo tween to
 * BIsCompleteLogoTweening and the end of the leap to CompleteNuboLoad. The latter runs
 * m_EndOfLoadAction, which opens the next scene.
 */
namespace Nubo.App;

/// <summary>The first scene: plays the logo, then opens onboarding or has the stored account signed in.</summary>
public sealed class NuboStartSceneManager : Component
{
    const string FirstPlayKey = "FirstAppPlay";
    const float LoadSeconds = 2;

    public required TweenAnimation m_LogoTweeningObject;
    public required Node m_NuboLoadGroup;
    public required Image m_LoadCircleFillImage;
    public required Node m_LoadMoveStickObject;
    public required Image m_NuboImage;

    /// <summary>Two steps of a trot, then a crouch and a leap.</summary>
    public required Sprite[] m_NuboSpriteArray;
    public float m_StartLogoTweeningTime = 1;
    public float m_SpriteChangeTimeType_1 = 0.5f;
    public float m_SpriteChangeTimeType_2 = 0.3f;
    /// <summary>
    /// Null until PlayLogo shows the ring; before that, CompleteNuboLoad would only play its sound.
    /// </summary>
    Action? m_EndOfLoadAction;

    public bool BIsCompleteLogoTweening { get; set; }

    public static bool CheckTablet() =>
        (OperatingSystem.IsAndroid() || OperatingSystem.IsIOS()) && IsTablet(Screen.Width, Screen.Height, Screen.Dpi);

    public static bool IsTablet(int width, int height, float dpi)
    {
        var (longer, shorter) = (Math.Max(width, height), Math.Min(width, height));
        // At 2400 x 1080 and 400 dpi the diagonal is about 6.58 inches, which passes, but the
        // whole-number division 2400 / 1080 gives 2, so the screen is no tablet.
        return longer >= 800 && new Vector2(width, height).Length() / dpi > 6.5f && longer / shorter < 2;
    }

    public void CompleteNuboLoad()
    {
        SoundManager.Instance.PlaySE(SoundList.CHEER);
        m_EndOfLoadAction?.Invoke();
    }

    protected override void OnStart()
    {
        Game.TargetFrameRate = 30;
        World.Instance.BIsTablet = CheckTablet();
        StartSequence(PlayLogo());
    }

    /// <summary>
    /// A fill of 0.25 turns the marker by -90 degrees, so its star travels with the ring's fill.
    /// </summary>
    protected override void OnLateUpdate() => m_LoadMoveStickObject.Rotation = -360 * m_LoadCircleFillImage.FillAmount;

    IEnumerator PlayLogo()
    {
        var sound = SoundManager.Instance;
        sound.PlaySE(SoundList.LOGO);
        yield return Wait.Seconds(m_StartLogoTweeningTime);

        if (!Prefs.Has(FirstPlayKey))
            Prefs.SetInt(FirstPlayKey, 1);
        m_LogoTweeningObject.Play();
        yield return Wait.Until(() => BIsCompleteLogoTweening);

        m_NuboLoadGroup.Active = true;
        m_LoadCircleFillImage.FillTo(1, LoadSeconds);
        sound.PlayMainBGM(SoundList.TIMER_CLOCK_TYPE_1, isLoop: true);
        m_EndOfLoadAction = OpenNextScene;
        // Ends once the ring is full and 2 seconds have been counted. At 0.5 seconds a pass that
        // takes at least four passes. The sprite time must be above zero, or the count never
        // grows.
        for (var elapsed = 0f; m_LoadCircleFillImage.FillAmount < 1 || elapsed < LoadSeconds; elapsed += m_SpriteChangeTimeType_1)
        {
            yield return Wait.Seconds(m_SpriteChangeTimeType_1);
            m_NuboImage.Sprite = m_NuboSpriteArray[m_NuboImage.Sprite == m_NuboSpriteArray[0] ? 1 : 0];
        }

        sound.StopMainBGM();
        sound.PlaySE(SoundList.SUCCESS_SOUND);
        foreach (var frame in m_NuboSpriteArray[2..])
        {
            yield return Wait.Seconds(m_SpriteChangeTimeType_2);
            m_NuboImage.Sprite = frame;
        }
        m_NuboImage.Node.Get<TweenAnimation>().Play();
    }

    static void OpenNextScene()
    {
        if (SignedInAccount.IsStored)
            SceneController.Instance.ChangeSceneStart(Constants.LANEK_LOADING_SCENE);
        else
            SceneController.Instance.ChangeScene(Constants.LANEK_ONBOARD_SCENE);
    }
}
