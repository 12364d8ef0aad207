namespace Nubo.App;

/// <summary>A field inside a picker wheel: a tap lets the user type, and a drag still turns the wheel.</summary>
public sealed class InputFieldWithoutDragEvent : InputField
{
    PickerWheel parent = null!;

    public override bool TakesDrag(PointerEvent e) => true;

    public override void OnBeginDrag(PointerEvent e)
    {
        base.OnBeginDrag(e);
        parent.OnBeginDrag(e);
    }

    public override void OnDrag(PointerEvent e)
    {
        base.OnDrag(e);
        parent.OnDrag(e);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        base.OnEndDrag(e);
        parent.OnEndDrag(e);
    }

    protected override void OnCreated() =>
        parent = Node.FindInParents<PickerWheel>() ?? throw new InvalidOperationException($"'{Node}' is not inside a picker wheel.");
}
