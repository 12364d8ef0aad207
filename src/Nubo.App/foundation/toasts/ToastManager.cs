namespace Nubo.App;

/// <summary>
/// The toast that drops in from the top; later ones wait their turn. A reward is paid when it is earned, to whoever is signed in
/// then: its toast only shows it, so that quitting or logging out while toasts wait loses nothing.
/// </summary>
public sealed class ToastManager : Singleton<ToastManager>
{
    public const float TARGET_POS_Y = 352;
    public const float TIME_SHOW = 3;
    const float MoveSeconds = 0.2f;
    const float NumberBesideStarX = 25;
    const int NoAmount = -1;

    public Text msgTxt = null!;
    public Text msgTxt_2Reward = null!;
    public Text numberTxt = null!;
    public Node go1Reward = null!;
    public Image iconImg = null!;
    public Node type2Go = null!;
    public Text type2MsgTxt = null!;
    public Node moveGo = null!;
    public Button btnCallback = null!;
    public Color titleColor_Star = Color.White;
    public Color titleColor_Score = Color.White;

    readonly Queue<Config> queue = new();
    Config? shown;
    float startPosY = -1;

    public static Node Target => Instance.moveGo;

    /// <summary>A plain message without a reward. It is markup: escape what a user typed.</summary>
    public static void Show(string msg, Action? clickCallback = null) => Show(msg, NoAmount, NoAmount, NoAmount, clickCallback);

    /// <summary>Explains a tap that can do nothing. It waits its turn like any toast, but once only: more taps don't pile up.</summary>
    public static void ShowHint(string msg)
    {
        var toasts = Instance;
        if (toasts.shown?.msgContent != msg && !toasts.queue.Any(waiting => waiting.msgContent == msg))
            Show(msg);
    }

    /// <param name="reason">What the reward is paid for, once (see <see cref="PayoutReason"/>).</param>
    public static void Show(Config config, string? reason = null) =>
        Show(config.msgContent, config.earnStars, config.loseStars, config.earnScores, config.clickCallback, reason: reason);

    /// <summary>
    /// As <see cref="Show(Config, string)"/>, for a reward whose claim pays its stars: only its score is paid here, for the claim's
    /// <paramref name="reason"/>, since every computer that made the claim while it could not know of the others' shows it.
    /// </summary>
    public static void ShowClaimed(Config config, string? reason = null) => Show(
        config.msgContent, config.earnStars, config.loseStars, config.earnScores, config.clickCallback, starsArePaid: true, reason);

    public static void Show(
        string msg, int earnStars, int loseStars, int earnScores, Action? clickCallback = null, bool starsArePaid = false,
        string? reason = null)
    {
        var toast = new Config
        {
            msgContent = msg,
            earnStars = earnStars,
            loseStars = loseStars,
            earnScores = earnScores,
            clickCallback = clickCallback,
        };
        if (!IsPlain(toast) && earnStars < 1 && loseStars < 1 && earnScores < 1)
            throw new ArgumentException($"The reward '{msg}' has no amount.");

        // Shown or queued before it is paid: a score can raise the level, whose own toast has to come after this one.
        if (Target.Active)
            Instance.queue.Enqueue(toast);
        else
            Instance.Present(toast);
        if (!IsPlain(toast))
            Pay(toast, starsArePaid, reason);
    }

    /// <summary>Moves the toast out, and then shows the next.</summary>
    public static void Hide() => Instance.MoveOut();

    /// <summary>Puts away the toast on screen and those that wait: the next user must not see them. They are paid already.</summary>
    public static void ClearQueue()
    {
        if (!HavingInstance)
            return;
        Instance.queue.Clear();
        if (Target.Active)
            Hide();
    }

    protected override void OnCreated()
    {
        Node.AddChild(ToastLayout.RewardPanel(this));
        startPosY = moveGo.LocalPosition.Y;
    }

    static bool IsPlain(Config toast) => toast is { loseStars: NoAmount, earnScores: NoAmount };

    void Present(Config toast)
    {
        Log.Info("Show Toast: " + toast.msgContent);

        shown = toast;
        moveGo.Active = btnCallback.Interactable = true;
        moveGo.KillTweens();
        moveGo.MoveLocalYTo(TARGET_POS_Y, MoveSeconds).Eased(Ease.OutBack);
        Tween.After(moveGo, TIME_SHOW, MoveOut);
        btnCallback.SetClickEvent(toast.clickCallback + MoveOut);

        var plain = IsPlain(toast);
        (type2Go.Active, msgTxt.Node.Active) = (plain, !plain);
        go1Reward.Active = msgTxt_2Reward.Node.Active = false;
        (plain ? type2MsgTxt : msgTxt).Value = toast.msgContent;
        if (plain)
            return;

        var (stars, score) = AmountsOf(toast);
        if (HasOneAmount(toast))
            ShowOneAmount(stars, score);
        else
            ShowBothAmounts(stars, score);
    }

    static void Pay(Config toast, bool starsArePaid, string? reason)
    {
        var ((stars, score), both) = (AmountsOf(toast), !HasOneAmount(toast));
        if ((both || score <= 0) && !starsArePaid)
            NuboGeneral.AddStar(stars, reason);
        if (both || score > 0)
            NuboGeneral.AddScore(score, reason);
        NuboGeneral.UpdateStarNumberInUI();
    }

    /// <summary>The signed change of stars, and the score.</summary>
    static (int Stars, int Score) AmountsOf(Config toast) =>
        (toast.earnStars > 0 ? toast.earnStars : -Math.Max(0, toast.loseStars), toast.earnScores);

    // With one amount the toast shows, and pays, the score if there is one, else the stars.
    static bool HasOneAmount(Config toast)
    {
        var (earned, lost, score) = (toast.earnStars, toast.loseStars, toast.earnScores);
        return earned + lost == 0 || lost + score == 0 || earned + score == 0;
    }

    void ShowOneAmount(int stars, int score)
    {
        var isScore = score > 0;
        go1Reward.Active = true;
        iconImg.Node.Active = stars != 0;
        (numberTxt.Value, numberTxt.Color) = isScore ? ($"Score + {score}", titleColor_Score) : (Signed(stars), titleColor_Star);
        numberTxt.Node.LocalPosition = numberTxt.Node.LocalPosition with { X = isScore ? 0 : NumberBesideStarX };
    }

    void ShowBothAmounts(int stars, int score)
    {
        // The leading blanks leave room for the star.
        msgTxt_2Reward.Value =
            $"       {Signed(stars)}".StyleText(titleColor_Star) + $"        Score + {score}".StyleText(titleColor_Score);
        msgTxt_2Reward.Node.Active = true;
    }

    static string Signed(int stars) => stars < 0 ? $"- {-stars}" : $"+ {stars}";

    void MoveOut()
    {
        btnCallback.Interactable = false;
        moveGo.KillTweens();
        moveGo.MoveLocalYTo(startPosY, MoveSeconds).Eased(Ease.OutBack).OnComplete(() =>
        {
            (moveGo.Active, shown) = (false, null);
            if (queue.TryDequeue(out var next))
                Present(next);
        });
    }

    /// <summary>A toast, and a row of the reward table.</summary>
    public sealed class Config
    {
        public string id = "";
        public string msgContent = "";
        public int earnStars;

        /// <summary>A positive number.</summary>
        public int loseStars;

        public int earnScores;

        [System.Text.Json.Serialization.JsonIgnore]
        public Action? clickCallback;

        public override string ToString() => Json.Write(this);
    }
}
