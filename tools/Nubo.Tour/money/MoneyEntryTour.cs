/*
 * Records an earning and a spending through the entry pages, and makes, uses and deletes a
 * category of the child's own. Settings pages and popups follow, the latter opened directly on
 * PopupManager. The category steps build on each other: it must exist before its name can clash,
 * and be used by a record before deletion warns about that.
 */
using Nubo.App.MoneyScene;

namespace Nubo.Tour;

sealed class MoneyEntryTour : Tour
{
    public override void Walk()
    {
        using var mia = Device.SignedIn("Mia", stars: 200, scene: Device.EmptyScene).AtHomeWithMoney();
        // Cleared before "New record" is tapped, so that the entry page greets the child as on
        // first use.
        mia.Do(() => ExtraDataManager.SetData("WroteFirstEarning", null, saveToServer: false));
        Snap(mia.Tap("New record"), "first-use");
        Snap(mia.Confirm("OK").Type("120.5"), "amount");
        Snap(mia.Tap("OK").Tap("Birthday"), "earning-categories");
        Snap(mia.Tap("OK"), "date");
        Snap(mia.Tap("Calendar").Tap("4"), "calendar");
        Snap(mia.Tap("OK").Type("Write a memo", "From Grandma").Tap("Close"), "quit");
        mia.Confirm("Stay").Tap("Save").Wait(5);

        Snap(mia.Tap("New record").Type("12345678"), "long-amount");
        Snap(mia.Tap("OK"), "spending-categories");
        // No category has been made yet, so this shows what "Delete" does when there is nothing to
        // remove.
        Snap(mia.Tap("My categories").Confirm("Delete"), "delete-none", after: 0.8).Tap("Save");
        Snap(mia.Tap("Make my own"), "make-empty");
        Snap(mia.Tap("Pick a picture").Tap("CategoryItem25"), "pictures");
        Snap(mia.Tap("OK").Type("Category name", "Wonderful hamsters"), "make-full");
        Snap(mia.Tap("Save").Tap("Wonderful hamsters"), "own-category");
        // Repeats the name and the picture of the category just saved, which leads to the
        // "duplicate" picture.
        mia.Tap("Make my own").Type("Category name", "Wonderful hamsters").Tap("Pick a picture").Tap("CategoryItem25").Tap("OK");
        Snap(mia, "name-taken").Tap("Save");
        Snap(mia, "duplicate").Confirm("OK").Tap("Back");
        Snap(mia.Tap("My categories"), "category-options");
        Snap(mia.Confirm("Delete"), "delete-mode", after: 0.8);
        // Saves a record under the new category. Without that record, deleting the category would
        // not lead to "category-in-use".
        mia.Tap("Save").Tap("Wonderful hamsters").Tap("OK").Tap("Save").Wait(10);
        mia.Tap("New record").Type("1").Tap("OK").Tap("My categories").Confirm("Delete");
        Snap(mia.Tap("Delete category"), "category-in-use");
        Snap(mia.Confirm("Continue"), "delete-records").Confirm("Delete").Tap("Close").Confirm("Leave");

        Snap(mia.Tap("Settings").Tap("Currency"), "currencies");
        Snap(mia.Tap("OK").Tap("Allowance").Tap("Day of the month").Pick("Day", "15"), "days");
        mia.Tap("OK").Tap("Back").Tap("Back");

        var popups = mia.Get<PopupManager>();
        Snap(mia.Do(() => popups.PopComplete(null)), "complete").Wait(2);
        Snap(mia.Do(() => popups.PopResultFail(null, null)), "fail").Wait(2);
        Snap(mia.Do(() => popups.PopChoreCheckPopup(50, null, null)), "chore").Confirm("Take it");
        Snap(mia.Do(() => popups.PopResult1("You Earned", "+", "50", "You are amazing!", 10, Theme.Yellow, null, null)), "result");
    }
}
