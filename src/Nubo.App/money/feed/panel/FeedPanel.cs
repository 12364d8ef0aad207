namespace Nubo.App.NuboFeed;

/// <summary>A panel of feed cards that slides up over its screen. <see cref="FeedLayout.Frame"/> lays it out.</summary>
public abstract class FeedPanel : Component
{
    const float SlideSeconds = 0.3f;

    public Button btnUp = null!;
    public Button btnDown = null!;
    public Button btnRefresh = null!;
    public Node imgNew = null!;
    public Node mFeedPanel = null!;
    public Node empty = null!;
    public FeedChecker mFeedChecker = null!;

    readonly BackKeyHook backKey;
    Vector2 mFeedPanelPosition;

    protected FeedPanel() => backKey = new(Close);

    public abstract void Init();

    public virtual void ShowFeed()
    {
        UpdateUI();
        backKey.Install();
        mFeedPanel.Active = true;
        SlideTo(Vector2.Zero);
    }

    public void HideFeed()
    {
        backKey.Restore();
        SlideTo(mFeedPanelPosition).OnComplete(() => mFeedPanel.Active = false);
    }

    /// <summary>Shows the cards, newest first, and the badge if one was posted since the last time.</summary>
    public void UpdateUI()
    {
        List<FeedData> cards = [.. Enumerable.Reverse(DataManager.Instance.FeedData.Data).Select(FeedData.Of)];
        ShowCards(cards);
        empty.Active = cards.Count == 0;
        imgNew.Active = MoneyScene.MoneyPrefs.Take(FeedManager.PLAYERPREFS_FEED_NEW);
    }

    protected abstract void ShowCards(List<FeedData> cards);

    protected virtual IEnumerator Refresh()
    {
        const float seconds = 0.5f;
        mFeedChecker.Refresh();
        btnRefresh.Node.RotateTo(-360, seconds).From(0);
        yield return Wait.RealSeconds(seconds);
        Init();
        ShowFeed();
    }

    protected override void OnStart()
    {
        // Noted only here: during a refresh the panel is open.
        mFeedPanelPosition = mFeedPanel.AnchoredPosition;
        btnUp.SetClickEvent(ShowFeed);
        btnDown.SetClickEvent(Close);
        btnRefresh.SetClickEvent(() => StartSequence(Refresh()));
        Init();
    }

    // A refresh that is under way would open the panel again.
    void Close()
    {
        StopAllSequences();
        HideFeed();
    }

    Tween SlideTo(Vector2 position)
    {
        mFeedPanel.KillTweens();
        return mFeedPanel.MoveTo(position, SlideSeconds).Eased(Ease.OutCubic);
    }
}
