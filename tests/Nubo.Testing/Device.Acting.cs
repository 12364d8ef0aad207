namespace Nubo.Testing;

// A label is a whole text on the screen, or the name of a node (icon buttons and fields have one). Positions are screen pixels, Y up.
public sealed partial class Device
{
    /// <summary>Waits until the label can be tapped, scrolling to it if need be, and taps it. Of several, the index picks one.</summary>
    public Device Tap(string label, int index = 0) => Tap(Locate(label, index, Sight.CanTap));

    /// <summary>Taps a button of the dialog that is up.</summary>
    public Device Confirm(string label) =>
        Tap(Locate(label, 0, node => node.Ancestors().Any(above => above.Name == "Dialog") && Sight.CanTap(node)));

    public Device Tap(Node node) => TapAt(RestingPlace(node));

    public Device TapAt(Vector2 position)
    {
        Game.Input.PressPointer(position);
        Game.Input.ReleasePointer(position);
        // The pointer leaves, so that no button stays hovered in a picture.
        Game.Input.MovePointer(new(-1));
        return Frames(2);
    }

    /// <summary>Two clicks in quick succession, numbered as a mouse numbers those of a double click.</summary>
    public Device DoubleTapAt(Vector2 position)
    {
        Game.Input.PressPointer(position);
        Game.Input.ReleasePointer(position);
        Wait(0.08).Game.Input.PressPointer(position, clickCount: 2);
        Game.Input.ReleasePointer(position);
        Game.Input.MovePointer(new(-1));
        return Frames(2);
    }

    public Device Hold(string label, double seconds)
    {
        var position = RestingPlace(Locate(label, 0, Sight.CanTap));
        Game.Input.PressPointer(position);
        Wait(seconds).Game.Input.ReleasePointer(position);
        return Frames(2);
    }

    public Device Drag(string label, float right = 0, float up = 0, double seconds = 0.4, bool fling = false)
    {
        var from = RestingPlace(Find(label));
        return Drag(from, from + new Vector2(right, up), seconds, fling);
    }

    /// <summary>Without <paramref name="fling"/> the pointer rests before it lets go.</summary>
    public Device Drag(Vector2 from, Vector2 to, double seconds = 0.4, bool fling = false)
    {
        var steps = Math.Max(2, (int)(seconds / Household.FrameSeconds));
        Game.Input.PressPointer(from);
        for (var step = 1; step <= steps; step++)
            Frames(1).Game.Input.MovePointer(Vector2.Lerp(from, to, (float)step / steps));
        Frames(fling ? 1 : 15).Game.Input.ReleasePointer(to);
        return Frames(2);
    }

    /// <summary>Turns the mouse wheel over a label. Positive notches scroll on, towards the end of a list.</summary>
    public Device TurnWheel(string label, float notches)
    {
        Game.Input.MovePointer(Find(label).WorldRect.Center);
        Game.Input.TurnWheel(new(0, -notches));
        return Wait(0.6);
    }

    /// <summary>Turns the picker wheel of this name to the item that shows <paramref name="item"/>.</summary>
    public Device Pick(string wheel, string item)
    {
        var picker = Find(wheel).Get<PickerWheel>();
        RestingPlace(picker.Node);
        var index = picker.Items.ToList().FindIndex(node => node.Get<Text>().PlainText == item);
        return index < 0 ? throw Failure($"\"{wheel}\" has no item \"{item}\".") : TurnWheel(wheel, index - picker.SelectedIndex);
    }

    /// <summary>Taps the field with this name or placeholder and replaces its text.</summary>
    public Device Type(string field, string text)
    {
        Tap(Locate(field, 0, node => node.FindInParents<InputField>() is not null && Sight.CanTap(node)));
        Press(Key.A, KeyModifiers.Shortcut);
        return text == "" ? Press(Key.Backspace) : Type(text);
    }

    /// <summary>Types on the keyboard, into whatever has the focus.</summary>
    public Device Type(string text)
    {
        Game.Input.TypeText(text);
        return Frames(2);
    }

    public Device Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Game.Input.PressKey(new(key, modifiers));
        return Frames(2);
    }

    public Device Back() => Press(Key.Escape);

    // Like a user, it lets a sliding panel arrive first; something that never rests is tapped on the move.
    Vector2 RestingPlace(Node node)
    {
        var place = node.WorldRect.Center;
        for (var frame = 0; frame < 24; frame++)
        {
            var before = place;
            place = Frames(1).Read(() => node.WorldRect.Center);
            if (Vector2.Distance(before, place) < 1.5f)
                break;
        }
        return place;
    }
}
