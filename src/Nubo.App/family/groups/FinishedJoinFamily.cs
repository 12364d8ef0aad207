namespace Nubo.App;

/// <summary>The panel for an application that waits for its answer, with a way to take it back.</summary>
public sealed class FinishedJoinFamily : Component
{
    public required Text m_FamilyNameText;
    public required Button m_CancelButton;

    /// <summary>Leads to the home of the lobby that holds the panel.</summary>
    public required Action GoHome { get; init; }

    static PlayfabBase Backend => PlayfabManager.PlayFab;

    public void SetFamilyName(string familyName) => m_FamilyNameText.Value = familyName;

    public void SetApplication(string familyName, GroupApplication application)
    {
        SetFamilyName(familyName);
        m_CancelButton.SetClickEvent(() =>
        {
            NuboGeneral.PlayButtonClickSound();
            Backend.RemoveApplication(application.Group, application.Entity, _ => GoHome());
        });
    }

    /// <summary>Fills the panel with the user's open application, and then says whether there is one.</summary>
    public void FindApplication(Action<bool> then)
    {
        TotalUIController.StartLoading();
        Backend.GetOpenApplication((application, familyName) =>
        {
            SetApplication(familyName, application);
            Finish(found: true);
        }, () => Finish(found: false));

        void Finish(bool found)
        {
            TotalUIController.EndLoading();
            then(found);
        }
    }

    public void OnDoneJoinFamilyButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        GoHome();
    }
}
