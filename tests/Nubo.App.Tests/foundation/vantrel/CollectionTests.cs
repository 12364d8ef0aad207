/*
 * Checks the collection, array and enum helpers of Utilities at the edges where an index, a page
 * or a match runs out. The tests build small collections, call a helper and compare the result
 * with a literal. Two of them also read the inherited Logged list, which separates a refusal that
 * is reported from one that is silent, so there the order of calls and checks matters. Badge and
 * Pocket exist only as material: an enum with a negative value, and an object that holds a list of
 * its own.
 */
namespace Nubo.App.Tests;

public class CollectionTests : LibraryTest
{
    public enum Badge { None, FirstSavingAvatar, Lost = -1 }

    public sealed class Pocket
    {
        public List<int> Coins = [];
    }

    [Fact]
    public void An_index_outside_the_list_gives_the_fallback()
    {
        string[] letters = ["a", "b", "c"];

        Assert.Equal(["-", "c", "-"], new[] { -1, 2, 3 }.Select(index => letters.Get(index, "-")));
        Assert.Equal("c", letters.GetLastIfOverRange(7));
        Assert.Equal("-", Utilities.Get(null, 0, "-"));
    }

    [Fact]
    public void The_last_page_is_short_and_there_is_none_after_it()
    {
        int[] ten = [.. Enumerable.Range(0, 10)];

        // Pages count from zero, so page 2 of size 4 starts at item 8 and finds two left, while
        // page 3 would start at 12.
        Assert.Equal([8, 9], Utilities.GetElementsOfPage(ten, 2, 4));
        Assert.Null(Utilities.GetElementsOfPage(ten, 3, 4));
        // Has to stand before the call with page -1: running past the end is silent, a negative
        // page is logged.
        Assert.Empty(Logged);
        Assert.Null(Utilities.GetElementsOfPage(ten, -1, 4));
        Assert.StartsWith("Params invalid! | ", Assert.Single(Logged));
    }

    [Fact]
    public void Arrays_are_edited_up_to_their_end_and_no_further()
    {
        int[] three = [1, 2, 3];

        // Inserting at the length appends a default 0, but removing needs an index below the
        // length. The refused calls return the same array instance and log one message apiece.
        Assert.Equal([1, 2, 3, 0], Utilities.InsertAt(three, 3));
        Assert.Equal([1, 2], Utilities.RemoveAt(three, 2));
        Assert.Same(three, Utilities.InsertAt(three, 4));
        Assert.Same(three, Utilities.RemoveAt(three, 3));
        Assert.Equal(2, Logged.Count);

        // Works in place and wraps around: four turns of three items equal one, which brings the
        // last item to the front.
        Utilities.RotateList(three, 4);
        Assert.Equal([3, 1, 2], three);
    }

    [Fact]
    public void A_list_of_more_than_255_items_is_shuffled_too()
    {
        var ordered = Enumerable.Range(0, 1000).ToList();
        var shuffled = ordered.ToList();

        Utilities.ShuffleList(shuffled);

        // An unchanged order of 1000 items is too unlikely to matter; the sorted comparison then
        // shows that no item was lost or doubled.
        Assert.NotEqual(ordered, shuffled);
        Assert.Equal(ordered, shuffled.Order());
    }

    [Fact]
    public void Merging_into_a_clone_leaves_the_target_and_its_items_alone()
    {
        List<Pocket> target = [new() { Coins = [1] }];
        List<Pocket> source = [new() { Coins = [1] }, new() { Coins = [2] }];

        // The comparer finds [1] already in the target, so only [2] is added. The 5 added
        // afterwards reaches the merged pocket alone, which shows that the inner list was cloned
        // too.
        var merged = Utilities.MergeCollections(source, target, clone: true, (a, b) => a.Coins.IsEqualCollection(b.Coins))!;
        merged.First().Coins.Add(5);

        Assert.Equal([[1, 5], [2]], merged.Select(pocket => pocket.Coins));
        Assert.Equal([1], Assert.Single(target).Coins);
        Assert.Throws<ArgumentException>("source", () => Utilities.Clone(new { Anonymous = true }));
    }

    [Fact]
    public void Enum_values_are_listed_in_order_and_found_by_a_piece_of_their_name()
    {
        // The argument is the value to leave out, and sorting is by number, so Lost (-1) precedes
        // FirstSavingAvatar (1).
        Assert.Equal([Badge.Lost, Badge.FirstSavingAvatar], Utilities.GetEnumList(Badge.None));
        Assert.Equal(Badge.FirstSavingAvatar, Utilities.GetEnumValueFromPartOfItsString("sav", Badge.Lost, ignoreCase: true));
        Assert.Equal(Badge.Lost, Utilities.GetEnumValueFromPartOfItsString("sav", Badge.Lost, ignoreCase: false));
        Assert.Equal(Badge.None, Utilities.GetEnumValueFromPartOfItsString("", Badge.None, ignoreCase: true));
    }
}
