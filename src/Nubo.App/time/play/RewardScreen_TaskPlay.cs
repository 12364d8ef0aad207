namespace Nubo.App;

/// <summary>What the two finish screens share: a reward count that pops in, and pays as it does.</summary>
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

    protected bool IsRewardOwed => isOwed;

    /// <param name="owed">False shows the amount without paying it.</param>
    protected void PromiseReward(int amount, bool withScore = true, bool owed = true)
    {
        HoldBackKey();
        (m_StarPoint, score, isOwed) = (amount, withScore ? amount : 0, owed);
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

    /// <summary>Pays the promised stars and score, unless they have been paid.</summary>
    protected void PayReward(Action? then = null, Action? booked = null)
    {
        if (!isOwed)
            return;
        isOwed = false;
        m_StarAnimation.Play();
        SoundManager.Instance.PlaySE(SoundList.STAR_1);
        m_TimePlaySceneManager.SaveStar(m_StarPoint, booked: booked);
        m_TimePlaySceneManager.SaveScore(score, then);
    }
}
