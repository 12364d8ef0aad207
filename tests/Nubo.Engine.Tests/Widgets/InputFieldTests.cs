/*
 * Checks the text field through the input a user gives it: taps, drags, keys, typed and composed
 * text. Most tests put a field on screen with Focused, act on it, then compare its Value with what
 * its label shows, since the two differ for passwords and unfinished composition. Sizes and
 * positions come from the laid-out nodes, so scrolling and growth are checked as they appear on
 * screen.
 */
namespace Nubo.Engine.Tests;

public class InputFieldTests : WidgetTest
{
    InputField Focused(InputField field)
    {
        // The tap is what gives the field the focus; keys and text sent afterwards go to it.
        Tap(Shown(new Node().Size(300, 80).Add(field)));
        return field;
    }

    static Text LabelOf(InputField field) => field.Node.FindNamed("Text")!.Get<Text>();

    [Fact]
    public void Reports_each_different_text_and_ends_its_edit_before_the_click_that_takes_the_focus()
    {
        List<string> heard = [];
        var button = Shown(new Node().Size(100).At(Align.Top).OnClick(() => heard.Add("click")));
        var field = Focused(new());
        field.Changed.Add(heard.Add);
        field.EditEnded.Add(text => heard.Add($"end {text}"));

        Type("Mi");
        Press(Key.Left);
        // Setting the same text reports nothing, and neither does moving the caret; the different
        // text below is reported although code set it.
        field.Value = "Mi";
        field.Value = "Mia";
        Tap(button);

        Assert.Equal(["Mi", "Mia", "end Mia", "click"], heard);
    }

    [Fact]
    public void A_selection_dragged_with_the_pointer_can_be_cut_and_pasted()
    {
        var field = Focused(new() { Value = "00001111" });
        var box = field.Node.WorldRect;

        // Half the label's width lies between the zeros and the ones, so the drag selects the four
        // zeros.
        Drag(new(box.Min.X + 1, box.Center.Y), new(box.Min.X + LabelOf(field).PreferredWidth / 2, box.Center.Y));
        Press(Key.X, KeyModifiers.Shortcut);
        Press(Key.End);
        Press(Key.V, KeyModifiers.Shortcut);

        Assert.Equal("11110000", field.Value);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        var field = Focused(new() { Mode = InputMode.Password });

        Type("secret");
        Press(Key.A, KeyModifiers.Shortcut);
        Press(Key.X, KeyModifiers.Shortcut);

        // Cutting a password does nothing at all: the value stays whole and the clipboard empty.
        Assert.Equal(("secret", "••••••", ""), (field.Value, LabelOf(field).Value, Game.Platform.Clipboard.Text));
    }

    [Fact]
    public void Composed_text_shows_at_the_caret_but_counts_only_once_it_is_finished()
    {
        var field = Focused(new() { Value = "ab" });
        Press(Key.Left);

        Game.Input.Compose("하");
        // During composition this key must not delete the "a" before the caret.
        Press(Key.Backspace);
        Assert.Equal(("ab", "a하b"), (field.Value, LabelOf(field).Value));

        // The finished syllable takes the place of the composed one, at the same caret position.
        Type("한");
        Assert.Equal(("a한b", "a한b"), (field.Value, LabelOf(field).Value));
    }

    [Fact]
    public void A_long_line_scrolls_to_keep_the_caret_in_sight()
    {
        var field = Focused(new());
        var (label, box) = (LabelOf(field), field.Node.WorldRect);

        Type(new string('m', 40));
        // The caret is at the end of a line wider than the field, so the end of the text must meet
        // the right edge.
        Assert.Equal(box.Max.X, label.Node.WorldRect.Min.X + label.PreferredWidth, tolerance: 1.5);

        Press(Key.Home);
        Assert.Equal(box.Min.X, label.Node.WorldRect.Min.X, tolerance: 0.5);
    }

    [Fact]
    public void A_chat_field_grows_up_to_its_limit_and_sends_without_losing_the_focus()
    {
        var field = Shown(new Node().DockBottom()
            .Add(new InputField { Multiline = true, SendsOnEnter = true, MaxVisibleLines = 2, FontSize = 32 }));
        var sent = "";
        // The handler empties the field while it is submitting, which also brings the height back
        // to one line.
        field.Submitted.Add(text => (sent, field.Value) = (text, ""));
        Tap(field);

        Type("a\nb");
        Press(Key.Enter, KeyModifiers.Shift);
        // Shift with Enter made a third, empty line; Up returns to the start of the second, so the
        // sign lands before "b".
        Press(Key.Up);
        Type(">");
        // The text has three lines, but only two of 40 each may show.
        Assert.Equal(80, field.Node.Height);

        Press(Key.Enter);
        Assert.Equal(("a\n>b\n", true, 40), (sent, field.IsFocused, field.Node.Height));
    }

    [Fact]
    public void Tab_moves_through_the_fields_in_sight_and_shift_tab_goes_back()
    {
        var (name, covered, email) = (new InputField(), new InputField(), new InputField());
        Show(
            new Node("name").Size(300, 80).At(Align.Top).Add(name).Node,
            new Node("covered").Size(300, 80).Add(covered).Node,
            Ui.Box(Color.White).Size(400),
            new Node("email").Size(300, 80).At(Align.Bottom).Add(email).Node);

        Press(Key.Tab);
        Type("Mia");
        Press(Key.Tab);
        Type("mia@example.org");
        // Tab goes round from the last field to the first, and with Shift back from the first to
        // the last.
        Press(Key.Tab);
        Assert.True(name.IsFocused);
        Press(Key.Tab, KeyModifiers.Shift);

        Assert.Equal(("Mia", "", "mia@example.org", true), (name.Value, covered.Value, email.Value, email.IsFocused));
    }
}
