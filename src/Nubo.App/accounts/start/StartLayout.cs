/*
 * Builds the node trees of the two start scenes and connects each to its manager. LogoScene hands
 * its tweens, ring, marker and frames to a NuboStartSceneManager, while LoadingScene gives a
 * StartSceneManager its bar, text and support button. Both use Logo, LogoHeight and MascotHeight,
 * so changing one of these moves both scenes together.
 */
namespace Nubo.App;

static class StartLayout
{
    const float LogoHeight = 300, MascotHeight = -130, RingSize = 440, RingWidth = 24;

    public static Node LogoScene()
    {
        Sprite[] frames = [.. Enumerable.Range(0, 4).Select(frame => Resources.Sprite($"Start/Loading{frame}"))];
        // Growth, pause and rise take 0.5 + 0.15 + 0.3 = 0.95 seconds, with the fade running
        // beside the growth. The rise ends at the height where LoadingScene places its logo.
        var entrance = new TweenAnimation(logo => Tween.Chain(logo)
            .Then(logo.ScaleTo(1, 0.5f).From(0.3f).Eased(Ease.OutBack)).Also(logo.FadeTo(1, 0.2f))
            .Wait(0.15f)
            .Then(logo.MoveYTo(LogoHeight, 0.3f).Eased(Ease.OutCubic)));
        // Two passes of 0.22 seconds, up and back, land the mascot where it started.
        var leap = new TweenAnimation(nubo => nubo.MoveYTo(70, 0.22f).Looped(2, LoopKind.BackAndForth));
        var star = Circle(Theme.White, 72).Holding(Picture(Icons.Star).Size(52));

        // The star is 72 high and the ring 24 wide, so the star is raised by (72 - 24) / 2 = 24,
        // which centres it on the band.
        var scene = Kit.Scene(
            AccountLayout.Sky(),
            Logo().Faded(0).With(entrance),
            Stack(
                    Ring(Theme.Glass, RingSize, RingWidth),
                    Ring(Theme.Yellow, RingSize, RingWidth).As(out var fill),
                    Picture(frames[0]).Size(300, 281).With(leap).As(out var nubo),
                    Stack(star.At(Align.Top, y: (star.Node.Height - RingWidth) / 2)).As(out var marker))
                .Size(RingSize).At(Align.Center, y: MascotHeight).PopsIn().Hidden().As(out var loading));
        fill.FillAmount = 0;

        var manager = scene.Add(new NuboStartSceneManager
        {
            m_LogoTweeningObject = entrance,
            m_NuboLoadGroup = loading,
            m_LoadCircleFillImage = fill,
            m_LoadMoveStickObject = marker,
            m_NuboImage = nubo,
            m_NuboSpriteArray = frames,
        });
        // PlayLogo waits for this flag and would stay at the logo without it.
        entrance.Completed.Wire(() => manager.BIsCompleteLogoTweening = true);
        // The end of the leap is what opens the next scene.
        leap.Completed.Wire(manager.CompleteNuboLoad);
        return scene;
    }

    // Logo and mascot stand where the scene before left them.
    public static Node LoadingScene()
    {
        var fill = Box(Theme.Yellow, Image.Round);
        // Created before the scene, since the support button needs its handler.
        var manager = new StartSceneManager
        {
            m_LoadingBar = Box(Theme.Glass, Image.Round).Height(28).Holding(fill).Node.Add(new Slider { Fill = fill }),
            m_LoadingText = Kit.Bold("", 34).Tint(Theme.White),
        };
        return Kit.Scene(
                AccountLayout.Sky(),
                Logo().At(Align.Center, y: LogoHeight),
                Picture("Start/Loading3").Size(300, 281).At(Align.Center, y: MascotHeight),
                Column(manager.m_LoadingBar, manager.m_LoadingText).Gap(16).DockMiddle(y: -360, sides: 140),
                Kit.PillButton("Need help?", Tone.Glass, manager.OnSupportButtonClicked, MaterialIconKind.Lifebuoy).At(Align.Bottom, y: 56))
            .With(manager);
    }

    static Node Logo() => Column(
            Picture("Brand/LogoWhite").Size(464, 166),
            Kit.Bold("Small habits, big days!", 34).Tint(Theme.Lilac))
        .Gap(20).Width(600).At(Align.Center);
}
