/*
 * Builds the overlay's node tree and the controller that runs it. Each state has a builder that
 * puts its widgets together, catches the ones it needs with As on the way, and hands them to the
 * component it adds to a hidden modal node. Build gathers these states with the backdrop, the
 * sign-up popup and the update notice on one canvas, and adds the controller to it.
 */
namespace Nubo.App;

static class OverlayLayout
{
    /// <summary>
    /// The mascot's size as the user sees it. SizeErrorMascot divides it by the scale: at 1.5 the
    /// box is 192 by 180, which scales back up to 288 by 270.
    /// </summary>
    static readonly Vector2 MascotSize = new(288, 270);

    public static TotalUIController Build()
    {
        // The entries of m_UIGroupArray must follow ETotalUIState, since GetUIState uses the value
        // as an index: DownUPPopup_ErrorMessage is 2, so ErrorPopup() comes third. Two entries
        // swapped would still compile, but the controller's typed properties would then fail on
        // their casts.
        var overlay = new TotalUIController
        {
            m_BackgroundObject = Kit.Backdrop().Hidden(),
            m_SignupPopupController = SignupPopupLayout.Build(),
            m_NewVersionController = NewsLayout.UpdateNotice(),
            m_UIGroupArray = [Circle(), QuestionPopup(), ErrorPopup(), StarRewardLayout.Popup()],
        };
        return Kit.CanvasAt(Layer.Overlay, overlay.m_NewVersionController, overlay.m_BackgroundObject, overlay.m_SignupPopupController)
            .Holding(overlay.m_UIGroupArray.Select(state => state.Node))
            .Add(overlay);
    }

    /// <summary>A hidden screen-sized node that stops the pointer, whether or not the overlay dims the screen behind it.</summary>
    public static Node Modal(params IEnumerable<Node?> children) => Stack(children).Background(Color.Clear).Hidden();

    /// <summary>The pictures that are named after the values of an enumeration, in its order.</summary>
    public static Sprite[] Pictures<T>(string folder) where T : struct, Enum =>
        [.. Enum.GetNames<T>().Select(name => Resources.Sprite($"{folder}/{name}"))];

    /// <summary>All poses are drawn equally large, so one that is scaled up starts from a smaller box.</summary>
    public static void SizeErrorMascot(Image mascot, float scale) =>
        (mascot.Node.Size, mascot.Node.Scale) = (MascotSize / scale, new(scale));

    /// <summary>
    /// Two rings of one size lie on each other. Only the pink one is handed over to be filled, and
    /// the lilac one stays whole as its track. The mascot moves 16 units and back, 0.3 seconds each
    /// way, so one round takes 0.6 seconds.
    /// </summary>
    static NuboCircleLoadUI_TotalUIState Circle() => Modal(
            Ui.Circle(Theme.White, 300, Theme.Shadow).Holding(
                Ring(Theme.Lilac, 264, 18),
                Ring(Theme.Pink, 264, 18).As(out var ring),
                Picture().Size(192, 180).As(out var mascot)))
        .Named("Loading")
        .Add(new NuboCircleLoadUI_TotalUIState
        {
            m_LoadFillImage = ring,
            m_NuboImage = mascot,
            m_NuboSpriteLoading = Mascot.Pose("Loading"),
            m_NuboSpriteComplete = Mascot.Pose("Complete"),
            m_TweenAnimation = mascot.Node.Add(new TweenAnimation(node =>
                node.MoveYTo(16, 0.3f).From(0).Eased(Ease.OutSine).Looped(Tween.Forever, LoopKind.BackAndForth))),
        });

    /// <summary>
    /// The row holds all three buttons with empty captions; Offer fills in a caption and activates
    /// its button at each showing. The slide is given the card and not the modal node, which has to
    /// go on covering the screen while the card moves.
    /// </summary>
    static DownUpPopup_TotalUIState QuestionPopup() => Modal(
            Kit.DialogCard(
                Picture().Size(MascotSize.X, MascotSize.Y).As(out var mascot),
                Kit.Heading().Rich().As(out var title),
                Kit.Body().Rich().Lines(12).As(out var information),
                Kit.ButtonRow(
                    Kit.QuietButton("").Pad(16, 0).As(out var left),
                    Kit.PrimaryButton("").As(out var center),
                    Kit.PrimaryButton("").Pad(16, 0).As(out var right)).Pad(0, 8, 0, 0)).As(out var card))
        .Add(new DownUpPopup_TotalUIState
        {
            m_TitleText = title,
            m_InfomationText = information,
            m_NuboImage = mascot,
            m_NuboSpriteArray = Pictures<ENuboPopupSprite>("Mascot"),
            m_PopupTweenAnimation = SlideDown(card),
            m_LeftButton = left,
            m_LeftButtonText = left.Caption,
            m_CenterButton = center,
            m_CenterButtonText = center.Caption,
            m_RightButton = right,
            m_RightButtonText = right.Caption,
        });

    /// <summary>
    /// The sign-up button starts hidden, and the one widget fills both m_SignupHiddenButtonObject
    /// and m_SignupHiddenButton. The pictures come in the order of ENuboPopupSprite, because Open
    /// picks one by the number of its pose.
    /// </summary>
    static DownUpErrorMsgPopup_TotalUIState ErrorPopup() => Modal(
            Kit.DialogCard(
                Picture().Size(MascotSize.X, MascotSize.Y).As(out var mascot),
                Kit.Heading().Rich().As(out var title),
                Kit.Body().Rich().Lines(10).As(out var information),
                Column(Kit.AccentButton("Sign up").Hidden().As(out var signup), Kit.PrimaryButton("").As(out var button))
                    .Gap(16).Pad(0, 8, 0, 0)).As(out var card))
        .Add(new DownUpErrorMsgPopup_TotalUIState
        {
            m_TitleText = title,
            m_InfomationText = information,
            m_NuboImage = mascot,
            m_NuboSpriteArray = Pictures<ENuboPopupSprite>("Mascot"),
            m_PopupTweenAnimation = SlideDown(card),
            m_SignupHiddenButtonObject = signup,
            m_SignupHiddenButton = signup,
            m_PopupButton = button,
            m_PopupButtonText = button.Caption,
        });

    static TweenAnimation SlideDown(Node card)
    {
        // The resting place is read here, before a slide has moved the card, so that each showing
        // ends at the same spot. With a rest of 0 the card starts at 600 and reaches 0 in 0.3
        // seconds, running a little past it on the way because of OutBack.
        var rest = card.AnchoredPosition.Y;
        return card.Add(new TweenAnimation(node => node.MoveYTo(rest, 0.3f).From(rest + 600).Eased(Ease.OutBack)));
    }
}
