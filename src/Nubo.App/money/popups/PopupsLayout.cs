namespace Nubo.App.MoneyScene;

static class PopupsLayout
{
    public static PopupManager Build() => Stack().Named("Popups").Add(new PopupManager());
}
