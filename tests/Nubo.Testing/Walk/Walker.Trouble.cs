/*
 * Brings trouble on a walk: held or dropped requests, a full disk, and jumps of time, focus and
 * power. The first three go through BeginTrouble, which ends the trouble before it, so they do not
 * overlap. Their length is kept in stepsOfTrouble, which goes down once a step until EndTrouble
 * undoes them.
 */
namespace Nubo.Testing;

// What happens to the user, rather than what the user does.
sealed partial class Walker
{
    bool isSlow;
    /// <summary>
    /// Zero means that there is no trouble, and EndTrouble then does nothing.
    /// </summary>
    int stepsOfTrouble;

    void SlowDown()
    {
        BeginTrouble("requests are slow");
        device.Network.Hold();
        // Both are set after BeginTrouble, which resets them. Its 3 to 13 steps become 6 to 26
        // here.
        isSlow = true;
        stepsOfTrouble *= 2;
    }

    // Some requests pass first, so that a chain of them also breaks in its middle.
    void CutConnection()
    {
        var (passing, failing) = (random.OneOf(0, 0, 1, 2, 3, 5, 8), random.OneOf(1, int.MaxValue));
        BeginTrouble($"after {passing} requests, {(failing == 1 ? "one fails" : "all fail")}");
        // With passing 2 and failing 1, two API requests pass, the third drops and the fourth
        // passes. Other paths don't count down, and drop once passing is used up.
        device.Network.Drops = path => path.StartsWith("/api/", StringComparison.Ordinal) ? passing-- <= 0 && failing-- > 0 : passing <= 0;
        stepsOfTrouble += passing * 2;
    }

    void FillTheDisk()
    {
        BeginTrouble("the disk is full");
        device.IsDiskFull = true;
    }

    void BeginTrouble(string what)
    {
        EndTrouble();
        device.Frames(1);
        Note(what);
        stepsOfTrouble = random.Next(3, 14);
    }

    void EndTroubleWhenDue()
    {
        if (stepsOfTrouble == 1)
            EndTrouble();
        else if (stepsOfTrouble > 1)
            stepsOfTrouble--;

        // One reply at a time, so that the user acts between the links of a chain of requests.
        if (isSlow && random.Chance(0.4))
        {
            Note("one reply arrives");
            device.Network.LetOnePass();
            device.Frames(2);
        }
    }

    void EndTrouble()
    {
        if (stepsOfTrouble == 0)
            return;
        Note("the trouble is over");
        device.Network.Release();
        device.Network.Drops = _ => false;
        (device.IsDiskFull, isSlow, stepsOfTrouble) = (false, false, 0);
    }

    void MoveClock()
    {
        var by = TimeSpan.FromHours(random.OneOf(-50, -1, 1, 5, 24, 24, 24 * 7, 24 * 31, 24 * 370));
        Note($"the clock jumps by {by}");
        device.MoveClock(by);
    }

    void Sleep()
    {
        var duration = TimeSpan.FromMinutes(random.OneOf(0.2, 1, 4, 20, 600, 1440, 1440 * 8));
        Note($"sleep for {duration}");
        device.Sleep(duration);
    }

    void LookAway()
    {
        Note("look away and back");
        device.SetFocus(false).Wait(random.OneOf(0, 2)).SetFocus(true);
    }

    void Restart()
    {
        // Held requests end here; dropped ones or a full disk may outlast the restart.
        if (isSlow || AsksForARestart)
            EndTrouble();
        Note("restart");
        device.Frames(1).PowerOff();
        // Checked while the app is off, before the launch can touch the files.
        RandomWalk.CheckFiles(device.DataFolder);
        device.Launch();
    }
}
