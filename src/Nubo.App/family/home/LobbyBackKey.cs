namespace Nubo.App;

/// <summary>The back key on the screens that share a lobby's back button. It follows that button, however they rebind it.</summary>
public static class LobbyBackKey
{
    /// <summary>Closes the sheet that is up, or else presses the button. Under a dialog or the loading circle it does nothing.</summary>
    public static Action Following(Button backButton) => () =>
    {
        // Only what covers the whole screen reaches into its corner.
        var cover = Game.Current.Input.HitTest(new(1, Screen.Height - 1));
        if (cover is { Name: Kit.BackdropName })
            cover.Find<Button>()?.Clicked.Invoke();
        else if (backButton.Node.IsShown && cover?.FindInParents<TotalUIController>() is null)
            backButton.Clicked.Invoke();
    };
}
