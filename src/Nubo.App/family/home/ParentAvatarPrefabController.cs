namespace Nubo.App;

/// <summary>One family member's tile on the home: their avatar above their name.</summary>
public sealed class ParentAvatarPrefabController : Component
{
    public required Text m_NameText;
    public required NewShopCharacterController m_CharacterController;
    public required Button m_Button;
    public required Image m_ButtonImage;
    public required Node m_ButtonArrowGo;
    public required Color m_ButtonParentColor;
    public required Color m_ButtonKidColor;

    /// <summary><paramref name="avatar"/> is the text of another member's avatar record, if they have one.</summary>
    public void SetData(string? playfabId, string? avatar, string displayName, EGenderType eGender)
    {
        var isOwn = playfabId == NuboGeneral.SafePlayfabID;
        if (!isOwn)
            m_CharacterController.SetSourceData(avatar, eGender);
        m_CharacterController.ResetToUserSettingsOrDefault();

        m_ButtonImage.Color = isOwn ? m_ButtonParentColor : m_ButtonKidColor;
        m_ButtonArrowGo.Active = false;
        m_NameText.Value = displayName;
        m_Button.Clicked.Clear();
    }
}
