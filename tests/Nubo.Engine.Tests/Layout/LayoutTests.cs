/*
 * Checks computed positions and sizes against numbers worked out by hand for anchored nodes,
 * columns, rows and grids. Show lays the nodes out on a screen of 1080 by 1920 with y upwards;
 * after a later change to children or text, a Step is needed before sizes are read.
 */
using System.Numerics;
using static Nubo.Engine.Ui;

namespace Nubo.Engine.Tests;

public class LayoutTests : EngineTest
{
    [Fact]
    public void Anchors_offsets_and_positions_agree()
    {
        var child = new Node().Inset(left: 10, top: 20, right: 30, bottom: 40);
        var parent = Stack(child).Size(400, 200).At(Align.BottomLeft, 100, 50).Scaled(2);
        Show(parent);

        // Size is 400 - 10 - 30 by 200 - 20 - 40. The centre lies at (10 + 180, 40 + 70) in the
        // parent, and in the world at (100, 50) plus twice that.
        Assert.Equal(new(360, 140), child.Size);
        Assert.Equal((new Vector2(10, 40), new Vector2(-30, -20)), (child.OffsetMin, child.OffsetMax));
        Assert.Equal(new(190, 110), child.LocalPosition);
        Assert.Equal(new(480, 270), child.WorldPosition);

        child.WorldPosition += new Vector2(20, 0);
        // Scaled by 2, 20 units in the world are 10 in the parent, so the left offset goes from 10
        // to 20.
        Assert.Equal(new(20, 40), child.OffsetMin);
    }

    [Fact]
    public void A_column_skips_hidden_children_overlaps_and_shares_out_the_rest()
    {
        Node first = new Node().Height(100), hidden = new Node().Height(500).Hidden(), rest = new Node().Grow(), last = new Node().Size(80);
        Show(Column(first, hidden, rest, last).Gap(-10).Pad(20));

        Assert.Equal(new(new(20, 1800), new(1040, 100)), first.WorldRect);
        // 1920 less 40 of padding, less 100 and 80, plus two overlaps of 10 leaves 1720.
        Assert.Equal(new(new(20, 90), new(1040, 1720)), rest.WorldRect);
        Assert.Equal(new(new(500, 20), new(80, 80)), last.WorldRect);

        hidden.Active = true;
        Step();
        // Now shown, the node takes 500 and brings a third overlap: 1720 - 500 + 10.
        Assert.Equal(1230, rest.Height);
    }

    [Fact]
    public void Fitted_groups_follow_their_content_and_the_widest_of_a_row_gives_way()
    {
        var (name, amount) = (Stack().Add(new Text { Value = "Mia" }), Stack().Add(new Text { Value = "$5" }));
        var card = Column(Row(name, amount)).Pad(10).Width(400).At(Align.Top);
        Show(card);
        var (oneLine, amountWidth) = (card.Height, amount.Node.Width);

        name.Value = string.Join(" ", Enumerable.Repeat("Mia", 30));
        Step();

        Assert.Equal((380 - amountWidth, amountWidth), (name.Node.Width, amount.Node.Width));
        // The 20 are the card's padding, so this compares the text alone: it must wrap to more
        // than three lines.
        Assert.True(card.Height > 3 * (oneLine - 20));
    }

    [Fact]
    public void A_grid_wraps_and_a_sibling_index_is_clamped()
    {
        Node[] cells = [new(), new(), new()];
        var grid = Grid(columns: 2, cellHeight: 100, gap: 20, cells).DockTop();
        Show(grid);

        cells[0].SiblingIndex = 99;
        Step();

        Assert.Equal(220, grid.Height);
        // Index 99 becomes the last place, the left of the second row: 1920 - 220 = 1700 up and
        // (1080 - 20) / 2 = 530 wide.
        Assert.Equal(new(new(0, 1700), new(530, 100)), cells[0].WorldRect);
    }
}
