/*
 * Visits the task catalogue in three separate sessions, each with its own device, so their order
 * does not matter. One picks tasks, fills in the form for an own task and deletes tasks; one
 * scrolls through the categories as a boy; one fills a routine to its limit.
 */
namespace Nubo.Tour;

sealed class AddTaskTour : Tour
{
    public override void Walk()
    {
        ForMia();
        ForLeo();
        Full();
    }

    // A routine takes 50 tasks: at 48 the catalogue lets two more be picked, at 50 none.
    void Full()
    {
        // Five names are repeated to reach 48 tasks: number 5 wraps round to "Eat breakfast", and
        // the last, number 47, is "Get dressed".
        string[] usual = ["Eat breakfast", "Brush my teeth", "Get dressed", "Read a book", "Walk the dog"];
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene)
            .WithMorningRoutine([.. Enumerable.Range(0, 48).Select(task => usual[task % usual.Length])]).OnRoutineBoard();
        // Three tasks are tapped where two fit, so it is the third that meets the limit.
        Snap(mia.Tap("Edit").Tap("Add task").Tap("Get dressed").Tap("Wake up").Tap("Brush my teeth"), "no-room");
        mia.Tap("Add to routine").Settle();
        Snap(mia.Tap("Add task"), "routine-full");
    }

    void ForMia()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene).OnRoutineBoard();
        Snap(mia.Tap("Add task"), "catalogue");
        Snap(mia.Tap("Get dressed").Tap("Wake up").Tap("Brush my teeth"), "picked");
        Snap(mia.ScrollTo("Ask a parent to give you one. It will show up here."), "no-works");

        // The works are handed over only after the empty hint has been snapped. The second one has
        // an id of its own and pays money, while the first leaves both at their defaults.
        mia.Account.With(Constants.KIDWORKDATA, new KidWorkList
        {
            WorkList =
            [
                new() { WorkName = "Feed the cat", WorkImageId = 1, RewardAmount = 5 },
                new() { WorkID = 1001, WorkName = "Wash the family car, inside and out", WorkImageId = 12, RewardType = ERewardType.Money },
            ],
        });
        Snap(mia.Tap("Make my task"), "form");
        // Save is tapped on an untouched form to bring up what is still needed.
        Snap(mia.Tap("Save"), "form-needs", after: 0.3).Wait(3);
        Snap(mia.Tap("Picture").Tap("(SelectTaskImage_Basic)(4)"), "pictures");
        Snap(mia.Tap("Select").Tap("Category").Tap("Play"), "categories");
        Snap(mia.Tap("OK").Tap("Time"), "minutes").Back();
        mia.Type("What will you do?", "Pillow fight with Bo").Tap("Save").Settle();
        Snap(mia.Tap("Feed the cat"), "works");

        Snap(mia.Tap("My task menu"), "menu");
        mia.Tap("Make a task").Tap("Picture").Tap("(SelectTaskImage_Basic)(7)").Tap("Select");
        // This differs from the task saved above in upper and lower case only, and still counts as
        // taken.
        Snap(mia.Type("What will you do?", "pillow fight with bo"), "name-taken");
        Snap(mia.Tap("Back"), "leaving").Confirm("Leave");
        Snap(mia.Tap("My task menu").Tap("Delete tasks"), "deleting");
    }

    // Every task of the catalogue once more, as a boy sees it: a category's last task brings the whole category into view.
    void ForLeo()
    {
        using var leo = Device.SignedIn("Leo", gender: EGenderType.Male, scene: Device.EmptyScene).OnRoutineBoard().Tap("Add task");
        // GroupBy keeps the rows in their order, so Last is the final row of each category.
        foreach (var category in GoogleDataControl.Instance.ExcelTaskItemList.excel_TaskItems.GroupBy(row => row.TaskType))
            Snap(leo.ScrollTo(category.Last().TaskName), $"boy-{category.Key.ToLowerInvariant()}");
    }
}
