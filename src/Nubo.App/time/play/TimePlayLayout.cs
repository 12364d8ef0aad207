/*
 * Assembles the play scene as one tree and ties it to the scene manager that drives it. Build
 * makes the panels first, then the TimePlaySceneManager that refers to them, and last the clicks
 * and sound choices, which need the manager. From then on SetState switches between the panels in
 * m_TaskPlayArray. The remaining methods make the preview, the progress bar, the sound list, the
 * confirmation and the tutorial pages.
 */
using static Nubo.App.Kit;
using TimerSound = Nubo.App.RoutineData.ERoutinePlayTimerSoundState;

namespace Nubo.App;

/// <summary>The play scene. Its panels lie in the order in which they cover one another.</summary>
public static partial class TimePlayLayout
{
    static readonly Color Deep = Constants.BrandColorType_900;

    public static Node Build()
    {
        var tutorial = new TimeTutorial { m_ETutorial = TimeTutorial.ETutorial.TimePlay };
        var (sound, pause, skip) = (SoundControl(), PauseControl(), SkipControl());
        var timer = Timer(tutorial, Controls(sound, pause, skip), out var cancel);
        // Built ahead of the scene because Fail needs it as an argument, although it lies above
        // the fail panel.
        var pausePanel = PausePanel(timer);
        // The progress bar comes after the preview and the timer, so it shows over both, and
        // before the finish and fail panels, which cover it.
        var scene = Scene(
            Preview(out var leave).As(out var preview),
            timer,
            Progress(out var bar, out var ordinal),
            SoundGroup().As(out var sounds),
            FinishTask().As(out var finishTask),
            FinishRoutine().As(out var finishRoutine),
            Fail(pausePanel).As(out var fail),
            pausePanel,
            ConfirmPopup().As(out var popup),
            Tutorial(tutorial, TutorialPages()));

        // SetState uses the state's number as an index into m_TaskPlayArray: FinishRoutine is 3
        // and must be the fourth entry. The pause panel is not in the array, so SetState does not
        // hide it. The badge behind the pause count is reached as the parent of its text.
        var play = scene.With(new PlayTaskController()).Add(new TimePlaySceneManager
        {
            m_TaskProgressBar = bar,
            m_TaskProgressBarText = ordinal,
            m_PasueImage = pause.Face,
            m_PauseButtonBorderImage = pause.Rim,
            m_PauseButtonCountImage = pause.Count!.Node.Parent!.Get<Image>(),
            m_PasueButtonCountText = pause.Count,
            m_PiecesTimeTextControl = timer.PiecesTimeTextControl,
            m_ShowButtonGroupControl = sounds,
            m_PlayTaskPopupControl = popup,
            m_FailRoutine_TaskPlay = fail,
            m_TaskPlayArray = [preview, timer, finishTask, finishRoutine, fail],
        });
        // Added only now because a choice refers to the manager. They must be in the tree before
        // the manager's OnStart, which looks them up to call FirstSetting.
        sounds.m_VerticalLayoutGroup.Holding(
            SoundChoice(TimerSound.Song_1, "Song 1", MaterialIconKind.MusicNote),
            SoundChoice(TimerSound.Song_2, "Song 2", MaterialIconKind.Music),
            SoundChoice(TimerSound.Timer, "Tick-tock", MaterialIconKind.Metronome),
            SoundChoice(TimerSound.Mute, "Quiet", MaterialIconKind.VolumeOff));
        sound.Node.OnClick(play.StartShowSoundButtonGroup);
        pause.Node.OnClick(play.OnPauseButtonClicked);
        skip.Node.OnClick(play.OnSkipButtonClicked);
        // Goes straight to the lobby, without the question and the price of ConfirmQuit. The true
        // asks for the click sound, which the back key leaves out.
        cancel.OnClick(() => play.BackToTimeLobbyScene(true));
        leave.OnClick(() => play.BackToTimeLobbyScene(true));
        return scene;

        Node SoundChoice(TimerSound type, string name, MaterialIconKind kind)
        {
            var pill = Row(Icon(kind, Deep).As(out var icon), Label(name).Tint(Deep))
                .Gap(16).Pad(28, 0).Height(Theme.TouchSize).Background(Constants.BrandColorType_200, Image.Round);
            // Add gives back the new component, so its ClickSoundButton can serve directly as the
            // pill's click handler.
            return pill.OnClick(pill.Add(new PlayTaskSoundControl
            {
                m_ShowButtonGroupControl = sounds,
                m_TimePlaySceneManager = play,
                m_BackgroundImage = pill.Get<Image>(),
                m_ButtonImage = icon,
                m_OpenShowButtonGroupButtonImage = sound.Icon,
                m_SoundType = type,
            }).ClickSoundButton);
        }
    }

    /// <summary>
    /// The slider's value is a share from 0 to 1, which SetRoutineProgressBar sets along with the
    /// ordinal, such as 0.6 and 3/5. The row lies over the back buttons of the preview and the
    /// timer: the 160 on the left keeps the bar off them, and PassThrough lets taps reach what is
    /// below.
    /// </summary>
    static Node Progress(out Slider bar, out Text ordinal)
    {
        var fill = Box(Theme.Purple, Image.Round);
        bar = Box(Theme.White, Image.Round).Height(28).Grow().Holding(fill).Node.Add(new Slider { Fill = fill });
        return Row(bar, Bold("", 32).Tint(Theme.Purple).As(out ordinal))
            .Gap(24).Pad(160, 0, Theme.Margin, 0).Height(Theme.TouchSize).DockTop(Theme.Margin).PassThrough();
    }

