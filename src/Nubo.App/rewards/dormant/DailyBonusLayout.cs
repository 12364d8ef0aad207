/*
 * Builds the daily bonus popup and a trial page that opens it on a chosen day. Scene lays out one
 * button for each trial day above an empty holder, and Open puts a new popup into that holder and
 * starts it. Popup creates the card, hands its nodes to a DailyBonusControl and wires the buttons
 * and the tween to it. Week and Tile make the tiles, whose star counts come from ScoreSystem.
 */
namespace Nubo.App;

public static class DailyBonusLayout
{
    /// <summary>
    /// Counted from 1, as on the buttons. Days 7 and 8 lie on either side of the change from tiles
    /// to the single panel, and 30 shows a day far beyond it.
    /// </summary>
    static readonly int[] TrialDays = [1, 2, 3, 4, 5, 6, 7, 8, 30];

    public static Node Scene()
    {
        var holder = Stack();
        return Kit.Scene(
            TrialLayout.Page("Daily bonus", "Which day shall I show you?",
                AccountLayout.Illustration(Resources.Sprite("Family/DailyBonus"), 360),
                Grid(3, Theme.ButtonHeight, 24, TrialDays.Select(day => Kit.QuietButton($"Day {day}", () => Open(day)).Pad(8, 0).Node))),
            holder);

        // A tile keeps its tick for good, so going back in time takes a new popup.
        void Open(int day)
        {
            holder.DestroyChildren();
            // StartDailyBonus counts from 0, so the button for day 8 passes 7.
            holder.AddChild(Popup()).StartDailyBonus(day - 1);
        }
    }

    /// <summary>
    /// Builds the phone week and the tablet week together, 14 tiles in all, because the control
    /// learns only at run time which group to activate. The panel for later days exists once and
    /// serves both. The popup is returned hidden, and StartDailyBonus shows it.
    /// </summary>
    public static DailyBonusControl Popup()
    {
        var card = Kit.DialogCard(
            Picture("Family/DailyBonus").Size(300, 240),
            Kit.Heading("Daily Bonus"),
            Kit.Body("Come back every day for more stars!"),
            Column(
                Column(Week(rows: [3, 3, 1], out var phoneTiles).As(out var phoneWeek)).As(out var phone),
                Column(Week(rows: [4, 3], out var tabletTiles).As(out var tabletWeek)).As(out var tablet),
                Column(
                        Kit.Title().Tint(Tone.Sun.Ink).As(out var day),
                        Stack(StarRewardLayout.Rays(330, Theme.White), Picture(Icons.Star).Size(200)).Height(260),
                        Row(Kit.Bold("", 64).Tint(Theme.White).Rich().As(out var stars))
                            .Pad(48, 4).Hug().Background(Theme.Pink, Image.Round))
                    .Pad(32).Gap(8).Background(Tone.Sun.Ground, Theme.CardRadius).As(out var laterDays)),
            Kit.PrimaryButton("Hooray!").As(out var cheer),
            Kit.CloseButton().At(Align.TopRight, -20, -20).Floating().As(out var close));

        var popup = Stack(Kit.Backdrop().FadesIn().As(out var backdrop), card).Named("DailyBonus").Hidden().Add(new DailyBonusControl
        {
            m_BackgroundObject = backdrop,
            m_StartTweening = card.Add(new TweenAnimation(node => node.ScaleTo(1, 0.3f).From(0.6f).Eased(Ease.OutBack))),
            m_DailyBonusPopupGroup_NoTablet = phone,
            m_DailyBonusPopupGroup_Tablet = tablet,
            m_DailyBonusBeforeEight_NoTablet = phoneWeek,
            m_DailyBonusBeforeEight_Tablet = tabletWeek,
            m_DailyObjectArray_NoTablet = phoneTiles,
            m_DailyObjectArray_Tablet = tabletTiles,
            m_DailyBonusOverSeven = laterDays,
            m_OverBonusLevelText = day,
            m_OverBonusStarCountText = stars,
        });
        // The cheer button does nothing until the card has grown from 0.6 to full size, which
        // takes 0.3 seconds. OnHidden withdraws the permission, so each showing has to earn it
        // again through this event.
        popup.m_StartTweening.Completed.Wire(() => popup.SetCanClose(true));
        cheer.OnClick(popup.CloseDailyBonus);
        close.OnClick(popup.Hide);
        return popup;
    }

    static Node Week(int[] rows, out DailyBonusObject[] tiles)
    {
        // Rows of 3, 3 and 1 add up to 7, giving days 1 to 7 at indexes 0 to 6, the order in which
        // StartDailyBonus compares them with its level. The local is needed because a lambda
        // cannot capture the out parameter.
        var days = tiles = [.. Enumerable.Range(1, rows.Sum()).Select(Tile)];
        // A row skips the tiles of the rows above it: with 3, 3 and 1 the last row skips 6 and
        // takes 1, so day 7 has a row to itself. With 4 and 3 the second row skips 4 and takes
        // days 5 to 7.
        return Column(rows.Select((count, row) =>
            Row(days.Skip(rows[..row].Sum()).Take(count).Select(tile => tile.Node.Grow())).Gap(12))).Gap(12);
    }

    static DailyBonusObject Tile(int day) => Box(Theme.Lilac, 28).Height(184).Holding(
            Box(Theme.White, 24).InsetAll(4).As(out var ground),
            Kit.Bold($"Day {day}", 26).DockTop(12).As(out var name),
            Box(Theme.Ink.WithAlpha(0.1f), Image.Round).Size(52, 10).At(Align.Center, y: -28).As(out var shadow),
            Picture(Icons.Star).Size(72).At(Align.Center, y: 8).As(out var star),
            Circle(Tone.Mint.Ink, 52).Holding(Kit.Icon(MaterialIconKind.CheckBold, Theme.White, 34)).At(Align.Center, y: 6).Hidden()
                .As(out var tick),
            Box(Theme.Purple, Image.Round).Size(108, 42).At(Align.Bottom, y: 12).As(out var plate)
                .Holding(Kit.Bold("", 28).Tint(Theme.White).Rich().Inset(right: 6).As(out var count)))
        .As(out var border).Node.Add(new DailyBonusObject
        {
            m_ColorBorderArray = [Theme.Line, Theme.Pink, Theme.Lilac],
            m_ColorBackgroundArray = [Theme.Page, Tone.Sun.Ground, Theme.White],
            m_ColorTextArray = [Theme.Muted, Tone.Rose.Ink, Theme.Purple],
            m_ColorStarCountTextBackgroundArray = [Theme.Muted, Theme.Pink, Theme.Purple],
            m_BorderImage = border,
            m_BackgroundImage = ground,
            m_StarCountBackgroundImage = plate,
            m_StarShadowImage = shadow,
            m_StarImage = star,
            m_DailyLevelCountText = name,
            m_StarCountText = count,
            m_CompleteCheckObject = tick,
            m_StarCount = (uint)ScoreSystem.Get($"Daily Bonus - Day {day}").earnStars,
        });
}
