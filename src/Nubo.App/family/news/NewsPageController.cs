namespace Nubo.App;

/// <summary>The page of my page that lists all news.</summary>
public sealed class NewsPageController : Component
{
    public required Text m_NewsContent;
    public required MyPageController m_MyPageController;

    /// <summary>Shown in place of the list while there are no news.</summary>
    public required Node EmptyNote { get; init; }

    public required Node List { get; init; }

    public void OnOKButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_MyPageController.ChangeState(MyPageController.EMyPageState.MyPage);
    }

    protected override void OnShown()
    {
        // Read once, unless that failed.
        if (List.Active || EmptyNote.Active)
            return;
        TotalUIController.StartLoading();
        PlayfabManager.PlayFab.ReadTitleNews(reply =>
        {
            TotalUIController.EndLoading();
            m_NewsContent.Value = string.Concat(reply.News.Select(Entry));
            (List.Active, EmptyNote.Active) = (reply.News.Count > 0, reply.News.Count == 0);
        });
    }

    static string Entry(TitleNewsItem item) =>
        $"<size='50'><color='#6526E9'>{item.Title}\n</color></size><size='30'><color='#7B7B8F'>{item.Body}\n\n</color></size>";
}
