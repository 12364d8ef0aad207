/*
 * Takes a new title for the routine being edited. SetTitleText loads the old one with saving off,
 * typing turns it on unless the field is empty, and saving writes to the working copy before the
 * lobby shows the title. While open, the page borrows the lobby's previous button, and OnHidden
 * gives it back.
 */
namespace Nubo.App;

/// <summary>The page on which a routine gets its title.</summary>
public sealed class EditTitleControl : LobbyPanel
{
    public required Button m_PreviousButton;
    public required InputField m_EditTitleInputField;
    public required Button m_SaveTitleButton;

    bool m_BCanSaveTitle;

    public void SetTitleText(string title)
    {
        m_EditTitleInputField.Value = title;
        m_EditTitleInputField.Focus();
        // Comes after the value is set, so that a change event from that can't leave saving on for
        // an untouched title.
        AllowSaving(false);
    }

    public void CheckEditTitleInputField() => AllowSaving(m_EditTitleInputField.Value != "");

    public void OnSaveTitleButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (!m_BCanSaveTitle)
            return;

        var title = m_TimeLobbySceneManager.TempRoutineData.RoutineTitle = m_EditTitleInputField.Value;
        m_TimeLobbySceneManager.SetRoutineTitleText(title, isChanged: true);
        Close();
    }

    protected override void OnCreated() => m_EditTitleInputField.Changed.Wire(_ => CheckEditTitleInputField());

    protected override void OnShown()
    {
        base.OnShown();
        m_PreviousButton.Node.Active = true;
        m_PreviousButton.SetClickEvent((Action)NuboGeneral.PlayButtonClickSound + Close);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        m_PreviousButton.SetClickEvent(() => m_TimeLobbySceneManager.EditPreviousButtonAction(isSound: true));
        // The edit page has a discard button in the same corner, so this one hides during editing.
        m_PreviousButton.Node.Active = !m_TimeLobbySceneManager.BIsEdit;
    }

    void AllowSaving(bool allowed)
    {
        m_BCanSaveTitle = allowed;
        m_SaveTitleButton.Recolor(allowed ? Tone.Primary : new(Constants.DisableColorType, Theme.Muted));
    }
}
