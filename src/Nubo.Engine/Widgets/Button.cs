namespace Nubo.Engine;

/// <summary>Makes its node's rectangle clickable. It swells a little under the pointer and dips when pressed.</summary>
public sealed class Button : Component, IPressHandler, IClickHandler, IHoverHandler
{
    bool hovered;
    bool pressed;
    Tween? reaction;

    public Signal Clicked { get; } = new();
    public Signal<bool> InteractableChanged { get; } = new();

    /// <summary>Raised in place of <see cref="Clicked"/> while the button is not interactable.</summary>
    public Signal Refused { get; } = new();

    /// <summary>False for what should not look like a button, such as the backdrop that closes a sheet.</summary>
    public bool Reacts { get; set; } = true;

    /// <summary>The image that carries the button's colour: its own, or else the first under it.</summary>
    public Image Target => Node.Get<Image>();

    /// <summary>When false the button still stops the pointer, but does nothing.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InteractableChanged.Invoke(value);
        }
    } = true;

    public PointerCursor Cursor => Interactable && Reacts ? PointerCursor.Hand : PointerCursor.Arrow;

    public void OnPointerDown(PointerEvent e) => React(ref pressed, true);
    public void OnPointerUp(PointerEvent e) => React(ref pressed, false);
    public void OnPointerEnter(PointerEvent e) => React(ref hovered, true);
    public void OnPointerExit(PointerEvent e) => React(ref hovered, false);

    public void OnPointerClick(PointerEvent e) => (Interactable ? Clicked : Refused).Invoke();

    protected override void OnHidden()
    {
        reaction?.Kill();
        (hovered, pressed, Node.Emphasis) = (false, false, 1);
    }

    void React(ref bool state, bool value)
    {
        state = value;
        // Edges move by about the same distance on a wide bar as on a small disc.
        var dip = Math.Min(0.08f, 16 / Math.Max(1, Math.Max(Node.Width, Node.Height)));
        var emphasis = !Interactable || !Reacts ? 1 : pressed ? 1 - dip : hovered ? 1 + dip / 2 : 1;
        reaction?.Kill();
        if (emphasis != Node.Emphasis)
            reaction = Tween.To(this, () => Node.Emphasis, now => Node.Emphasis = now, emphasis, 0.1f);
    }
}
