/*
 * Ties a recommended work's card to its button: a click hands the card's own copy of the work to
 * the list controller for display.
 */
namespace Nubo.App;

/// <summary>A row of the recommended works.</summary>
public sealed class RecommendWorkObjectController : Component
{
    public required WorkCard Card;
    public required Button m_RecommendWorkButton;
    public required RecommendWorkController m_RecommendWorkController;

    public void OnRecommendWorkButtonClicked() => m_RecommendWorkController.ShowRecommendWork(Card.m_KidWork);

    protected override void OnCreated() => m_RecommendWorkButton.SetClickEvent(OnRecommendWorkButtonClicked);
}
