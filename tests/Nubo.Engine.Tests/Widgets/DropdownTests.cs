/*
 * Checks that a dropdown's list closes both ways: by a tap on an option, which changes value and
 * caption, and by a tap elsewhere, which changes neither.
 */
namespace Nubo.Engine.Tests;

public class DropdownTests : WidgetTest
{
    [Fact]
    public void A_choice_or_a_press_elsewhere_folds_the_list_away()
    {
        var (caption, list) = (new Node().Add(new Text()), Ui.Column().DockTop(80));
        var dropdown = Shown(new Node("", caption, list).Size(300, 80).Add(
            new Dropdown { Options = ["Manager", "Member"], Caption = caption, List = list, OptionTemplate = _ => new Node().Height(80) }));

        Tap(dropdown);
        // Children follow the order of Options, so this picks index 1, "Member".
        Tap(list.Children[1]);
        Assert.Equal((1, "Member", false), (dropdown.Value, caption.Value, list.Active));

        Tap(dropdown);
        Tap(Shown(new Node().Size(10).At(Align.Top)));
        Assert.Equal((1, false), (dropdown.Value, list.Active));
    }
}
