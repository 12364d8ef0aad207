/*
 * Fills the row of one applicant with a name, a label and an avatar, while the list that owns the
 * row handles its two buttons.
 */
namespace Nubo.App;

/// <summary>Someone who has asked to join the family.</summary>
public sealed class RequestObjectController : Component
{
    public required Button m_AllowButton;
    public required Button m_DeleteButton;
    public required Text m_DisplayNameText;
    public required Text m_InforText;
    public required NewShopCharacterController m_CharacterController;

    public void SetRequestInformation(string displayName, EAccountModeType accountMode, string avatarData, EGenderType gender)
    {
        m_DisplayNameText.Value = displayName;
        // An applicant has no role yet, so the label comes from the account kind.
        m_InforText.Value = accountMode == EAccountModeType.ParentAccount ? "Manager" : "Player";
        m_CharacterController.SetSourceData(avatarData, gender);
        m_CharacterController.ResetToUserSettingsOrDefault();
    }
}
