namespace Nubo.App;

/// <summary>A row of the works that the parents have made.</summary>
public sealed class MyWorkObjectController : Component
{
    public required WorkCard Card;
    public required Button m_MyWorkButton;
    public required RecommendWorkController m_RecommendWorkController;

    public void OnMyWorkButtonClicked() => m_RecommendWorkController.ShowMyWork(Card.m_KidWork);

    protected override void OnCreated() => m_MyWorkButton.SetClickEvent(OnMyWorkButtonClicked);
}
