/*
 * Lets the child pick the music that plays while a task runs, with sibling order as the record of
 * the present choice: index 0 is the one in use. FirstSetting applies whether sound is allowed and
 * puts the routine's saved choice in front; ClickSoundButton changes the routine, restarts the
 * music from its data and reorders the group.
 */
namespace Nubo.App;

/// <summary>One choice of timer music. The group lists the present choice first.</summary>
public sealed class PlayTaskSoundControl : Component
{
    public required ShowButtonGroupControl m_ShowButtonGroupControl;
    public required TimePlaySceneManager m_TimePlaySceneManager;
    public required Image m_BackgroundImage;
    public required Image m_ButtonImage;

    /// <summary>The icon of the button that opens the group. It lies on that button's background.</summary>
    public required Image m_OpenShowButtonGroupButtonImage;
    bool m_BCanPlaySound;
    public required RoutineData.ERoutinePlayTimerSoundState m_SoundType;

    public RoutineData.ERoutinePlayTimerSoundState SoundType => m_SoundType;

    public void FirstSetting(bool isPlay)
    {
        m_BCanPlaySound = isPlay;
        var opener = m_OpenShowButtonGroupButtonImage.Node.Parent!.Get<Image>();
        opener.Color = m_BackgroundImage.Color = isPlay ? Constants.BrandColorType_200 : Constants.GrayColorType_200;
        SoundManager.Instance.AudioSubBGM.Mute = !isPlay;
        // Each choice can be given this call, but only the one that matches the routine reorders
        // the group.
        if (m_SoundType == m_TimePlaySceneManager.RoutineData.RoutinePlayTimerSoundType)
            SetActivePosition();
    }

    public void ClickSoundButton()
    {
        NuboGeneral.PlayButtonClickSound();
        m_ShowButtonGroupControl.CloseShowButtonGroupAction?.Invoke();
        // The group has closed by now, even when sound is off or the present choice was tapped and
        // nothing changes.
        if (!m_BCanPlaySound || Node.SiblingIndex == 0)
            return;
        m_TimePlaySceneManager.ChangeRoutineTimerSound(m_SoundType);
        SoundManager.Instance.PlayRoutineTimerSound(m_TimePlaySceneManager.RoutineData);
        SetActivePosition();
    }

    public void SetActivePosition()
    {
        // OrderBy reads all the choices before the first one moves, so moving them does not
        // disturb the loop. Picking the second of three gives 1, 2, 3 here and 2, 1, 3 after the
        // last line.
        foreach (var choice in Node.Parent!.FindAll<PlayTaskSoundControl>(includeHidden: true).OrderBy(choice => choice.SoundType))
            choice.Node.MoveToLast();
        m_OpenShowButtonGroupButtonImage.Sprite = m_ButtonImage.Sprite;
        Node.MoveToFirst();
    }
}
