/*
 * Checks the built-in task list row by row, so that a task added with a missing picture, an odd
 * time or an incomplete set of reminder texts fails here.
 */
namespace Nubo.App.Tests;

public sealed class TaskCatalogueTests : LibraryTest
{
    [Fact]
    public void Every_task_has_a_picture_of_its_own_a_sensible_time_and_five_reminders()
    {
        GoogleDataControl.Instance.Initialize();
        var rows = GoogleDataControl.Instance.ExcelTaskItemList.excel_TaskItems;
        ETaskType[] categories = [.. Enum.GetValues<ETaskType>().Where(type => type is > ETaskType.MyTask and < ETaskType.KidWork)];

        Assert.InRange(rows.Count, 48, int.MaxValue);
        // Distinct keeps the order of first appearance, so the rows have to introduce the
        // categories in the order of the enum, with none missing. The bounds above leave out
        // MyTask and KidWork themselves.
        Assert.Equal(categories.Select(type => $"{type}"), rows.Select(row => row.TaskType).Distinct());
        Assert.All(rows, row =>
        {
            Assert.InRange(row.TaskTimerDefault, 1, 60);
            Assert.InRange(row.StarCount, 1, 10);
            Assert.All(Layers(row), layer => Assert.NotNull(Resources.FindSprite("Image/_TaskIcon/" + layer)));

            // They follow the child's name and a comma.
            var reminders = Enumerable.Range(0, 5).Select(i => NuboLocalization.GetText($"Alarm_{row.TaskIndex}_Start_{i}") ?? "");
            Assert.All(reminders, line => Assert.Matches("^[a-z].+[.!?]$", line));
        });
        // Compares the contents of the drawings, not their names, so a copy saved under a second
        // name fails too.
        Assert.Distinct(rows.SelectMany(row => new[] { row.TaskMain_Female, row.TaskMain_Male })
            .Select(main => Resources.Text($"pictures/Image/_TaskIcon/{main}.svg")));
    }

    static string[] Layers(Excel_TaskItem row) =>
    [
        row.TaskMain_Female, row.TaskSkin_Female, row.TaskHair_Female, row.TaskFront_Female,
        row.TaskMain_Male, row.TaskSkin_Male, row.TaskHair_Male, row.TaskFront_Male,
    ];
}
