/*
 * Follows family works from a parent's pages to the kids' lists, with Ana's device as the main
 * actor and more devices signed in to the same household where a test needs them. A work is kept
 * in the family's record and copied to the list of each member who is to do it; FamilyWorks reads
 * the first and WorksOf the second, so a test can tell which of the two went wrong. Several tests
 * let two parents work from copies of different age, or hold or drop requests by their path, to
 * check that both places agree again afterwards.
 */
namespace Nubo.App.Tests;

public sealed class WorksTests : IDisposable
{
    const string Feed = "Feed cat/dog";
    const string Name = "Name of the work";

    readonly Device ana = Device.Fresh();
    readonly TestAccount mia, leo, ben;

    /// <summary>
    /// The accounts belong to the household of Ana's device, so that the other devices meet them on
    /// the same server. Ana is signed in and on the Works page when a test begins.
    /// </summary>
    public WorksTests()
    {
        (mia, leo, ben) = (new(ana.Household, "Mia"), new(ana.Household, "Leo"), new(ana.Household, "Ben", parent: true));
        ana.SignIn(new TestAccount(ana.Household, "Ana", parent: true).Settled().WithFamily("Lees", mia, leo, ben)).Tap("Works");
    }

    /// <summary>
    /// Judges the Save button by its colour, which is what the user sees, and not by a flag.
    /// </summary>
    bool CanSave => ana.Get<AddWorkController>().m_SaveButton.Target.Color == Theme.Pink;

    /// <summary>
    /// The order is that of the family's list, so tests that compare it also check where a new work
    /// is put.
    /// </summary>
    IEnumerable<(int, string)> FamilyWorks => ana.Account.Family.MyWorkList.Select(work => (work.WorkID, work.WorkName));

    public void Dispose() => ana.Dispose();

    /// <summary>
    /// The first work gets id 1000 with 5 minutes and 5 stars, and is edited to 8 minutes and 12
    /// stars. Mia's task must carry the edited values, which shows that the edit reached her list
    /// as well as the family's record.
    /// </summary>
    [Fact]
    public void A_work_reaches_Mia_and_is_edited_played_and_deleted()
    {
        ana.WaitFor("No works yet").AddWork(Feed).WaitFor(Feed);
        Assert.Equivalent(new { WorkID = 1000, WorkName = Feed, WorkTimer = 5, RewardAmount = 5 }, Assert.Single(WorksOf(mia)));

        ana.Tap(Feed).Type("Amount", "12").Tap("Time").Pick("Minutes", "8").Tap("Done").Tap("Save").WaitFor("Add work").WaitFor("8 min");

        using var miasDevice = ana.Household.NewDevice().SignIn(mia.Settled());
        miasDevice.OnRoutineBoard().Tap("Edit").Tap("Add task").Tap(Feed).Tap("Add to routine").Tap("Save").Settle();
        Assert.Equivalent(new { TaskName = Feed, TaskTime = 8, RewardAmount = 12 }, miasDevice.MorningTask(0));
        var starsBefore = miasDevice.StarsOnServer;
        miasDevice.Tap(Feed).CompleteAfter(60).WaitFor("+ 12").WaitForScene(Constants.LANEK_TIMELOBBY_SCENE, 60);
        Assert.True(miasDevice.MorningTask(0).IsFinish && miasDevice.StarsOnServer >= starsBefore + 12);

        // Cancel must leave the work in place, or the second tap on "Delete work" would find
        // nothing to delete.
        ana.Tap(Feed).Tap("Delete work").Confirm("Cancel").Tap("Delete work").Confirm("Delete").WaitFor("No works yet");
        Assert.Empty(FamilyWorks);
        Assert.All([mia, leo, ben], member => Assert.Empty(WorksOf(member)));
        // Mia's device was signed in before the delete, so opening "Add task" has to bring its
        // list up to date.
        miasDevice.Tap("Edit").Tap("Add task").Settle();
        Assert.Empty(miasDevice.Data.KidWorkData.WorkList);
    }

    [Fact]
    public void A_work_from_scratch_needs_a_picture_and_someone_to_do_it()
    {
        ana.Tap("Add work").Tap("Make a work").Type(Name, "Rake leaves");
        ana.Tap("Save").WaitFor("Pick a picture first.");
        // A new work starts out assigned to all three members, and tapping a name switches it. The
        // three taps therefore leave nobody, and "Who does it?" has to stay in view.
        ana.Tap("Work picture").Tap("WorkImage_4").Tap("Select").Tap("Assign to").Tap("Mia").Tap("Leo").Tap("Ben").Tap("Done");
        Assert.True(ana.Sees("Who does it?"));

        ana.Tap("Leo").Tap("Done").Tap("Save").WaitFor("No works yet").ChooseMember("Leo").WaitFor("Rake leaves");

        Assert.Equivalent(new { WorkImageId = 4, RewardAmount = 5, KidList = new[] { leo.Id } }, Assert.Single(WorksOf(leo)));
        Assert.Empty(WorksOf(mia));
    }

