/*
 * Damages the files that the app keeps on disk and checks what the next start makes of them. Most
 * tests prepare a device with known records, call Damage to spoil one file while the app is off,
 * wait for the notice that fits the case, and compare the records and the copy kept aside. Damage
 * returns the exact bytes it wrote, which the tests later look for in a file ending in .damaged
 * and a number. The guest and outbox tests write their own bytes, as they need a particular break.
 */
using static Nubo.Testing.MoneyBookSteps;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.App.Tests;

public class DamagedFileTests
{
    // A crash or a bad disk leaves half a file, nothing, or bytes that were never text.
    static readonly Dictionary<string, Func<byte[], byte[]>> Damages = new()
    {
        ["truncated"] = bytes => bytes[..(bytes.Length / 2)],
        ["emptied"] = _ => [],
        ["garbage"] = bytes => [.. bytes.Select((_, index) => (byte)(index * 37 % 251 + 3))],
    };

    [Theory]
    [InlineData("data/TimeRoutineData.json", "TimeRoutineData", "truncated")]
    [InlineData("data/MoneyData/MoneyData.json", "MoneyData", "garbage")]
    [InlineData("data/ProfileData.json", "ProfileData", "emptied")]
    public void A_damaged_record_is_kept_aside_and_taken_again_from_the_server(string file, string record, string damage)
    {
        // The three values that Records reads back are set here: the task name, the amount 25 and
        // the display name.
        using var mia = Device.SignedIn("Mia").WithMorningRoutine("Get dressed").WithRecords(Earned(25));
        var path = Path.Combine(mia.DataFolder, file);
        // The copy goes directly under data, also for MoneyData.json, which itself lies one folder
        // deeper. The number is appended below, so kept + 1 ends in .damaged1.
        var kept = Path.Combine(mia.DataFolder, "data", record + ".json.damaged");

        var first = Damage(mia, path, damage);
        mia.WaitFor(DamagedFileNotice.TakenFromServer);
        Assert.Equal(("Get dressed", 25f, "Mia"), Records(mia));
        Assert.Equal(first, File.ReadAllBytes(kept + 1));

        // Damaged again, the file is kept beside the first copy, which stays as it was.
        var second = Damage(mia, path, "garbage");
        mia.WaitFor(DamagedFileNotice.TakenFromServer);
        Assert.Equal(("Get dressed", 25f, "Mia"), Records(mia));
        // The first copy is read again because the second damage must take the next number and not
        // overwrite it.
        Assert.Equal(first, File.ReadAllBytes(kept + 1));
        Assert.Equal(second, File.ReadAllBytes(kept + 2));
    }

    [Fact]
    public void Damaged_preferences_are_kept_aside_and_the_user_signs_in_again_to_find_her_records()
    {
        using var mia = Device.SignedIn("Mia").WithMorningRoutine("Get dressed").WithRecords(Earned(25));
        var path = Path.Combine(mia.DataFolder, "preferences.json");

        var damaged = Damage(mia, path, "truncated");
        mia.WaitFor(DamagedFileNotice.SignInAgain);
        // Unlike the records, the preferences are kept aside next to where they lay, in the data
        // folder itself.
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged1"));

        mia.LogIn(mia.Account).WaitForScene(Constants.LANEK_LOBBY_SCENE);
        Assert.Equal(("Get dressed", 25f, "Mia"), Records(mia));
    }

    [Fact]
    public void A_guests_damaged_money_part_is_kept_aside_and_the_parts_after_it_are_still_read()
    {
        using var guest = Device.Fresh();
        var folder = Path.Combine(guest.DataFolder, "data", "MoneyData");
        Directory.CreateDirectory(folder);
        // The first part breaks off inside a transaction, so its cost of 1000 must not turn up in
        // the book.
        File.WriteAllBytes(Path.Combine(folder, "MoneyData.json"), "{\"Transactions\":[{\"cost\":1000"u8.ToArray());
        File.WriteAllBytes(Path.Combine(folder, "MoneyData1.json"), "{\"Transactions\":[{\"cost\":1500,\"transactionKind\":2}]}"u8.ToArray());

        guest.Launch().PassStartScreens().WaitFor(DamagedFileNotice.NotOnServer);

        // Single fails on two records as well as on none, so it proves both that the second part
        // was read and that nothing came from the first.
        Assert.Equal(1500, guest.Read(() => Assert.Single(Book.Instance.Transactions).cost));
        Assert.Equal("{\"Transactions\":[{\"cost\":1000", File.ReadAllText(Path.Combine(guest.DataFolder, "data", "MoneyData.json.damaged1")));
    }