    static PlayTaskPreviewControl_TaskPlay Preview(out Button leave)
    {
        var task = TaskLayout.View(440, Theme.Shadow);
        // Must be set before the layout below, which places this text itself. The picture is 440
        // high around y = 190 and so ends at -30, which leaves room for the name at -130.
        task.m_TaskNameText = Bold("", 52).Lines(2);
        return Box(Theme.Lilac).Named("Preview").Hidden()
            .Holding(
                Sky(0.55f),
                StarRewardLayout.Rays(720, Theme.White).At(Align.Center, y: 190),
                BackButton().AtTitleBarLeft().As(out leave),
                Bold("Get ready!", 48).Tint(Theme.Purple).DockTop(160),
                Stack(task, Chip(Bold("", 30).As(out var minutes), Tone.Accent, Icon(MaterialIconKind.TimerOutline, Theme.White, 36))
                        .At(Align.Bottom, y: -20))
                    .Size(440).At(Align.Center, y: 190).PopsIn(),
                task.m_TaskNameText.At(Align.Center, y: -130),
                Card(Bold("", 40).Lines(2).Rich().As(out var allowance)).Pad(28, 40, 0, 40).DockBottom(72, sides: Theme.Margin).PopsIn(),
                Picture(Mascot.Cheering).Size(224, 210).At(Align.BottomLeft, 40, 270))
            .Node.Add(new PlayTaskPreviewControl_TaskPlay
            {
                m_PreviewTaskInfomation = task,
                m_PreviewInfomationText = allowance,
                m_PreviewTimeText = minutes,
            });
    }

    static ShowButtonGroupControl SoundGroup()
    {
        // The pills are as high as TouchSize, so a gap of -TouchSize puts them all in one spot:
        // the closed look. With the open spacing of 12 they lie TouchSize + 12 apart. The starting
        // gap has to match m_CloseSpacing.
        var list = Column().Gap(-Theme.TouchSize).Pad(16).Width(320).Background(Theme.White, 60, Theme.Shadow)
            .At(Align.BottomLeft, 40, 340);
        // The dimmed box comes before the list and so lies beneath it: a tap beside the list
        // closes the group, a tap on a pill reaches the pill.
        var group = Stack(Box(Theme.Dim.WithAlpha(0.25f)).With(new Button { Reacts = false }).As(out var outside), list)
            .Named("Sounds").Hidden()
            .Add(new ShowButtonGroupControl
            {
                m_VerticalLayoutGroup = list.Get<VerticalGroup>(),
                m_CloseSpacing = -Theme.TouchSize,
                m_OpenSpacing = 12,
            });
        // The action is read at the moment of the tap, so one assigned later still counts, and
        // without one nothing happens.
        outside.OnClick(() => group.CloseShowButtonGroupAction?.Invoke());
        return group;
    }

    static PlayTaskPopupControl ConfirmPopup()
    {
        // The confirm button has neither caption nor handler here, since both depend on the
        // question; TimePlaySceneManager.Confirm passes them to ShowMessage. Keeping going means
        // the same for every question, so that button is wired right away.
        var popup = Dialog(Mascot.Worried,
                Heading("Are you sure?"),
                Body().FontSize(32).Rich().As(out var message),
                ButtonRow(QuietButton("").As(out var confirm), PrimaryButton("Keep going").Pad(16, 0).As(out var keep)))
            .Hidden()
            .Add(new PlayTaskPopupControl { m_InforText = message, m_ButtonText = confirm.Caption, m_NextButton = confirm });
        keep.OnClick(popup.OnKeepButtonClicked);
        return popup;
    }

    static TutorialPage[] TutorialPages()
    {
        var dial = Dial(Constants.YellowColorType_500, 220, out var fill).Holding(Picture("Time/Clock").Size(112));
        // No timer runs behind this sample dial, so its ring is set to a fixed 65 percent.
        fill.FillAmount = 0.65f;
        var ground = Constants.LanekMintColorType_1;
        return
        [
            new("Beat the clock", "The ring fills up while you work. Try to finish before it closes!", dial, Ground: ground),
            new("All done?", "Tap Complete to get your stars. Be on time with every task for a big bonus!",
                PrimaryButton("Complete"), Mascot.Cheering, ground),
            new("Need a break?", "Pick your music for free. Pausing and skipping cost a few stars.",
                Controls(SoundControl(), PauseControl(), SkipControl()).Gap(24), Mascot.Thinking, ground),
        ];
    }

    /// <summary>
    /// The opacity suits the ground: 0.8 on the light timer, but 0.08 on the deep colour of the
    /// fail panel.
    /// </summary>
    static Node Sky(float opacity) => Stack(
        Cloud(170, opacity).At(Align.TopLeft, 20, -270),
        Cloud(140, opacity).At(Align.TopRight, -20, -720),
        Cloud(110, opacity).At(Align.TopRight, 30, -330));

    /// <summary>A heavy line with a white edge, like a sticker.</summary>
    static Text Sticker(string text, float size, Color color)
    {
        var sticker = Bold(text, size).Tint(color);
        sticker.Outline = new(Theme.White, 8);
        return sticker;
    }
}
