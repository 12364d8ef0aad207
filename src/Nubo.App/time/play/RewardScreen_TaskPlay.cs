namespace Nubo.App;

/// <summary>
/// What the two finish screens share: a reward paid with the save that earns it, and a reward count that pops in to show it. However
/// the app ends after that save, the reward has gone with it.
/// </summary>
public abstract class RewardScreen_TaskPlay(RewardCount count) : TaskPlay_P
{
    protected readonly TweenAnimation m_StarPointAnimationObject = count.Entrance;
    protected readonly Image m_RewardIconImage = count.Icon;
    readonly Text m_StarPointTextOutLine = count.Outline;
    readonly Text m_StarPointText = count.Amount;
    readonly TweenAnimation m_StarAnimation = count.Spin;
    int m_StarPoint;
    int score;
    bool isOwed;
    string reason = "";

    /// <param name="reason">What the stars are paid for, once, whichever computer pays them first (see <see cref="PayoutReason"/>).</param>
    /// <param name="owed">False shows the amount without paying it.</param>
    protected void PromiseReward(int amount, string reason, bool withScore = true, bool owed = true)
    {
        HoldBackKey();
        (m_StarPoint, score, isOwed, this.reason) = (amount, withScore ? amount : 0, owed, reason);
        m_StarPointTextOutLine.Value = m_StarPointText.Value = $"+ {amount}";
        m_StarPointAnimationObject.Node.Active = false;
        m_StarPointAnimationObject.Rewind();
        m_StarAnimation.Rewind();
    }

    protected void ShowRewardCount()
    {
        m_StarPointAnimationObject.Node.Active = true;
        m_StarPointAnimationObject.Play();
    }

    /// <summary>The count has come up: its star spins for the stars paid.</summary>
    protected void ShowPaid()
    {
        m_StarAnimation.Play();
        SoundManager.Instance.PlaySE(SoundList.STAR_1);
    }

    /// <summary>
    /// Pays the promised stars and score, unless they have been paid. Called as the save that earns them is kept, so that the credit
    /// goes into the outbox's file in the same write as that save.
    /// </summary>
    /// <returns>Whether it paid.</returns>
    protected bool PayReward(Action? then = null, Action? booked = null)
    {
        if (!isOwed)
            return false;
        isOwed = false;
        m_TimePlaySceneManager.SaveStar(m_StarPoint, reason, booked: booked);
        m_TimePlaySceneManager.SaveScore(score, reason, then);
        return true;
    }
}
