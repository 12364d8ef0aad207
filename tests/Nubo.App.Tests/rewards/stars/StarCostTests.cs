using Nubo.Protocol;

namespace Nubo.App.Tests;

/// <summary>A cost taken on a computer that shows fewer stars than the server holds, since stars came on another one.</summary>
public sealed class StarCostTests
{
    static readonly Dictionary<string, Action> Costs = new()
    {
        ["a cost of the reward table"] = () => ScoreSystem.Record("Break the Saving Goal"),
        ["a cost of the routine's play"] = () => UIStarRewardController.SaveStar(-20),
        ["a cost of a money popup"] = () => NuboGeneral.AddStar(-20),
    };

    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var cost in Costs.Keys)
        {
            cases.Add(cost, 95);
            cases.Add(cost, 5);
        }
        return cases;
    }

    // The laptop shows 5 stars; the phone then earns more, which the laptop has not seen. Every cost here is 20 stars.
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_cost_is_taken_whole_from_the_servers_balance_and_stops_at_zero_there(string cost, int earnedElsewhere)
    {
        using var laptop = Device.SignedIn("Mia", stars: 5, scene: Device.EmptyScene);
        laptop.Account.Send(new AddUserVirtualCurrencyRequest(Currencies.Stars, earnedElsewhere));
        Assert.Equal(5, laptop.Data.TotalStar);

        laptop.Do(Costs[cost]).Settle();

        var left = Math.Max(0, 5 + earnedElsewhere - 20);
        Assert.Equal((left, left), (laptop.StarsOnServer, laptop.Data.TotalStar));
    }
}
