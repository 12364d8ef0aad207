/*
 * Fills one feed card from a FeedData and acts on presses of its two buttons. FeedLayout.Card
 * builds the nodes and wires the clicks once; FeedController then calls Init each time it takes a
 * card from its pool. The captions that Init writes are also what the click methods read, so a
 * press acts on the data shown last.
 */
using static Nubo.App.CommonScene.Constants;

namespace Nubo.App.NuboFeed;

/// <summary>One card of the feed. It is reused for other cards of its layout.</summary>
public sealed class FeedItem : Component
{
    public static readonly Vector2 oriButtonSize = new(280, 70);

    const string PictureFolder = "Image/Feed/";
    const float WideButton = 360;

    public required Text txtSenderName;
    public required Text txtDate;
    public required Text txtSubject;
    public required Text txtMessage;
    public required Image imgSenderIcon;
    public required Image imgBackground;
    public required Button btnOneTitle;
    public required Button btnTowTitle;

    /// <summary>The user's avatar, in place of an icon.</summary>
    public required Node mCharacter_Group;
    public Image? imgShow;

    /// <summary>The countdown badge, which takes the first button's place.</summary>
    public Node? btnDday;

    /// <summary>
    /// Set at creation, because the layout decides whether imgShow and btnDday exist; the pool
    /// matches on it before reusing a card.
    /// </summary>
    public FEED_TYPE mFeedType { get; init; }
    public bool IsActive => Node.Active;

    Text txtBtn1 => btnOneTitle.Caption;
    Text txtBtn2 => btnTowTitle.Caption;
    Text? txtDday => btnDday?.Get<Text>();

    /// <summary>
    /// Resets what the previous data left behind, such as colours and button widths. Activating the
    /// node also marks the card as taken for FeedController.TakeItem.
    /// </summary>
    public void Init(FeedData data)
    {
        Node.Active = true;
        var cache = DataManager.Instance;
        var sender = string.IsNullOrEmpty(data.senderName) ? cache.ProfileData.DisplayName : data.senderName;
        (txtSenderName.Value, txtDate.Value, txtSubject.Value, txtMessage.Value) = (sender, data.date, data.subject, data.message);

        // A null sprite hides the icon and shows the avatar; the user's own name gives null
        // without a lookup.
        imgSenderIcon.Sprite = sender == cache.AccountData.DisplayName ? null : Resources.FindSprite(PictureFolder + data.senderIcon);
        imgSenderIcon.Node.Active = imgSenderIcon.Sprite is not null;
        mCharacter_Group.Active = imgSenderIcon.Sprite is null;

        if (imgShow is not null)
        {
            imgShow.Sprite = Resources.FindSprite(PictureFolder + data.imageName);
            imgShow.Size(1).SetNativeSize();
        }

        var isFizzet = sender == "Fizzet";
        // Fizzet's purple wins over the card's own colour. Otherwise alpha decides: FeedData.Of
        // turns an unknown colour name into Color.Clear, which becomes white here.
        imgBackground.Color = isFizzet ? Theme.Purple : data.backgroundColor.A > 0 ? data.backgroundColor : Color.White;
        txtSenderName.Color = txtMessage.Color = isFizzet ? Color.White : Color.Black;
        txtDate.Color = isFizzet ? Theme.Lilac : Theme.Muted;
        ShowButtons(data.buttonOneTitle, data.buttonTwoTitle);
    }

    public void ClickButton1()
    {
        // The caption selects the action, and captions are stored with the cards, so changing a
        // FeedButtons text leaves older cards with a button that does nothing.
        switch (txtBtn1.Value)
        {
            case FeedButtons.SetGoal:
                OpenMoneyScene(KEY_FEED_SAVING_GOAL, KEY_MONEY_FIRST_VIEW_SAVING);
                break;
            case FeedButtons.Allowance:
                OpenMoneyScene(KEY_FEED_PARENT_ALLOWANCE);
                break;
            case FeedButtons.Record:
                OpenMoneyScene(KEY_FEED_MONEY_RECORD_TODAY);
                break;
            case FeedButtons.Report:
                NuboGeneral.ChangeScene(Constants.LANEK_REPORT_SCENE);
                break;
        }
    }

    public void ClickButton2()
    {
        if (txtBtn2.Value != FeedButtons.NoExpense)
            return;
        FeedChecker.RestartNoRecordPeriod();
        ToastManager.ShowHint("Got it! Nothing spent today.");
    }

    static void OpenMoneyScene(params string[] firstViewKeys)
    {
        // The flags are set before the scene change, so that they are in place when the money
        // scene starts.
        Array.ForEach(firstViewKeys, key => Prefs.SetInt(key, 1));
        NuboGeneral.ChangeScene(Constants.LANEK_MONEY_SCENE);
    }

    void ShowButtons(string first, string second)
    {
        (txtBtn1.Value, txtBtn2.Value) = (first, second);
        // On a TYPE_C card "D-3" goes to the badge and hides the first button, while "D-7" is not
        // listed and stays on the button.
        var showsBadge = btnDday is not null && first is "D-10" or "D-5" or "D-3" or "D-Day";
        btnDday?.Active = showsBadge;
        txtDday?.Value = first;

        btnOneTitle.Node.Active = first != "" && !showsBadge;
        btnOneTitle.Width(first is FeedButtons.SetGoal or FeedButtons.Report ? WideButton : oriButtonSize.X);
        btnTowTitle.Node.Active = second != "";
        // The parent is the row that also holds the badge, so a countdown alone must keep it
        // active.
        btnOneTitle.Node.Parent!.Active = first != "" || second != "";
    }
}
