namespace Nubo.App;

/// <summary>The frame of the scenes in which a dormant piece can be tried.</summary>
public static class TrialLayout
{
    /// <summary>Nubo says what the page is for, above a sheet with its controls.</summary>
    public static Node Page(string title, string speech, params IEnumerable<Node?> children) =>
        AccountLayout.Page(Kit.Title(title), AccountLayout.Speech(speech), children).Holding(BackButton());

    /// <summary>Leaves the trial for the app's lobby.</summary>
    public static Button BackButton() => Kit.BackButton(() => NuboGeneral.ChangeScene(Constants.LANEK_LOBBY_SCENE)).AtTitleBarLeft();

    /// <summary>Runs <paramref name="action"/> once the components that the scene has so far have started.</summary>
    public static Node ThenStarts(this Node scene, Action action) => scene.With(new Starter(action));

    sealed class Starter(Action action) : Component
    {
        protected override void OnStart() => action();
    }
}
