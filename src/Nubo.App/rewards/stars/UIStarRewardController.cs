namespace Nubo.App;

/// <summary>
/// Celebrates a one-time reward for three seconds. Its caller has claimed the reward, and the claim pays the stars once the server
/// has it, so the popup only shows them; it runs its end action exactly once, however it goes away.
/// </summary>
public sealed class UIStarRewardController : TotalUIState_P
{
    public required Text m_TitleText;
    public required Text m_InforText;
    public required Image m_BackgroundImage;
    public required Image m_NuboImage;
    public required Sprite[] m_NuboSpriteArray;
    public required TweenAnimation m_StarPointAnimationObject;
    public required TweenAnimation m_StarAnimation;
    public required Text m_StarPointTextOutLine;
    public required Text m_StarPointText;
    public float m_StarPoinTimeSec = 1;
    public float m_EndStateTimeSec = 3;

    readonly BackKeyHook backKey;
    int m_StarPoint;
    bool m_BIsCanStart;
    Action? m_EndAction;

    public UIStarRewardController() => backKey = new(OnBackKey);

    public void ShowStarRewardPopup(
        TotalUIController.EStarRewardSprite spriteType, string? title, string? infomation, int starNumber, Color backgroundColor,
        Action? endAction = null)
    {
        // Ends a reward that is still on the screen, with its end action.
        TotalUIController.Instance.DisableAllObjects();

        SoundManager.Instance.PlayContinuitySE(SoundList.SUCCESS_SOUND, SoundList.CHEER);
        m_NuboImage.Sprite = m_NuboSpriteArray[(int)spriteType];
        (m_TitleText.Value, m_InforText.Value, m_BackgroundImage.Color) = (title ?? "", infomation ?? "", backgroundColor);
        m_StarPoint = starNumber;
        m_StarPointTextOutLine.Value = m_StarPointText.Value = $"+ {m_StarPoint}";
        m_StarPointAnimationObject.Node.Active = false;
        m_StarPointAnimationObject.Rewind();
        m_StarAnimation.Rewind();

        (m_EndAction, m_BIsCanStart) = (endAction, true);
        TotalUIController.Instance.StartTotalUIState(ETotalUIState.StarRewardPopup, false);
        StartSequence(FinishTask());
    }

    public override void StartState()
    {
        if (!m_BIsCanStart)
            return;
        var variant = FirecrackerEffect_EffectState.EFirecrackerEffectType.Firecracker_3;
        EffectController.Instance.StartEffect(EffectController.EEfectType.Firecracker, null, null, (int)variant);
        SettingState();
    }

    public override void SettingState() => backKey.Install();

    public override void EndState() => Dismiss();

    public override void Dismiss()
    {
        base.Dismiss();
        m_StarPointAnimationObject.Pause();
        EffectController.Instance.EndAllEffect();
        backKey.Restore();

        var endAction = m_EndAction;
        (m_EndAction, m_BIsCanStart) = (null, false);
        endAction?.Invoke();
    }

    /// <summary>Called by the badge's animation. The stars are paid by the reward's claim.</summary>
    public void IncreaseStarPoint()
    {
        m_StarAnimation.Play();
        SoundManager.Instance.PlaySE(SoundList.STAR_1);
    }

    /// <summary><paramref name="afterActionOrNull"/> does not wait for the backend; <paramref name="booked"/> does.</summary>
    public static void SaveStar(int starCount, Action? afterActionOrNull = null, Action? booked = null, string? reason = null)
    {
        var cache = DataManager.Instance;
        cache.TotalStar = Math.Max(0, cache.TotalStar + starCount);
        StarBalance.Credit(starCount, booked, reason);
        afterActionOrNull?.Invoke();
    }

    IEnumerator FinishTask()
    {
        yield return Wait.Seconds(m_StarPoinTimeSec);
        m_StarPointAnimationObject.Node.Active = true;
        m_StarPointAnimationObject.Play();
        yield return Wait.Seconds(m_EndStateTimeSec - m_StarPoinTimeSec);
        EndState();
    }

    // The popup stays: the press is the screen's.
    void OnBackKey() => backKey.Previous?.Invoke();
}
