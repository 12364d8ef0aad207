using System.Globalization;
using System.Text;

namespace Nubo.Engine;

/// <summary>The text, caret and selection of an input field, and the edits that keys make to them. Positions are string indices.</summary>
sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public InputMode Mode { get; set; }
    public bool Multiline { get; set; }

    /// <summary>The longest text allowed, or 0 for any length.</summary>
    public int CharacterLimit { get; set; }

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put while the caret moves.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public bool HasSelection => Caret != Anchor;
    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>Replaces everything. The length limit holds, but the mode only restricts what is typed.</summary>
    public void SetText(string text)
    {
        Text = CharacterLimit > 0 ? Cut(text, CharacterLimit) : text;
        MoveTo(Text.Length);
    }

    public void MoveTo(int index, bool select = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            Anchor = Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public void SelectWordAt(int index) => (Anchor, Caret) = (Skip(index, -1, IsInWord), Skip(index, 1, IsInWord));

    /// <summary>The position one character or one word from the caret, backwards for a <paramref name="direction"/> of -1.</summary>
    public int Step(int direction, bool byWord)
    {
        if (byWord)
            return Skip(Skip(Caret, direction, character => !IsInWord(character)), direction, IsInWord);
        var starts = StringInfo.ParseCombiningCharacters(Text);
        return direction < 0 ? starts.LastOrDefault(start => start < Caret) : starts.FirstOrDefault(start => start > Caret, Text.Length);
    }

    /// <summary>Puts what is allowed of <paramref name="typed"/> in the place of the selection.</summary>
    public void Insert(string typed)
    {
        var rest = Text.Remove(SelectionStart, Selection.Length);
        var accepted = Filter(typed, rest);
        if (CharacterLimit > 0)
            accepted = Cut(accepted, CharacterLimit - rest.Length);
        if (accepted.Length > 0)
            ReplaceSelection(accepted);
    }

    /// <summary>Deletes the selection or, without one, a step from the caret.</summary>
    public void Delete(int direction, bool byWord = false)
    {
        if (!HasSelection)
            MoveTo(Step(direction, byWord), select: true);
        ReplaceSelection("");
    }

    void ReplaceSelection(string text)
    {
        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveTo(start + text.Length);
    }

    // A password counts as one word, so that jumping through it does not give its spaces away.
    bool IsInWord(char character) => Mode == InputMode.Password || !char.IsWhiteSpace(character);

    int Skip(int index, int direction, Func<char, bool> matches)
    {
        while (direction < 0 ? index > 0 && matches(Text[index - 1]) : index < Text.Length && matches(Text[index]))
            index += direction;
        return index;
    }

    string Filter(string typed, string rest)
    {
        var lines = Multiline ? typed.ReplaceLineEndings("\n") : typed.Trim('\r', '\n').ReplaceLineEndings(" ");
        var hasPoint = rest.Contains('.');
        var accepted = new StringBuilder();
        foreach (var rune in lines.Replace('\t', ' ').EnumerateRunes())
        {
            if (Mode == InputMode.Decimal && !hasPoint && (rune.Value == '.' || (rune.Value == ',' && typed.Length == 1)))
            {
                // The decimal key of many keypads types a comma; in pasted text a comma more likely groups thousands.
                accepted.Append('.');
                hasPoint = true;
            }
            else if (Allows(rune))
            {
                accepted.Append(rune.ToString());
            }
        }
        return accepted.ToString();
    }

    bool Allows(Rune rune) =>
        Mode is InputMode.Integer or InputMode.Decimal ? rune.Value is >= '0' and <= '9' : rune.Value == '\n' || !Rune.IsControl(rune);

    static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start <= length)];
}
