/*
 * Fills one row of the member list and decides which of its buttons the viewer may use. A list
 * screen takes a row from its pool and calls SetMemberInformation, which overwrites the text,
 * colours, buttons and avatar, since the row may have shown someone else before.
 */
namespace Nubo.App;

/// <summary>One member in the family's list.</summary>
public sealed class MemberObjectController : Component
{
    /// <summary>The whole row, which does the same as <see cref="m_DetailButton"/>.</summary>
    public required Button m_InformButton;
    public required Button m_DetailButton;
    public required Button m_RemoveButton;
    public required Text m_DisplayNameText;
    public required Text m_InforText;
    public required Node m_ManagerBackground;
    public required Node m_PlayerBackground;
    public required NewShopCharacterController m_CharacterController;

    public string m_PlayfabID { get; private set; } = "";

    /// <summary>The user name of a member whose account a parent made; empty for anyone else.</summary>
    public string KidUserName => DataManager.Instance.ParentData.KidDataList
        .Select(member => member.KidAccountData)
        .FirstOrDefault(account => account.KidPlayfabID == m_PlayfabID && account.KidUserName.Length > 0)?.KidUserName ?? "";

    public void SetMemberInformation(
        string playfabID, string displayName, string roleId, string avatarData, bool viewerIsParent, EGenderType gender)
    {
        // Set first, because KidUserName looks up the account by this ID and is read further down
        // for the detail button.
        m_PlayfabID = playfabID;
        var (isMe, isCreator) = (playfabID == NuboGeneral.SafePlayfabID, playfabID == DataManager.Instance.GroupData.CreatorID);
        // The creator counts as a manager whatever role comes with the row, for the label as well
        // as for the colours.
        var manages = isCreator || roleId == GroupRoles.Admins;

        m_DisplayNameText.Value = isMe ? displayName + " (me)" : displayName;
        m_InforText.Value = isCreator ? "Creator" : manages ? "Manager" : "Player";
        m_InforText.Color = manages ? Tone.Violet.Ink : Tone.Rose.Ink;
        (m_ManagerBackground.Active, m_PlayerBackground.Active) = (manages, !manages);
        // A parent can remove others, but neither themselves nor the creator; a second manager
        // therefore does get the button.
        m_RemoveButton.Node.Active = viewerIsParent && !isMe && !isCreator;
        // Details exist only for accounts with a stored kid user name. Otherwise the detail button
        // disappears, while the row stays visible and just stops reacting.
        m_InformButton.Interactable = m_DetailButton.Node.Active = viewerIsParent && KidUserName.Length > 0;

        m_CharacterController.SetSourceData(avatarData, gender);
        m_CharacterController.ResetToUserSettingsOrDefault();
    }
}
