/*
 * Builds the controller's fixed parts: the worker in hand and its waiting place are attached to
 * the view, the tooltip to the controller itself, and Create is the way in from outside.
 */
namespace Orvane.HUD;

public sealed partial class SelectWorkerController
{
    private readonly Node levitatingWorkerPosition = new Node("Waiting place").Anchor(Align.Bottom, 0, 290);
    private readonly DragAndDropWorkerView dragAndDropWorker = DragAndDropWorkerView.Create();
    private readonly MinionTooltip minionTooltip = MinionTooltip.Create();

    private SelectWorkerController() : base(new SelectWorkerView(), "LKey_Placing A Worker Sub")
    {
        View.With(levitatingWorkerPosition, dragAndDropWorker);
        this.With(minionTooltip);
    }

    public static SelectWorkerController Create() => new();
}
