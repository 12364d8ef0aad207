/*
 * Ties a card in the member's list to its button, so that a click opens the card's copy of the
 * work for editing.
 */
namespace Nubo.App;

/// <summary>A row of the selected member's works.</summary>
public sealed class WorkObjectController : Component
{
    public required WorkCard Card;
    public required Button m_MyWorkButton;
    public required WorkListController m_WorkListController;

    public void OnMyWorkButtonClicked() => m_WorkListController.ShowEditWork(Card.m_KidWork);

    protected override void OnCreated() => m_MyWorkButton.SetClickEvent(OnMyWorkButtonClicked);
}
