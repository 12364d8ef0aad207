namespace Nubo.App;

/// <summary>
/// A parent gives a kid account of the family a new password from its sign-in details. The server signs the kid out on every
/// device, and keeps the new password for these details. <see cref="KidAccountLayout"/> sets the fields.
/// </summary>
public sealed class NewKidPasswordController : Component
{
    public InputFieldControl m_PasswordField = null!;
    public Button m_SaveButton = null!;
    public Text m_NoteText = null!;

    string kidId = "";
    Action<string> changed = _ => { };

    public void Open(string kidPlayfabId, string kidName, Action<string> onChanged)
    {
        NuboGeneral.PlayButtonClickSound();
        (kidId, changed) = (kidPlayfabId, onChanged);
        m_NoteText.Value = $"{kidName} is logged out on every device, and logs in again with the new one.";
        m_PasswordField.ResetInputField();
        Node.Active = true;
    }

    public void OnSaveButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (!m_PasswordField.BCheckConfrim)
            return;
        var password = m_PasswordField.GetText();
        TotalUIController.StartLoading();
        PlayfabManager.PlayFab.SetKidPassword(kidId, password, () =>
        {
            TotalUIController.EndLoading();
            Node.Active = false;
            changed(password);
        }, error =>
        {
            TotalUIController.EndLoading();
            AccountPopups.ShowRefusal(error, "New Password Error");
        });
    }

    public void OnCancelButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Node.Active = false;
    }

    protected override void OnCreated() =>
        m_PasswordField.Check(Forms.IsLongEnoughPassword, () => m_SaveButton.ShowComplete(m_PasswordField.BCheckConfrim));
}
