/*
 * Checks the tab-separated tables that the app ships and the lookup of texts by id. One test reads
 * a small table written in place, and the others load the real content, so a bad edit to a shipped
 * table fails here.
 */
namespace Nubo.App.Tests;

public class ContentTableTests : LibraryTest
{
    [Fact]
    public void Columns_are_found_by_name_and_an_empty_cell_keeps_its_place()
    {
        // Two cells are empty between "2" and "Star". They become an empty string and 0, and
        // "Star" must not slip to the left into WorkName.
        var work = Assert.Single(ContentTable.Read<Excel_WorkItem>("Order\tWorkName\tWorkTimer\tWorkRewardType\r\n2\t\t\tStar\r\n"));

        Assert.Equal((2, "", 0, "Star"), (work.Order, work.WorkName, work.WorkTimer, work.WorkRewardType));
    }

    [Fact]
    public void The_shipped_catalogues_load_with_distinct_ids()
    {
        var tasks = Excel_TaskItemData.Load().excel_TaskItems;
        var works = Excel_WorkItemData.Load().excel_WorkItems;

        Assert.NotEmpty(tasks);
        Assert.NotEmpty(works);
        Assert.Distinct(tasks.Select(task => task.TaskIndex));
        Assert.Distinct(works.Select(work => work.WorkID));
        Assert.All(works, work => Assert.True(work.WorkRewardType is "Star" or "Money"));
    }

    [Fact]
    public void A_text_is_found_by_its_exact_id()
    {
        // The texts have to be loaded before the lookup. An id that differs just in its capitals
        // gives null and one log entry.
        GoogleDataControl.Instance.Initialize();

        Assert.False(string.IsNullOrEmpty(NuboLocalization.GetText("Alarm_0_Start_0")));
        Assert.Null(NuboLocalization.GetText("alarm_0_start_0"));
        Assert.Equal(["[NuboLocalization] Not found text ID: alarm_0_start_0"], Logged);
    }
}
