/*
 * Checks the editing rules of the text editor without any widget: what an insertion lets through
 * and how much a deletion takes.
 */
namespace Nubo.Engine.Tests;

public class TextEditorTests
{
    [Theory]
    [InlineData(InputMode.Text, 0, "a\tb\r\nc\0\n", "a b c")]
    [InlineData(InputMode.Text, 4, "abc😀", "abc")]
    [InlineData(InputMode.Integer, 0, "-1a2.3", "123")]
    [InlineData(InputMode.Decimal, 0, "$1,234.5.6", "1234.56")]
    public void Pasted_text_is_filtered_and_cut_between_characters(InputMode mode, int limit, string pasted, string expected)
    {
        // A limit of 0 means none. The emoji takes two UTF-16 units, so a limit of 4 would cut it
        // in half after "abc"; it is left out whole.
        var editor = new TextEditor { Mode = mode, CharacterLimit = limit };

        editor.Insert(pasted);

        Assert.Equal(expected, editor.Text);
    }

    [Fact]
    public void Deleting_takes_whole_emoji_and_whole_words()
    {
        var editor = new TextEditor();
        editor.SetText("my big family 👨‍👩‍👧");

        editor.Delete(-1);
        Assert.Equal("my big family ", editor.Text);

        editor.Delete(-1, byWord: true);
        // Deleting by word took "family" and its space, leaving "my big ". Index 4 lies in "big",
        // which the insertion then replaces.
        editor.SelectWordAt(4);
        editor.Insert("own");
        Assert.Equal("my own ", editor.Text);
    }
}
