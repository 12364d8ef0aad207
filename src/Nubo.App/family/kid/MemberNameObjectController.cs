/*
 * Shows one member's name and face in the selector, and passes that member to the panel when
 * pressed.
 */
namespace Nubo.App;

/// <summary>A row of the per-kid panel's member selector.</summary>
public sealed class MemberNameObjectController : Component
{
    public required Button m_MemberNameButton;
    public required Text m_MemberNameText;
    public required NewShopCharacterController m_Face;
    public required KidListController m_KidListController;

    KidData m_KidData = new();

    public void SetMemberInformation(KidData kidData)
    {
        // The row keeps its own copy, so a press selects the member as they were when the row was
        // filled. A reused row simply replaces it.
        m_KidData = kidData.DeepCopyKidData();
        m_MemberNameText.Value = kidData.KidAccountData.KidDisplayName;
        kidData.ShowOn(m_Face);
    }

    public void OnMemberNameButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_KidListController.ShowKidData(m_KidData);
    }

    protected override void OnCreated() => m_MemberNameButton.SetClickEvent(OnMemberNameButtonClicked);
}
