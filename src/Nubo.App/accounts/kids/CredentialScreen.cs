namespace Nubo.App;

/// <summary>A child's avatar and name above what they sign in with. <see cref="KidAccountLayout"/> sets the fields.</summary>
public class CredentialScreen : Component
{
    public Text m_DisplayNameText = null!;
    public Text m_UserNameText = null!;
    public Text m_PassWordText = null!;
    public NewShopCharacterController m_CharacterController = null!;
    public Node m_ButtonGroup = null!;

    public void SetAccountInformation(string displayName, string userName, string password, string avatarData, EGenderType gender)
    {
        (m_DisplayNameText.Value, m_UserNameText.Value, m_PassWordText.Value) = (displayName, userName, password);
        m_CharacterController.SetSourceData(avatarData, gender);
        m_CharacterController.ResetToUserSettingsOrDefault();
    }
}
