namespace Nubo.App.Tests;

/// <summary>
/// Mia's routine of one task, 3 stars and 23 for the routine on time, on her desktop and her laptop: each task and each routine of a
/// day pays once, whichever computer plays it, and a save's stars are paid with it.
/// </summary>
public sealed class PlayedOnTwoComputersTests : PlayTest
{
    const int Paid = 100 + 3 + 23;

    public PlayedOnTwoComputersTests() => mia.WithMorningRoutine("Brush my teeth");

    Device Laptop() => mia.SecondDevice(Device.EmptyScene).WithTimeTutorialsRead();

    static PointSizeScrollViewControl Board(Device device) =>
        device.Get<TimeLobbySceneManager>().CentredCard.PointSizeScrollViewControl;

    static Device PlayMorning(Device device) =>
        device.Previewing().CompleteAfter(20).WaitFor("Every task right on time!").WaitForScene(Lobby);

    /// <summary>The balance as the server, the desktop and the laptop hold it, each computer's read on its lobby.</summary>
    (int, int, int) Balances(Device laptop)
    {
        foreach (var device in (Device[])[mia, laptop])
            device.Open(Constants.LANEK_LOBBY_SCENE).Settle();
        return (mia.StarsOnServer, mia.Data.TotalStar, laptop.Data.TotalStar);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_played_on_one_computer_shows_done_on_the_other_once_its_board_is_back_in_view(bool byFocus)
    {
        using var laptop = Laptop().OnRoutineBoard();
        Assert.True(Board(laptop).BigSizeObject!.IsPlayable);
        if (byFocus)
            laptop.SetFocus(false);
        else
            laptop.Open(Constants.LANEK_LOBBY_SCENE).Settle();

        PlayMorning(mia);
        if (byFocus)
            laptop.SetFocus(true).Settle();
        else
            laptop.OnRoutineBoard();

        Assert.False(Board(laptop).BigSizeObject!.IsPlayable);
        Assert.False(laptop.Sees("Pass task"));
        laptop.Tap("Brush my teeth").Wait(2);
        Assert.Equal(Lobby, laptop.SceneName);
        Assert.Equal((Paid, Paid, Paid), Balances(laptop));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_played_on_both_while_one_was_offline_pays_once_whichever_reaches_the_server_first(bool offlineFirst)
    {
        using var laptop = Laptop();
        laptop.Network.IsOffline = true;

        if (offlineFirst)
            PlayMorning(laptop);
        PlayMorning(mia);
        if (!offlineFirst)
            PlayMorning(laptop);
        laptop.Network.IsOffline = false;
        laptop.Wait(25).Settle();

        Assert.Equal(0, laptop.Read(() => BackendClient.Current.Outbox.Waiting));
        Assert.Equal((Paid, Paid, Paid), Balances(laptop));
        Assert.Equal(Paid - 100, mia.Account.Statistic("TotalScore"));
        Assert.True(mia.RoutineOnServer(ERoutineType.Morning) is { RoutineFinish: true, TaskDataList: [{ IsFinish: true }] });
    }

    /// <summary>
    /// The laptop plays the first two tasks of three, the desktop the third, and the laptop takes up the desktop's week while it plays:
    /// as the outbox merges the laptop's first save with it; after the laptop's window was out of view, as the outbox merges its second;
    /// or as the read of its board, slow to come, arrives. Its saves keep what the desktop played, and it plays on from there.
    /// </summary>
    [Theory]
    [InlineData("merge")]
    [InlineData("focus")]
    [InlineData("slow read")]
    public void A_task_played_on_the_other_computer_while_this_one_plays_the_routine_stays_played_and_is_not_offered_again(string how)
    {
        mia.WithMorningRoutine("Brush my teeth", "Get dressed", "Comb my hair");
        using var laptop = Laptop();
        if (how == "slow read")
        {
            laptop.Network.Hold("GetUserData");
            laptop.Open(Lobby).Wait(2).Tap("Brush my teeth");
        }
        else
        {
            laptop.Previewing();
        }
        laptop.PlayUntil(20);
        if (how != "focus")
            mia.Previewing(task: 2).CompleteAfter(20).WaitForScene(Lobby);
        if (how == "slow read")
            laptop.Network.Release();
        laptop.Settle().Tap("Complete").WaitFor("10 minutes");
        if (how == "focus")
        {
            laptop.SetFocus(false);
            mia.OnRoutineBoard().Previewing(task: 2).CompleteAfter(20).WaitForScene(Lobby);
            laptop.SetFocus(true).Settle();
        }

        laptop.CompleteAfter(30).WaitFor("+ 5").Wait(3);
        Assert.Equal([true, true, true], Morning.TaskDataList.Select(task => task.IsFinish));
        Assert.Equal([30, 20], Morning.TaskDataList.Skip(1).Select(task => (int)task.PlayTime));
        laptop.WaitForScene(Lobby);

        Assert.True(Morning.RoutineFinish);
        const int paid = 100 + 3 + 5 + 2 + 23;
        Assert.Equal((paid, paid, paid), Balances(laptop));
    }

    [Fact]
    public void A_routine_edited_on_one_computer_while_the_other_plays_it_keeps_the_play_and_the_edit()
    {
        using var laptop = Laptop().OnRoutineBoard();
        laptop.Tap("Edit").Tap("Minutes").Pick("Task minutes", "8").Tap("Done").SetFocus(false);
        PlayMorning(mia);
        laptop.SetFocus(true).Settle().Tap("Save").Settle().Wait(3);

        Assert.Equal((true, true, 8), (Morning.RoutineFinish, Morning.TaskDataList[0].IsFinish, Morning.TaskDataList[0].TaskTime));
        Assert.False(Board(laptop).BigSizeObject!.IsPlayable);
        Assert.Equal((Paid, Paid, Paid), Balances(laptop));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Killed_between_the_save_and_the_count_the_stars_are_paid_once_after_the_next_start(bool atRoutine, bool offline)
    {
        mia.Previewing().PlayUntil(20).Network.IsOffline = offline;
        mia.Tap("Complete");
        mia.WaitUntil(() => mia.Read(() =>
        {
            var routine = DataManager.Instance.GetRoutineData(ERoutineType.Morning);
            return atRoutine ? routine.RoutineFinish : routine.TaskDataList[0].IsFinish;
        }), what: "the save");
        Assert.False(mia.Sees(atRoutine ? "+ 23" : "+ 3"));

        mia.Network.IsOffline = false;
        mia.Kill(Lobby).Settle();

        var paid = atRoutine ? Paid : 103;
        Assert.Equal((paid, paid), (mia.StarsOnServer, mia.Data.TotalStar));
        Assert.True(Morning is { TaskDataList: [{ IsFinish: true }] } routine && routine.RoutineFinish == atRoutine);
    }
}
