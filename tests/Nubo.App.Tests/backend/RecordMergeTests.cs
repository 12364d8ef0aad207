namespace Nubo.App.Tests;

public class RecordMergeTests
{
    [Theory]
    // Money records: what either side added stays, a deletion and an edit here hold, an edit on both sides keeps both forms.
    [InlineData(true, """{"T":[1,2,3]}""", """{"T":[1,2,3,4]}""", """{"T":[1,5]}""", """{"T":[1,4,5]}""")]
    [InlineData(true, """{"T":[1]}""", """{"T":[2]}""", """{"T":[3]}""", """{"T":[2,3]}""")]
    [InlineData(true, """{"T":[]}""", """{"T":[7]}""", """{"T":[7]}""", """{"T":[7]}""")]
    // Without the older copy nothing counts as removed: the lists are joined.
    [InlineData(true, null, """{"T":[1,2]}""", """{"T":[2,3]}""", """{"T":[1,2,3]}""")]
    // Members: each side's own change, and this side's where both changed, as for a counter.
    [InlineData(false, """{"a":1,"b":1,"n":5}""", """{"a":2,"b":1,"n":6}""", """{"a":1,"b":3,"n":7}""", """{"a":2,"b":3,"n":7}""")]
    [InlineData(false, """{"a":1,"b":1}""", """{"a":1,"b":1,"c":1}""", """{"b":1}""", """{"b":1,"c":1}""")]
    // Lists of one length element by element, such as the tasks of a routine.
    [InlineData(false, """[{"f":0},{"f":0}]""", """[{"f":1},{"f":0}]""", """[{"f":0},{"f":1}]""", """[{"f":1},{"f":1}]""")]
    // A text that is not JSON keeps this side's write.
    [InlineData(false, "x", "y", "z", "z")]
    public void Merges_keep_what_each_side_did(bool records, string? older, string theirs, string ours, string merged) =>
        Assert.Equal(merged, RecordMerge.Merge(older, theirs, ours, records));
}
