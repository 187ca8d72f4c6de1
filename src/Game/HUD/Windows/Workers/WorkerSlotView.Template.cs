/*
 * Builds the slot as a tile button around the figure, with the count in a corner and a bonus pill,
 * hidden at first, that hangs below the edge. The button's node also carries the canvas group that
 * dims the slot.
 */
namespace Orvane.HUD;

public sealed partial class WorkerSlotView
{
    public const float FigureSize = 80;

    private readonly WorkerFigure figure = WorkerFigure.Create(FigureSize);
    private readonly Image countSprite = Kit.Icon(size: 24).Anchor(Align.TopRight, -Theme.GapSmall, -Theme.GapSmall);
    private readonly Node bonusContainer = Kit.Pill().Pad((Theme.GapSmall, 0)).Anchor(Align.Bottom, 0, -12).Hidden().Node;
    private readonly CanvasGroup canvasGroup = new();
    private readonly Button workerButton;

    private WorkerSlotView() => workerButton = Kit.Tile(figure).MinSize(104, 0).With(countSprite, bonusContainer).Having(canvasGroup, this);

    public static WorkerSlotView Create() => new();
}
