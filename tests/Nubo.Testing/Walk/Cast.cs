using Nubo.Protocol;
using static Nubo.Testing.MoneyBookSteps;

namespace Nubo.Testing;

/// <summary>The people of a walk. Most have a past, so that the walk need not earn its way to the deeper screens.</summary>
sealed class Cast(Household household, Random random)
{
    public const string FamilyName = "Parks";

    /// <summary>The devices, started, each with the address of an account that could log in on it.</summary>
    public List<(Device Device, string Email)> MoveIn(WalkRole role)
    {
        var (mia, leo, dana) = (Account("Mia", parent: false), Account("Leo", parent: false), Account("Dana", parent: true));
        // A kid needs a family to be a kid in; a parent may still be without one.
        var founder = role is WalkRole.Kid or WalkRole.Family || random.Chance(0.7)
            ? dana.WithFamily(FamilyName, mia, leo)
            : Account("Sam", parent: true).WithFamily(FamilyName, leo);
        Account("Kim", parent: random.Chance(0.5)).Send(new ApplyToGroupRequest(founder.Send(new ListMembershipRequest()).Groups[0].Group));
        household.Server.Operator.AddNewsAsync("Hello", "Nubo has news.").GetAwaiter().GetResult();

        return role switch
        {
            WalkRole.Guest => [(household.NewDevice().Launch(), mia.Email)],
            WalkRole.Kid => [SignedIn(mia)],
            WalkRole.Parent => [SignedIn(dana)],
            _ => [SignedIn(dana), SignedIn(mia)],
        };
    }

    TestAccount Account(string name, bool parent)
    {
        var account = new TestAccount(household, name, random.OneOf(0, 30, 2000), parent, random.OneOf(EGenderType.Female, EGenderType.Male));
        return random.Chance(0.5) ? account.Settled() : account;
    }

    (Device, string) SignedIn(TestAccount user)
    {
        var device = household.NewDevice().SignIn(user, Device.EmptyScene);
        if (random.Chance(0.8))
            GiveAPast(device);
        return (device.Open(Constants.LANEK_LOBBY_SCENE), user.Email);
    }

    void GiveAPast(Device device)
    {
        var tasks = Array.ConvertAll(["Brush my teeth", "Feed the dragon", "Get dressed"], device.NewTask);
        foreach (var day in Enum.GetValues<DayOfWeek>())
        {
            foreach (var routine in Enum.GetValues<ERoutineType>())
                device.WithRoutine(routine, [.. tasks.Take(random.Next(1, 4))], day);
        }
        KidWork[] works = [.. Enum.GetValues<ERewardType>().Select((reward, index) => new KidWork
        {
            WorkID = KidWork.FirstId + index,
            WorkName = $"Sweep for {reward}",
            WorkImageId = index + 1,
            RewardType = reward,
            RewardAmount = 4,
        })];
        device.Account.With(Constants.KIDWORKDATA, new KidWorkList { WorkList = [.. works] });
        device.WithGoal("Bicycle", 60, dueInDays: 9)
            .WithRecords(Earned(100, daysAgo: 40), Spent(7.5f, daysAgo: 8), Saved(20, daysAgo: 2), Spent(3));
    }
}