    [Fact]
    public void Names_and_amounts_are_checked_at_every_change_and_opening()
    {
        ana.AddWork(Feed).AddWork("Wash the dishes").Recommending(Feed).WaitFor("You already have");
        Assert.False(CanSave);

        // The cases run on one open page, so each follows from the state that the last one left. A
        // name may have 20 letters but not 21, and another work's name is refused whatever its
        // capitals. The work's own name unchanged leaves nothing to save, while a change of
        // capitals alone counts as a change. The last name has to be a valid one, so that the
        // amounts alone decide afterwards.
        ana.Tap("Back").Tap("Wash the dishes");
        (string Text, bool Saves)[] names =
        [
            ("FEED CAT/DOG", false), ("", false), (new('a', 21), false), (new('a', 20), true),
            ("Wash the dishes", false), ("WASH the dishes", true),
        ];
        Assert.All(names, name => Assert.Equal(name.Saves, Typed(Name, name.Text)));
        // Stars may run from 1 to 20. The last amount typed is 1, which the next step relies on.
        Assert.Equal([false, false, true, true], ((string[])["0", "21", "20", "1"]).Select(amount => Typed("Amount", amount)));

        // Money starts at 5, so the 1 left over from the stars becomes invalid by the switch
        // itself, before anything is typed.
        ana.Tap("Stars or money");
        Assert.False(CanSave);
        Assert.Equal([false, false, true, true], ((string[])["4", "21", "20", "5"]).Select(amount => Typed("Amount", amount)));

        bool Typed(string field, string text)
        {
            ana.Type(field, text);
            return CanSave;
        }
    }

    [Fact]
    public void Two_parents_add_works_at_once_and_both_stay()
    {
        // Ben's page is filled in before Ana saves, so at that moment the name is still free. The
        // clash can be found only when he saves, against the family's current record.
        using var bensDevice = ana.Household.NewDevice().SignIn(ben.Settled()).Tap("Works").Recommending(Feed);
        ana.AddWork(Feed);

        bensDevice.Tap("Save").WaitFor("You already have").Settle().Type(Name, "Feed the fish").Tap("Save").WaitFor("Add work");

        Assert.Equal([(1000, Feed), (1001, "Feed the fish")], FamilyWorks);
        Assert.Equal([Feed, "Feed the fish"], WorksOf(mia).Select(work => work.WorkName));
    }

    /// <summary>
    /// Works and members are both part of the family's data. Ben's page was opened before Zoe
    /// existed, so writing back his whole copy would remove her; in the same way Ana's copy, older
    /// than Ben's work, must not remove the work when she adds Tom.
    /// </summary>
    [Fact]
    public void A_work_saved_from_an_old_copy_keeps_the_kid_that_the_other_parent_has_just_made_and_the_other_way_round()
    {
        using var bensDevice = ana.Household.NewDevice().SignIn(ben.Settled()).Tap("Works").Recommending(Feed);
        ana.Tap("Back").Tap("Family").Settle().Tap("Invite").DescribeKid("Zoe").ChooseKidLogIn("zoe.lee", "purple cloud");
        ana.Tap("Done").Settle();

        bensDevice.Tap("Save").WaitFor("Add work").Settle();
        ana.Tap("Invite").DescribeKid("Tom", "Boy").ChooseKidLogIn("tom.lee", "purple cloud").Tap("Done").Settle();

        Assert.Equal(["Ana", "Ben", "Leo", "Mia", "Tom", "Zoe"], ana.Account.Family.KidDataList.Select(member => member.KidProfileData.DisplayName).Order());
        Assert.Equal([(1000, Feed)], FamilyWorks);
    }

    /// <summary>
    /// Ana's page shows work 1000 while Ben deletes it and adds another, which takes over the free
    /// id 1000. A delete that went by the id alone would remove "Walk the dog", so what Ana saw has
    /// to be compared with what is there now.
    /// </summary>
    [Fact]
    public void A_delete_spares_the_work_that_the_other_parent_has_made_under_the_same_id()
    {
        ana.AddWork(Feed).Tap(Feed);
        using var bensDevice = ana.Household.NewDevice().SignIn(ben.Settled()).Tap("Works");
        bensDevice.ChooseMember("Mia").Tap(Feed).Tap("Delete work").Confirm("Delete").AddWork("Walk the dog");

        ana.Tap("Delete work").Confirm("Delete").WaitFor("This work has changed").Confirm("OK").WaitFor("Walk the dog");

        Assert.Equal([(1000, "Walk the dog")], FamilyWorks);
    }

    /// <summary>
    /// Ana's held lists know nothing of Ben's work. If they simply replaced the newer ones when
    /// they arrive, "Walk the dog" would vanish from Mia's list.
    /// </summary>
    [Fact]
    public void A_work_added_while_the_other_parents_lists_are_on_a_slow_line_reaches_the_kid()
    {
        WhileAnasListsAreOnTheirWay(bensDevice => bensDevice.AddWork("Walk the dog"));

        Assert.Equal([Feed, "Walk the dog"], WorksOf(mia).Select(work => work.WorkName));
    }

