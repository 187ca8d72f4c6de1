/*
 * Wraps a worker figure that floats hidden until Activate shows it, sets it swaying and lets it
 * grow; Disable hides it and stops the sway.
 */
namespace Orvane.HUD;

/// <summary>The worker in the player's hand.</summary>
public sealed class DragAndDropWorkerView(WorkerFigure figure) : Component
{
    private const float scale = 1.2f;
    private const float GrowDuration = 0.2f;

    public WorkerType WorkerType { get; private set; }

    public static DragAndDropWorkerView Create()
    {
        var figure = WorkerFigure.Create(WorkerSlotView.FigureSize);
        return Kit.Stack(figure).Named("Worker in hand").Floating().Hidden().Add(new DragAndDropWorkerView(figure));
    }

    public void Setup(WorkerType type, CharterType charter) => figure.Setup(WorkerType = type, charter);

    public void Activate()
    {
        Node.Active = figure.Playing = true;
        // The node can be active while a parent is not, and then there is no growth to show.
        if (Node.IsActiveInScene)
        {
            Tween.Scale(this, new(scale), GrowDuration);
        }
    }

    public void Disable() => Node.Active = figure.Playing = false;

    public void ReturnScaleToNormal(bool animating)
    {
        // Growth still under way would overwrite the scale set next, so it is stopped first; the
        // scale then jumps to 1 whether or not animating is set.
        Tween.StopAll(this, TweenKind.Scale);
        Node.Scale = Vector2.One;
    }
}
