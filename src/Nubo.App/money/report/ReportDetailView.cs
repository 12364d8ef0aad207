namespace Nubo.App.ReportScene;

public sealed class ReportDetailView : Component
{
    public static ReportDetailView? Instance => Scenes.Find<ReportDetailView>();

    public static bool IsShowing => Instance is not null;
}
