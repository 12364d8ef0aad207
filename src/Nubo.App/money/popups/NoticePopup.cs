/*
 * Shows a success, a failure or a neutral notice over the whole screen. Popup sets up the pictures
 * and the star label, then leaves the star change, the timer and the closing to Open in
 * TimedPopup. PopupAwesome and PopupComplete call Popup first and then alter what it has set. The
 * same nodes serve every notice, so Popup sets them afresh.
 */
namespace Nubo.App.MoneyScene;

public enum NOTICE { NONE, SUCCESS, FAIL }

/// <summary>Tells of a success or a failure, with the stars that it brings or costs.</summary>
public sealed class NoticePopup : TimedPopup
{
    public static readonly Color Violet = Color.Bytes(119, 97, 255);

    public required Image imgStar;
    public required Image imgBrokenStar;
    public required Sunburst imgParticle;
    public required Image imgAwesome;
    public required Node goCloud;
    public required Node goStar;

    NOTICE mNotice;
    Vector2 oriPos;

    public override void Init()
    {
        base.Init();
        oriPos = imgNubo.Node.AnchoredPosition;
    }

    /// <param name="reason">Names what the stars are for, so that they go once (see <see cref="PayoutReason"/>); null for none.</param>
    public void Popup(
        NOTICE notice, string title, string message, int stars, Color background, Sprite? sprite, Action? action, bool particle, bool cloud,
        string? reason = null)
    {
        mNotice = notice;
        goStar.Active = stars != 0;
        imgStar.Node.Active = mNotice == NOTICE.SUCCESS;
        imgBrokenStar.Node.Active = mNotice == NOTICE.FAIL;
        txtStar.Value = mNotice switch
        {
            NOTICE.SUCCESS => $"+ {stars}",
            NOTICE.FAIL => $"- {stars}",
            _ => $"{stars}",
        };

        // A run started by PopupComplete may not have ended, and would go on moving the mascot
        // after the reset below.
        imgNubo.KillTweens();
        // A 1200 by 900 picture becomes 400 by 300, while one of 1000 by 800 becomes 500 by 400.
        imgNubo.Strike(sprite, sprite?.Size is { X: > LargePicture } or { Y: > LargePicture } ? 1 / 3f : 0.5f);
        imgNubo.Node.AnchoredPosition = oriPos;
        (imgParticle.Node.Active, goCloud.Active, imgAwesome.Node.Active) = (particle, cloud, false);
        // The stars come in without a sign: a failure with 50 shows "- 50" and passes -50 on.
        Open(title, message, mNotice == NOTICE.FAIL ? -stars : stars, background, action, reason);
    }

    public void PopupAwesome(NOTICE notice, string title, string message, int stars, Color background, Sprite? sprite, Action? action)
    {
        Popup(notice, title, message, stars, background, sprite, action, particle: false, cloud: false);
        imgAwesome.Node.Active = true;
    }

    /// <summary>Nubo chases a coin across the screen.</summary>
    public void PopupComplete(Action? action)
    {
        Popup(NOTICE.SUCCESS, "Complete!", "", 0, Violet, MoneyMascot.Pose("CoinRun"), action, particle: true, cloud: true);
        var runner = imgNubo.Node;
        var y = runner.WorldPosition.Y;
        runner.WorldPosition = new(1000, y);
        // The two moves of 1 each add up to 2, the same as the timer that closes the popup.
        Tween.Chain(imgNubo).Then(runner.MoveWorldTo(new(400, y), 1)).Then(runner.MoveWorldTo(new(-800, y), 1).Eased(Ease.InQuad));
    }
}
