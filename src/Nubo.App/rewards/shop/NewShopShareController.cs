/*
 * Runs the photo page, where the avatar stands before a background that can be changed and shared.
 * Show(true) moves the avatar, loads the backgrounds the first time and pops the page open;
 * Show(false) reverses this. OnSwipe serves both gestures and the arrow buttons, sliding subImg in
 * while mainImg slides out, after which the two fields trade places. Sharing hides the controls,
 * waits for the frame to end, opens the share sheet and closes the page when that sheet closes.
 */
using static Nubo.App.NewShopManager;

namespace Nubo.App;

/// <summary>The photo page: the avatar before a background that a swipe changes, shared as a picture.</summary>
public class NewShopShareController : Component
{
    /// <summary>
    /// Ties text colour to a background by its index; a background with no entry gets white text.
    /// </summary>
    public record TextColor(int imageIndex, Color color);

    public const string BackgroundFolder = "Image/NewShop/ShareBackgrounds";
    const string FirstShareKey = "Did First sharing the capture of avatar";
    const float PopSeconds = 0.3f;
    const float SwipeSeconds = 0.5f;

    public required Node wholeGo;
    public required Image mainImg, subImg;
    public required Node shareButtonGo, backButton;
    public required Button previousButton, nextButton;
    public required Text[] textForChangeColors;
    public required Text nameTxt;
    public required Image[] indexImgs;
    public required TextColor[] textColors;
    public Color indexColor_Active = Color.White;
    public Color indexColor_Inactive = Color.Black;

    /// <summary>
    /// Null until the first Init, which uses this to tell whether the page is already set up.
    /// </summary>
    IReadOnlyList<Sprite>? sprites;
    int curIndex;

    public void Show(bool on)
    {
        Instance?.SetCharacterRectOnScreen(on ? CharacterRectMode.ShareScreen : CharacterRectMode.NormalOrBigFaceAuto);
        // Stops a pop that is still running; a closing one would otherwise end by deactivating a
        // page that has just been reopened.
        wholeGo.KillTweens();
        if (!on)
        {
            HideForScreenshot(false);
            wholeGo.ScaleTo(0, PopSeconds).Eased(Ease.InBack).OnComplete(() => wholeGo.Active = false);
            return;
        }

        HideForScreenshot(true);
        wholeGo.Scaled(0).Active = true;
        Init();
        nameTxt.Value = DataManager.Instance.ProfileData.DisplayName is { Length: > 0 } name ? name : "Nubo";
        wholeGo.ScaleTo(1, PopSeconds).Eased(Ease.OutBack);
        Analytics.LogEvent(AnalysisTag.Shop_PressClosetCamera);
    }

    public void OnShareButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Shop_ShareAvatar);
        StartSequence(Screenshot_CRT());
    }

    /// <summary>
    /// A swipe to the left goes forward. From index 0 it gives step 1: the new picture starts one
    /// canvas width to the right and moves to 0, while the old one moves one width to the left. A
    /// swipe to the right at index 0 would give -1 and is ignored. So is a swipe during a slide,
    /// when both images are still in use.
    /// </summary>
    public void OnSwipe(Direction dir)
    {
        var step = dir switch { Direction.Left => 1, Direction.Right => -1, _ => 0 };
        var (leaving, coming) = (mainImg.Node, subImg.Node);
        if (step == 0 || sprites.IsOutOfRange(curIndex + step) || leaving.IsTweening() || coming.IsTweening())
            return;

        SetImage(subImg, curIndex += step);
        coming.LocalPosition = coming.LocalPosition with { X = step * WidthWholeCanvas };
        coming.Active = true;
        coming.MoveLocalXTo(0, SwipeSeconds).Eased(Ease.OutExpo);
        leaving.MoveLocalXTo(-step * WidthWholeCanvas, SwipeSeconds).Eased(Ease.OutExpo).OnComplete(() =>
        {
            (mainImg, subImg) = (subImg, mainImg);
            // The local still means the old picture; after the swap, mainImg is the one that has
            // just come in.
            leaving.Active = false;
        });
    }

    void Init()
    {
        // Later openings keep the sprites, the subscription and curIndex, so the page returns with
        // the background last chosen.
        if (sprites is not null)
            return;
        sprites = Resources.SpritesIn(BackgroundFolder);
        Node.Get<Swipe>().OnSwipe += OnSwipe;
        SetImage(mainImg, curIndex);
    }

    /// <summary>
    /// Without a sprite at the index nothing changes, neither picture nor dots. With three
    /// backgrounds, index 2 enables Previous and disables Next, since 3 is out of range.
    /// </summary>
    void SetImage(Image image, int index)
    {
        if (sprites.Get(index) is not { } background)
            return;
        image.Sprite = background;
        Utilities.SetSizeImageKeepRatio_Width(image, WidthWholeCanvas);
        (previousButton.Interactable, nextButton.Interactable) = (index > 0, !sprites.IsOutOfRange(index + 1));
        foreach (var (i, dot) in indexImgs.Index())
            dot.Color = i == index ? indexColor_Active : indexColor_Inactive;
        foreach (var text in textForChangeColors)
            text.Color = Array.Find(textColors, entry => entry.imageIndex == index)?.color ?? Color.White;
    }

    /// <summary>
    /// Despite the name, true shows the controls and false hides them. The dots go through their
    /// shared parent, and an empty indexImgs skips that step.
    /// </summary>
    void HideForScreenshot(bool active)
    {
        indexImgs.FirstOrDefault()?.Node.Parent?.Active = active;
        shareButtonGo.Active = backButton.Active = previousButton.Node.Active = nextButton.Node.Active = active;
    }

    IEnumerator Screenshot_CRT()
    {
        HideForScreenshot(false);
        // The background must not change behind the share sheet.
        var swipe = Node.Get<Swipe>();
        swipe.IsActive = false;
        // Lets the frame finish with the controls hidden before the picture is taken.
        yield return Wait.EndOfFrame;

        // The callback ignores its argument, so swiping returns and the page closes whatever the
        // result was. The controls come back with the next Show(true).
        ShareSheet.Open(AppSettings.Current.AvatarShareText, Constants.LINK_NUBO_DOWNLOAD, ShareSheet.Portrait(), onClosed: _ =>
        {
            ScoreSystem.RecordOnce(FirstShareKey, "First sharing the capture of avatar");
            swipe.IsActive = true;
            Show(false);
        });
    }
}
