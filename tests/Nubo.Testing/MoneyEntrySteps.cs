using Nubo.App.MoneyScene;

namespace Nubo.Testing;

/// <summary>Taps through the entry of money records and goals.</summary>
public static class MoneyEntrySteps
{
    extension(Device device)
    {
        /// <summary>Opens the money scene as someone who has read its tutorials and its first notice.</summary>
        public Device AtHomeWithMoney() => device.Do(() =>
        {
            foreach (var tutorial in Enum.GetNames<MoneyTutorial.ETutorial>())
                Prefs.SetInt(PlayerPreferences.Key($"{tutorial}Tutorial"), 1);
            ExtraDataManager.SetData_True("WroteFirstEarning", saveToServer: false);
        }).Open(Constants.LANEK_MONEY_SCENE).Settle();

        /// <summary>Records an amount from a main view. A saving has no category.</summary>
        public Device Enter(string kind, string amount, string? category = null)
        {
            device.Tap("New record").Tap(kind).Type(amount).Tap("OK");
            if (category is not null)
                device.Tap(category).Tap("OK");
            return device.Tap("Save").Settle();
        }

        /// <summary>Fills in the open goal view and promises.</summary>
        public Device PromiseGoal(string title, string amount, string period = "1 Month") =>
            device.Type("Name your goal", title).Type("Amount", amount).Tap(period).Tap("Save").Confirm("I promise!").Settle();

        /// <summary>From the category step, and back to it.</summary>
        public Device MakeCategory(string title) =>
            device.Tap("Make my own").Tap("Pick a picture").Tap("CategoryItem4").Tap("OK").Type("Category name", title).Tap("Save");
    }
}
