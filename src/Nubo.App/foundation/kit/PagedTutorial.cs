namespace Nubo.App;

/// <summary>One page of a tutorial. <paramref name="Showcase"/> is a likeness of the control that it explains.</summary>
public sealed record TutorialPage(string Title, string Text, Node Showcase, Sprite? Pose = null, Color? Ground = null);

/// <summary>Base of the tutorials that are tapped through page by page. <see cref="Kit.Tutorial"/> lays them out.</summary>
public abstract class PagedTutorial : Component
{
    public Node[] m_PageArray = [];
    protected int m_PageIndex;

    public void Init() => ChangeState(m_PageIndex = 0);

    public void ChangeState(int index)
    {
        foreach (var (i, page) in m_PageArray.Index())
            page.Active = i == index;
    }

    public void OnNextPageClicked()
    {
        ChangeState(++m_PageIndex);
        if (m_PageIndex < m_PageArray.Length)
            return;
        Node.Active = false;
        OnReadToEnd();
    }

    /// <summary>After the last page, when the tutorial has hidden itself.</summary>
    protected abstract void OnReadToEnd();
}
