/*
 * Follows a parent who creates, edits, assigns and deletes works, then looks at allowance, rewards
 * and reports of her family. Mia's device first prepares the data that Ana's later pages show, and
 * the other devices join the same household through mia.Household. Joe's family has no further
 * members, which gives the "alone" pictures. Tim and Sue share a family and edit one work from two
 * devices.
 */
using Nubo.App.MoneyScene;
using static Nubo.Testing.MoneyBookSteps;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.Tour;

sealed class WorksTour : Tour
{
    const string LongName = "Maximilian Alexander";

    public override void Walk()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene).WithPlayedMorning(5, 2, 2).Do(() =>
            Book.Instance.Settings = new() { AllowanceRepeat = (int)REPEAT.WEEKLY, AllowanceDow = 5, AllowanceMoney = "7.5" });
        // The spending of 8 is the row that Ana later opens by tapping "$ 8", so changing this
        // amount breaks that tap.
        mia.WithRecords(Earned(40), Spent(8), Spent(3, category: "Snacks")).Open(Constants.LANEK_REPORT_SCENE).Settle();
        string[] others = [LongName, "Leo", "Ben", "Tom", "Sam", "Noah", "Eli", "Finn"];
        using var ana = mia.Household.NewDevice();
        // Mia's own account goes first, followed by eight new ones, which makes nine members to
        // choose from. Reusing her account is what lets Ana see the records made above.
        ana.SignIn(new TestAccount(ana.Household, "Ana", 1250, parent: true).Settled()
            .WithFamily("Lees", [mia.Account, .. others.Select(name => new TestAccount(ana.Household, name, gender: EGenderType.Male))]));

        Snap(ana.Tap("Works").WaitFor("No works yet"), "none").Tap("Add work");
        Snap(ana, "mine-none").Tap("Recommended");
        Snap(ana, "recommended").Tap("Make a work");
        Snap(ana, "new").Tap("Save");
        // Saving the empty form brings up the complaint about the picture. The walk waits until it
        // is gone before it fills in the form.
        Snap(ana, "incomplete").WaitUntilGone("Pick a picture first.").Tap("Work picture").Tap("WorkImage_11");
        Snap(ana, "pictures").Tap("Select").Type("Name of the work", "Walk with Mr Whiskey").Tap("Time").Pick("Minutes", "20");
        Snap(ana, "minutes").Tap("Done").Tap("Assign to").Tap("Leo");
        Snap(ana, "members").Tap("Done").Tap("Save");
        ana.AddWork("Feed cat/dog").AddWork("Wash the dishes").AddWork("Tidy up the toys").AddWork("Wash the car").AddWork("Set the table");
        // "Feed cat/dog" is already the name of another work in the list, so this renaming leads
        // to the "refused" picture.
        Snap(ana, "list").Tap("Wash the dishes").Type("Name of the work", "Feed cat/dog").Type("Amount", "25");
        Snap(ana, "refused").Tap("Delete work");
        Snap(ana, "delete").Confirm("Cancel").Tap("Back").Tap("Allowance");
        Snap(ana, "allowance").Tap("Reward").Type("Say what went well", "You fed the cat all week long. We are so proud of you!");
        Snap(ana, "reward").Tap("Send");
        Snap(ana, "reward-sent", after: 0.3).Wait(3).Tap("Report");
        Snap(ana, "report").Tap("Previous page");
        Snap(ana, "money").Tap("$ 8");
        Snap(ana, "money-details").Back().Tap("Choose a member");
        // This member was given no records or allowance in the walk, unlike Mia, so the next
        // pictures show the empty pages.
        Snap(ana, "selector").Tap(LongName);
        Snap(ana, "money-none").Tap("Allowance");
        Snap(ana, "allowance-none").Tap("Works").Tap("Add work");
        Snap(ana, "mine");

        using var joe = mia.Household.NewDevice().SignIn(new TestAccount(mia.Household, "Joe", parent: true).Settled().WithFamily("Parks"));
        Snap(joe.Tap("Works").Settle(), "alone").Tap("Add work").Tap("Make a work");
        Snap(joe.Tap("Assign to"), "alone-assign", after: 0.3);

        // Tim renames the work that Sue has open, and Sue saves her own change after his.
        var tim = new TestAccount(mia.Household, "Tim", parent: true, gender: EGenderType.Male);
        using var sue = mia.Household.NewDevice().SignIn(new TestAccount(mia.Household, "Sue", parent: true).Settled()
            .WithFamily("Kims", tim, new TestAccount(mia.Household, "Jin", gender: EGenderType.Male)));
        // Sue's new amount must stay unsaved until Tim has saved his new name. If she saved first,
        // her copy would not be out of date and the wait for "This work has changed" would fail.
        sue.Tap("Works").Settle().AddWork("Wash the car").Tap("Wash the car").Type("Amount", "12");
        using var timsDevice = mia.Household.NewDevice().SignIn(tim.Settled()).Tap("Works").Settle();
        timsDevice.ChooseMember("Jin").Tap("Wash the car");
        timsDevice.Type("Name of the work", "Wash the bikes too").Tap("Save").WaitFor("Add work").Settle();
        Snap(sue.Tap("Save").WaitFor("This work has changed"), "changed-meanwhile", after: 1).Confirm("OK");
        Snap(sue.Settle(), "changed-list");
    }
}
