/*
 * Builds the child's report scene and wires its managers together. The buttons go into a
 * TimeReportManager first, and ReportPagesLayout then builds the pages for that manager. Only
 * after that can the view manager take m_ReportView from it, because the field starts out null.
 */
using Nubo.App.ReportScene;
using static Nubo.App.Kit;

namespace Nubo.App;

public static class TimeReportLayout
{
    const float CelebrateRoom = 148;

    public static Node Build()
    {
        var share = IconButton(MaterialIconKind.ShareVariant, "Share").At(Align.TopRight, -Theme.Margin, -Theme.Margin);
        var celebrate = PillButton("Celebrate", Tone.Accent, icon: MaterialIconKind.PartyPopper);
        var celebration = Column(Caption().Lines(1).As(out var hint), celebrate)
            .Gap(12).DockBottom(ReportPagesLayout.DotsHeight, Theme.Margin);
        // The celebration sits inside m_ButtonGroup and is also kept as m_CelebrateGroup. Sharing
        // can so hide all the buttons for the screenshot, while the money page hides the
        // celebration alone.
        var report = new TimeReportManager
        {
            m_ButtonGroup = Stack(share, celebration),
            m_PreviousButton = BackButton().AtTitleBarLeft(),
            m_CelebrateGroup = celebration,
            m_CelebrateButton = celebrate,
            m_CelebrateHint = hint,
        };
        share.OnClick(report.OnShareScreenButtonClicked);
        celebrate.OnClick(report.OnCelebrateButtonClick);

        var pages = ReportPagesLayout.Build(report, CelebrateRoom).Inset(top: Theme.TitleBarHeight);
        var views = new ViewManager { mReportView = report.m_ReportView, mReportDetailView = report.m_ReportView.reportDetailView };
        var shell = new ReportSceneManager { mDataManager = new(), mViewManager = views };
        return Scene(
                TitleBar(Title("My report")).DockTop(),
                pages,
                report.m_ButtonGroup,
                report.m_PreviousButton)
            .With(report, views, shell.mDataManager, shell);
    }
}