    /// <summary>
    /// The opposite danger to an added work: Ana's late lists still contain the work and could
    /// bring it back after Ben's delete.
    /// </summary>
    [Fact]
    public void A_work_deleted_while_the_other_parents_lists_are_on_a_slow_line_stays_deleted()
    {
        WhileAnasListsAreOnTheirWay(bensDevice => bensDevice.ChooseMember("Mia").Tap(Feed).Tap("Delete work").Confirm("Delete").Settle());

        Assert.Empty(FamilyWorks);
        Assert.Empty(WorksOf(mia));
    }

    [Fact]
    public void A_saved_work_reaches_the_kids_even_when_their_lists_could_not_be_sent()
    {
        // The drop is not lifted before the lists are checked, so they must be right on the server
        // without a later save or retry on a working line.
        ana.Network.Drops = path => path.Contains("ExecuteFunction");
        ana.Recommending(Feed).Tap("Save").Confirm("OK");

        Assert.All([mia, leo, ben], member => Assert.Equal([Feed], WorksOf(member).Select(work => work.WorkName)));
    }

    /// <summary>
    /// The works have ids 1000 and 1001. Once 1000 is deleted, the next work takes it instead of
    /// 1002, but goes to the end of the list.
    /// </summary>
    [Fact]
    public void The_id_of_a_deleted_work_is_used_again()
    {
        ana.AddWork(Feed).AddWork("Walk the dog").Tap("Add work").Tap(Feed).Tap("Delete work").Confirm("Delete").WaitFor("Pick a work");
        Assert.False(ana.Settle().Tap("Back").Sees(Feed));

        ana.AddWork("Wash the car");

        Assert.Equal([(1001, "Walk the dog"), (1000, "Wash the car")], FamilyWorks);
    }

    /// <summary>
    /// The two cases break the save at different points: at the family's record, or after it at the
    /// members' lists. In the second case the work is already recorded when Save is tapped again,
    /// so the repeat must not add a second one.
    /// </summary>
    [Theory]
    [InlineData("UpdateSharedGroupData")]
    [InlineData("ExecuteFunction")]
    public void Saving_again_after_a_failure_adds_once_and_reaches_everyone(string failingRequest)
    {
        SaveTwice(ana.Recommending(Feed));
        Assert.Equal([(1000, Feed)], FamilyWorks);
        Assert.Single(WorksOf(leo));

        // Tapping Leo takes him off the work. The repeated save must also clear a list that no
        // longer gets the work, not just fill those that do.
        SaveTwice(ana.Tap(Feed).Tap("Assign to").Tap("Leo").Tap("Done"));
        Assert.Empty(WorksOf(leo));
        Assert.Single(WorksOf(mia));

        void SaveTwice(Device parent)
        {
            parent.Network.Drops = path => path.Contains(failingRequest);
            parent.Tap("Save").Confirm("OK").Network.Drops = _ => false;
            parent.Tap("Save").WaitFor("Add work").Settle();
        }
    }

    /// <summary>
    /// Ana saves a work on a slow line: the family record arrives, and her lists for the members are held while Ben changes the works.
    /// Then each member's list, on the server and on Mia's computer, must be the family record's.
    /// </summary>
    void WhileAnasListsAreOnTheirWay(Action<Device> bensChange)
    {
        using var miasDevice = ana.Household.NewDevice().SignIn(mia.Settled());
        ana.Network.Hold("ExecuteFunction");
        ana.Recommending(Feed).Tap("Save");
        // Waits until the request for the family's record has gone through. Ben signs in after
        // that and so finds Ana's work, which his change may need.
        ana.WaitUntil(() => ana.Network.Exchanges.Any(sent => sent.Path.Contains("UpdateSharedGroupData")));

        using (var bensDevice = ana.Household.NewDevice().SignIn(ben.Settled()).Tap("Works"))
            bensChange(bensDevice);
        ana.Network.Release();
        ana.WaitFor("Add work").Settle();

        var family = ana.Account.Family.KidDataList;
        // The family's record keeps a copy of each member's list. It is compared with the member's
        // own data, so a late write that changes just one of them shows up.
        Assert.All([mia, leo, ben], member => Assert.Equal(
            Names(family.Find(entry => entry.KidAccountData.KidPlayfabID == member.Id)!.KidWorkList.WorkList), Names(WorksOf(member))));
        miasDevice.OnRoutineBoard().Tap("Edit").Tap("Add task").Settle();
        Assert.Equal(Names(WorksOf(mia)), Names(miasDevice.Data.KidWorkData.WorkList));

        static List<string> Names(List<KidWork> works) => works.ConvertAll(work => work.WorkName);
    }

    /// <summary>
    /// A member who has not been given a list yet has no such entry on the server; that counts as
    /// an empty list.
    /// </summary>
    static List<KidWork> WorksOf(TestAccount member) =>
        member.UserData(Constants.KIDWORKDATA) is null ? [] : member.UserData<KidWorkList>(Constants.KIDWORKDATA).WorkList;
}
