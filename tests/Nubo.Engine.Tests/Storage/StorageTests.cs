/*
 * Checks how objects become JSON and how preferences survive on disk. The preference tests set
 * values, let Step end the frame that writes them, and open another game on the same folder to see
 * what it reads back. Others plant damaged or blocking files beside the preferences to check
 * recovery.
 */
using System.Text.Json;

namespace Nubo.Engine.Tests;

public class StorageTests : EngineTest
{
    string PreferencesPath => Path.Combine(Folder, "preferences.json");

    [Fact]
    public void Records_are_written_base_first_with_empty_values_for_null() => Assert.Equal(
        """{"version":3,"Name":"","Day":2,"Amount":0.1,"Tags":[],"Inner":{"version":3},"Items":[{"version":3}]}""",
        Json.Write(new Record()));

    [Fact]
    public void Absent_members_keep_their_values_and_null_is_read_as_an_empty_value()
    {
        // The lower-case "day" does not match Day, so Tuesday stays; an unknown name is skipped
        // without an error.
        var record = Json.Read<Record>("""{"Name":"Zoë","Unknown":1,"Tags":null,"day":5}""");
        Assert.Equal(("Zoë", DayOfWeek.Tuesday, 0), (record.Name, record.Day, record.Tags?.Count));

        Assert.Equal([3, 9], Json.Read<Record>("""{"Items":[null,{"version":9}]}""").Items.Select(item => item.version));
        Assert.ThrowsAny<JsonException>(() => Json.Read<Record>("""{"Name":"x","version":[]}"""));
    }

    [Fact]
    public void Preferences_are_written_at_the_end_of_the_frame_for_their_owner_only()
    {
        Prefs.SetInt("stars", 7);
        Prefs.SetString("name", "Mia");
        Step();

        // The first game is still open here, so the values must have reached the disk through Step
        // and not through disposal.
        using var next = NewGame(Folder);

        // "name" holds a string, so asking for it as a number gives the fallback, -1.
        Assert.Equal((7, "Mia", -1), (Prefs.GetInt("stars"), Prefs.GetString("name"), Prefs.GetInt("name", -1)));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PreferencesPath));
    }

    [Theory]
    [InlineData("""{"stars": {"Kind": 0, "Val""")]
    [InlineData("""{"\ud800": {"Kind": 1e99}}""")]
    [InlineData("null")]
    [InlineData("")]
    public void Damaged_preferences_are_kept_aside(string damaged)
    {
        // A bare null and an empty file count as damage too, and the text must be kept aside
        // unchanged.
        File.WriteAllText(PreferencesPath, damaged);

        using var next = NewGame(Folder);

        Assert.False(Prefs.Has("stars"));
        Assert.Equal(damaged, File.ReadAllText(PreferencesPath + ".damaged1"));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_and_is_tried_again()
    {
        Prefs.SetInt("stars", 1);
        Step();
        var before = File.ReadAllText(PreferencesPath);
        // A write goes through the .tmp path first, so a directory of that name makes it fail
        // before the real file is touched.
        Directory.CreateDirectory(PreferencesPath + ".tmp");

        Prefs.SetInt("stars", 2);
        Step();
        Assert.Equal(before, File.ReadAllText(PreferencesPath));

        Directory.Delete(PreferencesPath + ".tmp");
        // No value is set again: the pending change must be retried by itself within these six
        // seconds.
        Run(6);
        Assert.NotEqual(before, File.ReadAllText(PreferencesPath));
    }

    [Fact]
    public void What_a_write_cut_off_by_a_kill_leaves_behind_is_neither_read_nor_in_the_way()
    {
        Prefs.SetInt("stars", 1);
        Step();
        // The game is closed before the half-written file is planted, so the next one finds it at
        // start-up.
        Game.Dispose();
        File.WriteAllText(PreferencesPath + ".tmp", """{"stars": {"Kind": 0, "Val""");

        Game = NewGame(Folder);
        Assert.Equal(1, Prefs.GetInt("stars"));
        Prefs.SetInt("stars", 2);
        Step();

        Game.Dispose();
        Game = NewGame(Folder);

        Assert.Equal(2, Prefs.GetInt("stars"));
        Assert.False(File.Exists(PreferencesPath + ".tmp"));
    }

    public class Versioned
    {
        /// <summary>
        /// Starting at 3 rather than 0 shows that a null object is written and read as a newly
        /// constructed one.
        /// </summary>
        public int version = 3;
    }

    public sealed class Record : Versioned
    {
        public string? Name;
        public DayOfWeek Day = DayOfWeek.Tuesday;
        public float Amount = 0.1f;
        public List<string>? Tags;
        public Versioned? Inner;
        /// <summary>
        /// The single element is null, which is written as a default object.
        /// </summary>
        public Versioned[] Items = new Versioned[1];
        public Action? Callback;

        /// <summary>
        /// Neither this property nor the delegate above appears in the expected JSON.
        /// </summary>
        public int NotStored => 1;
    }
}
