/*
 * Shows one member and whether they are chosen, and reports each click to the sheet. The row's
 * flag only mirrors the list in AssignWorkController, so both must change together.
 */
namespace Nubo.App;

/// <summary>A member's row in the choice of who gets a work.</summary>
public sealed class AssignWorkObjectController : Component
{
    static readonly Color UnselectedNameColor = Color.Rgb(0xB3B3C7);

    public required Image m_AssignWorkImage;
    public required NewShopCharacterController m_Face;
    public required Text m_KidNameText;
    public required AssignWorkController m_AssignWorkController;

    string m_KidID = "";
    bool m_IsSelected = true;

    public void SetMember(KidData member, bool isSelected)
    {
        (m_KidID, m_KidNameText.Value) = (member.Id, member.KidAccountData.KidDisplayName);
        member.ShowOn(m_Face);
        // Only the look is set here. The sheet took the value from its list, so reporting it back
        // is not needed.
        Select(isSelected);
    }

    public void OnAssignKidWorkButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Select(!m_IsSelected);
        // Sent after the flip, so the sheet receives the new state.
        m_AssignWorkController.SetAssigned(m_KidID, m_IsSelected);
    }

    void Select(bool isSelected)
    {
        m_IsSelected = isSelected;
        m_AssignWorkImage.Color = isSelected ? Theme.Purple : Theme.White;
        m_KidNameText.Color = isSelected ? Theme.Purple : UnselectedNameColor;
    }
}
