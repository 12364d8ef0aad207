namespace Nubo.App.MoneyScene;

/// <summary>A developer's aid for trying the view stack: its button closes the view on top.</summary>
public sealed class TestingView : Component
{
    public required Button btnAny;

    protected override void OnStart() => btnAny.SetClickEvent(() => Scenes.Find<ViewManager>()?.PopView());
}
