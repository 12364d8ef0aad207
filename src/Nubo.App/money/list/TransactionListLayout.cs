/*
 * Builds the scrolling list of transactions as a node tree. Build makes the card and its scroll
 * view, and hands Item to a TransactionController as a factory, so rows are made by the controller
 * rather than here. Item lays out one row, gives its parts to a TransactionItem, and then connects
 * four buttons to that item's handlers.
 */
namespace Nubo.App.MoneyScene;

public static class TransactionListLayout
{
    /// <summary>A card of rows that scrolls within its parent, which should be as wide as the screen.</summary>
    public static TransactionController Build(float roomBelow = Theme.Margin)
    {
        var rows = Grid(1, TransactionController.RowHeight, 0).Pad(0, 12).Clipped(Theme.CardRadius);
        var scroll = Scroll(Column(Kit.Card(rows).Pad(0)).Pad(Theme.Margin, 16, Theme.Margin, roomBelow));
        // The controller sits on the scroll view's node, but gets the inner grid as its content.
        return scroll.Node.Add(new TransactionController { mTransactionItem = Item, mContent = rows, mScrollRect = scroll });
    }

    static TransactionItem Item()
    {
        // The edit and delete buttons come before the face in the stack, so the face lies over
        // them. They start hidden as well.
        var row = Stack(
            Row(
                    Kit.IconButton(MaterialIconKind.Pencil, "Edit", tone: Tone.Violet).Hidden().As(out var edit),
                    Kit.IconButton(MaterialIconKind.TrashCan, "Delete", tone: Tone.Rose).Hidden().As(out var delete))
                .Gap(8).At(Align.Right, -14),
            Row(
                    Box(Color.Clear).Floating().As(out var background),
                    Stack(Picture().As(out var icon)).Size(76),
                    Column(
                        Kit.Label().Left().Truncated().As(out var memo),
                        Row(Circle(Theme.White, 12).As(out var dot), Kit.Caption().As(out var date)).Gap(10)).Grow(),
                    Kit.Bold("", 32).As(out var cost),
                    Kit.IconButton(MaterialIconKind.Check, "Check", tone: Tone.Primary).As(out var check))
                .Gap(20).Pad(24, 0, 28, 0).Background(Theme.White).Add(new Button { Reacts = false }).As(out var face));

        var item = row.Add(new TransactionItem
        {
            txtDate = date,
            txtCost = cost,
            txtMessage = memo,
            imgDot = dot,
            imgIcon = icon,
            imgItemBg = background,
            btnTransaction = face,
            btnEdit = edit,
            btnDelete = delete,
            btnCheckChore = check,
            mMoveable = face,
        });
        // The handlers are methods of the item, so they can be attached only once it exists.
        face.OnClick(item.OnPressed_Row);
        edit.OnClick(item.OnPressed_Edit);
        delete.OnClick(item.OnPressed_Delete);
        check.OnClick(item.OnPressed_CheckChore);
        return item;
    }
}