    [Fact]
    public void A_damage_found_while_the_server_is_down_is_told_at_the_first_start_that_gets_through_and_only_then()
    {
        using var mia = Device.SignedIn("Mia").WithMorningRoutine("Get dressed").WithRecords(Earned(25));
        var path = Path.Combine(mia.DataFolder, "data/TimeRoutineData.json");

        // The start inside Damage already finds the broken file, but without a connection there is
        // nothing to replace it from.
        Damage(mia, path, "truncated", offline: true);
        mia.WaitFor("Check your internet connection!").Wait(5);
        // A second start without a connection must not use up the notice that is still owed.
        mia.Restart().WaitFor("Check your internet connection!").Wait(5);
        Assert.False(mia.Sees(DamagedFileNotice.TakenFromServer));

        mia.Network.IsOffline = false;
        mia.Restart().WaitFor(DamagedFileNotice.TakenFromServer);
        Assert.Equal(("Get dressed", 25f, "Mia"), Records(mia));

        // The notice has to go before the restart, or the check below could not tell the old one
        // from a new one.
        mia.WaitUntilGone(DamagedFileNotice.TakenFromServer).Restart().Wait(10);
        Assert.False(mia.Sees(DamagedFileNotice.TakenFromServer));
    }

    [Theory]
    [InlineData("where the file starts")]
    [InlineData("inside a request id, where a byte read as a stand-in would still parse")]
    public void A_damaged_outbox_is_kept_byte_for_byte_and_the_user_is_told_that_its_changes_are_lost(string where)
    {
        using var mia = Device.SignedIn("Mia", stars: 100);
        var path = Path.Combine(mia.DataFolder, "outbox.json");
        mia.Network.IsOffline = true;
        // Offline, the five stars can only wait in the outbox, which gives the file an entry to
        // damage.
        mia.Do(() => NuboGeneral.AddStar(5)).Settle();

        byte[] damaged = [];
        mia.Restart(whileOff: () =>
        {
            mia.Network.IsOffline = false;
            damaged = File.ReadAllBytes(path);
            // The byte 0xFF never occurs in valid UTF-8. The marker "Id":" is six bytes long, so
            // adding 6 to its position hits the first character of the id. The other case
            // overwrites byte 0.
            damaged[where.StartsWith("where", StringComparison.Ordinal) ? 0 : damaged.AsSpan().IndexOf("\"Id\":\""u8) + 6] = 0xFF;
            File.WriteAllBytes(path, damaged);
        });

        mia.WaitFor(DamagedFileNotice.WritesLost);
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged1"));
        // 100 and not 105: the waiting stars were lost with the file, which is what the notice
        // says.
        Assert.Equal(100, mia.StarsOnServer);
    }

    /// <summary>
    /// Restarts the device and spoils the file in between, so the running app cannot write over the
    /// damage. The network is set in both directions: leaving offline out also reconnects a device
    /// that was offline.
    /// </summary>
    static byte[] Damage(Device device, string path, string damage, bool offline = false)
    {
        byte[] damaged = [];
        device.Restart(whileOff: () =>
        {
            // Truncating keeps the first half, rounded down. Garbage keeps the length and replaces
            // byte 0 by 3, byte 1 by 40 and byte 7 by 11 (259 % 251 + 3). The highest value is
            // 253, so the cast loses nothing.
            File.WriteAllBytes(path, damaged = Damages[damage](File.ReadAllBytes(path)));
            device.Network.IsOffline = offline;
        });
        return damaged;
    }

    /// <summary>
    /// Single throws unless there is exactly one match, so a doubled day, morning routine or
    /// transaction fails here before the values are compared.
    /// </summary>
    static (string, float, string) Records(Device device) => device.Read(() => (
        DataManager.Instance.TimeRoutineData.RoutineDataOfWeek.Single(day => day.DayOfWeek == Clock.Today.DayOfWeek).RoutineDataOfDay
            .Single(routine => routine.RoutineType == ERoutineType.Morning).TaskDataList[0].TaskName,
        Assert.Single(Book.Instance.Transactions).cost,
        DataManager.Instance.ProfileData.DisplayName));
}
