namespace Orvane.HUD;

/// <summary>A window from which a worker or an island is carried to the board.</summary>
public abstract class ChooseSlotViewController(ChooseSlotView view, string helpKey) : ViewController<ChooseSlotView>(view, helpKey)
{
    protected const float FlightDuration = 0.5f;

    public abstract Node? GetDraggableElementRectTransform();

    public Vector2 GetDraggableElementSize() => GetDraggableElementRectTransform()?.Size ?? Vector2.Zero;
}
