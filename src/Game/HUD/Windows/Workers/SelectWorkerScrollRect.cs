namespace Orvane.HUD;

/// <summary>The tray's list, which lets go of a drag once that has become the dragging of a worker.</summary>
public sealed class SelectWorkerScrollRect : ScrollView, IDragHandler
{
    private const float defaultElasticity = 0.1f;
    private const float elasticityAfterDrag = 0.3f;

    public void ForceEndDrag()
    {
        OnDragEnd(Pointers.Mouse);
        Elasticity = elasticityAfterDrag;
    }

    // Taking a drag ends the slot's press, so an upward one is left to the slot.
    bool IDragHandler.AcceptsDrag(Pointer pointer) =>
        AcceptsDrag(pointer) && Vector2.Abs(pointer.Position - pointer.PressPosition) is var moved && moved.X > moved.Y;

    void IDragHandler.OnDragStart(Pointer pointer)
    {
        Elasticity = defaultElasticity;
        OnDragStart(pointer);
    }
}
