/*
 * Checks how data is stored and read back: files and folders, sheets, JSON records, versioned
 * saves and encrypted text. Tests that touch the disk work below the inherited Folder and the rest
 * use literals. Problems surface in different ways, and the tests pin down which applies: an
 * exception, a null result, a failure handed out beside it, or a line in Logged. The alias Outcome
 * shortens the result enum of the version comparison.
 */
using System.Globalization;
using System.Security.Cryptography;
using Outcome = Nubo.App.Vantrel.Utilities.Compare2VersionFilesResult;

namespace Nubo.App.Tests;

public class StorageTests : LibraryTest
{
    [Fact]
    public void Writing_creates_the_folders_only_when_asked()
    {
        var path = Path.Combine(Folder, "a", "b", "note.txt");

        // The safe read answers null for a missing file, whereas writing into a missing folder
        // throws unless creating it is requested.
        Assert.Null(Utilities.ReadAllTextSafe(path));
        Assert.Throws<DirectoryNotFoundException>(() => Utilities.WriteAllText(path, "é", createFolder: false));
        Utilities.WriteAllText(path, "é", createFolder: true);

        // Exactly the two UTF-8 bytes of the letter are expected, so no byte order mark may
        // precede them.
        Assert.Equal("é"u8.ToArray(), Utilities.ReadAllBytes(path));
    }

    [Fact]
    public void A_copied_folder_keeps_names_that_repeat_its_own_path()
    {
        var (source, copy) = (Path.Combine(Folder, "data"), Path.Combine(Folder, "copy"));
        // Repeats the source path, without its root, inside the source itself. A copy that built
        // its targets by replacing the source path wherever it occurs would damage this name.
        var echo = Path.Join("nested", source[Path.GetPathRoot(source)!.Length..], "README");
        Utilities.WriteAllText(Path.Combine(source, echo), "kept");

        Utilities.CopyDirectory(source, copy);

        Assert.Equal("kept", Utilities.ReadAllText(Path.Combine(copy, echo)));
    }

    [Fact]
    public void A_sheet_drops_empty_cells_lone_keys_and_repeated_keys()
    {
        // The empty name of b is dropped, so its cost moves to index 0. The blank line and the
        // lone c give no entry, and the second a is logged while the first one stays.
        var table = Utilities.CreateDictionaryFromCSVContent(
            "ID,Name,Cost\na,Hat,10\nb,,20\n\nc\na,Cap,5", isComma: true, removeFirstLine: true);

        Assert.Equal(new Dictionary<string, List<string>> { ["a"] = ["Hat", "10"], ["b"] = ["20"] }, table);
        Assert.Equal(["[CreateDictionaryFromCSVContent] already has key: a"], Logged);
    }

    [Fact]
    public void A_number_in_a_sheet_does_not_depend_on_the_culture()
    {
        // German uses the dot to group digits, so reading by the current culture would turn 1.77
        // into 177. Index 1 lies beyond the single value and gives the fallback.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var table = Utilities.CreateDictionaryFromCSVContent("ratio\t1.77\r\n", isComma: false, removeFirstLine: false);

        Assert.Equal(1.77f, Utilities.GetValueFromCSVDictionary(table, "ratio", 0.5f, 0));
        Assert.Equal(0.5f, Utilities.GetValueFromCSVDictionary(table, "ratio", 0.5f, 1));
    }

    /// <summary>
    /// Absent text is no failure: the record is null and so is the failure. Broken syntax or a
    /// value of the wrong type gives null together with a failure.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("{", true)]
    [InlineData("""{"version":"many"}""", true)]
    public void Missing_or_damaged_json_gives_no_record(string? text, bool isFailure)
    {
        Assert.Null(Utilities.SafeJsonDeserialize<VersionFileBase>(text, out var failure));
        Assert.Equal(isFailure, failure is not null);
    }

    [Fact]
    public void A_damaged_piece_keeps_its_place_among_the_records()
    {
        // The empty pieces at both ends vanish. A single # does not split, so "oops#1" is one
        // damaged piece, and its null keeps the third record in third place.
        var records = Utilities.SafeJsonDeserializeArray<VersionFileBase>("""##{"version":1}##oops#1##{"version":3}##""", "##");

        Assert.Equal([1, null, 3], records!.Select(record => record?.version));
    }

    /// <summary>
    /// In the rows with one copy missing or unequal versions, preferServer points away from the
    /// expected winner, which shows that the flag decides only between equal versions.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, Outcome.Both_Null, true)]
    [InlineData(1, null, true, Outcome.ServerNull_LocalValid, false)]
    [InlineData(null, 1, false, Outcome.ServerValid_LocalNull, true)]
    [InlineData(2, 5, false, Outcome.ServerVersion_GreaterThan_Local, true)]
    [InlineData(5, 2, true, Outcome.ServerVersion_SmallerThan_Local, false)]
    [InlineData(3, 3, true, Outcome.ServerVersion_EqualsTo_Local, true)]
    [InlineData(3, 3, false, Outcome.ServerVersion_EqualsTo_Local, false)]
    public void The_higher_version_wins(int? localVersion, int? serverVersion, bool preferServer, Outcome expected, bool serverWins)
    {
        var (local, server) = (Copy(localVersion), Copy(serverVersion));

        var chosen = Utilities.Compare2VersionFiles(local, server, out var outcome, useServerDataIfSameVersion: preferServer);

        Assert.Equal(expected, outcome);
        // Compares by reference: the chosen record is one of the two passed in, not a copy.
        Assert.Same(serverWins ? server : local, chosen);

        static VersionFileBase? Copy(int? version) => version is null ? null : new() { version = version.Value };
    }

    /// <summary>
    /// The length is 80 bytes plus the text padded to blocks of 16. "No password" fits into one
    /// block, giving 96; the sentence has 32 characters but 34 bytes in UTF-8 and takes three,
    /// giving 128.
    /// </summary>
    [Theory]
    [InlineData("", "secret", 96)]
    [InlineData("Mia saved 12 € for a red bicycle", "secret", 128)]
    [InlineData("No password", null, 96)]
    public void A_cipher_text_is_salted_and_reads_back(string text, string? password, int length)
    {
        var cipherText = Utilities.Encrypt(text, password);

        Assert.Equal(length, Convert.FromBase64String(cipherText).Length);
        // The same text and password must not give the same result twice, so cipher texts cannot
        // be compared to find equal contents.
        Assert.NotEqual(cipherText, Utilities.Encrypt(text, password));
        Assert.Equal(text, Utilities.Decrypt(cipherText, password ?? ""));
        // Eighty-eight characters are still valid Base64, for 66 bytes, so the error comes from
        // decrypting and not from decoding.
        Assert.Throws<CryptographicException>(() => Utilities.Decrypt(cipherText[..88], password));
    }
}
