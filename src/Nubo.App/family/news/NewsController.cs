/*
 * Opens one news item and, on its button, either closes or swaps the text for a star panel and
 * credits the bonus. ShowNews binds the amount and reason into the click handler, so
 * OnNewsButtonClicked works with the values of the item on show. The popup hides itself once
 * ShowStars has waited its 3 seconds.
 */
namespace Nubo.App;

/// <summary>The popup that shows one news item and pays the stars for reading it.</summary>
public sealed class NewsController : Component
{
    const float StarSeconds = 3;

    public required Node m_NewsGroup;
    public required Node m_StarGroup;
    public required Text m_NewsTitleText;
    public required Text m_NewsContentText;
    public required Text m_NewsButtonText;
    public required Text m_StarAmountText;
    public required Button m_NewsButton;
    Sequence? ShowStarCoroutine;

    /// <param name="reason">What the bonus is paid for, once (see <see cref="PayoutReason.News"/>).</param>
    public void ShowNews(string title, string content, int stars, string? reason = null)
    {
        (m_NewsGroup.Active, m_StarGroup.Active) = (true, false);
        (m_NewsTitleText.Value, m_NewsContentText.Value) = (title, content);
        m_NewsButtonText.Value = stars > 0 ? "Bonus stars" : "OK";
        if (stars > 0)
            m_StarAmountText.Value = $"+ {stars}";
        m_NewsButton.SetClickEvent(() => OnNewsButtonClicked(stars, reason));
        Node.Active = true;
    }

    public void OnNewsButtonClicked(int stars, string? reason = null)
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.News_BonusStars);
        // Zero or less means no bonus: the popup closes at once and nothing is credited.
        if (stars <= 0)
        {
            Node.Active = false;
            return;
        }

        m_NewsGroup.Active = false;
        // An earlier run that is still waiting would hide the popup in the midst of the new one,
        // so it is stopped first.
        ShowStarCoroutine?.Stop();
        ShowStarCoroutine = StartSequence(ShowStars());
        DataManager.Instance.TotalStar += stars;
        StarBalance.Credit(stars, NuboGeneral.UpdateStarNumberInUI, reason);
    }

    IEnumerator ShowStars()
    {
        SoundManager.Instance.PlaySE("Star_1");
        m_StarGroup.Active = true;
        yield return Wait.Seconds(StarSeconds);
        m_StarGroup.Active = false;
        Node.Active = false;
    }
}
