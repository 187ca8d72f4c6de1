/*
 * Assembles one slot view from its pictures, faders, building, worker slots and pick circle, and
 * applies sorting and layout values. The faders are made here and driven by SetSelected,
 * SetAvailable and ResetView: mask belongs to the halo alone, while overlay joins the highlight
 * ring and the mask. Button clicks and drags are passed on only while a SlotModel is set. The
 * layout setters check their ranges through accept and return whether the value was taken.
 */
namespace Orvane.BoardScene;

public sealed partial class BuildingSlotView
{
    private const float PickRadius = 2;

    /// <summary>The ring round a plot that is on offer, about the plot's centre, in world units.</summary>
    internal static readonly Rect HaloArea = Rect.Around(Vector2.Zero, new(4.3f, 2.5f));

    private readonly OnBoardButton button = new();
    private readonly BuildingSlotAvailableSelection selectedGlow = new();
    private readonly WorldSprite highlight = BoardArt.Sprite("highlight", BoardLayers.Buildings);
    private readonly CustomGraphic halo = new CustomGraphic(paintHalo).Sorted(BoardLayers.Buildings).Named("Halo");
    private readonly WorldSprite vacancy = BoardArt.Sprite("plot_vacant", BoardLayers.Buildings);
    private readonly Node ground;
    private readonly GraphicFader overlay;
    private readonly GraphicFader glow;
    private readonly GraphicFader mask;

    /// <param name="plot">The picture under the building; none where an island is the ground.</param>
    public BuildingSlotView(string? plot)
    {
        mask = BoardArt.Fader(halo, 0);
        glow = BoardArt.Fader(GlowSpriteRenderer, 0);

        var ring = BoardArt.Fader(highlight, 1);
        overlay = new GraphicFaderCollection(ring, mask);
        var soil = plot == null ? null : BoardArt.Sprite(plot, BoardLayers.Buildings, 1);
        ground = Kit.Group(overlay, mask, glow, ring, soil, vacancy, selectedGlow);
        this.Having(button, Collider.Circle(PickRadius, new(0, 0.5f))).With(ground, BuildingView, WorkerSlots, AnimatableWorker);
        // One subscription serves all flights; who waits for a landing is kept in
        // onWorkerFinishedAnimating.
        AnimatableWorker.OnAnimationFinished += onFlightEnded;
        button.OnClick += _ => Click();
        button.OnPointerDragged += _ => (SlotModel == null ? null : OnBuildingSlotDragged)?.Invoke(this);
        SetOrderInLayer(0);
    }

    public BuildingView BuildingView { get; } = BuildingView.Create();
    public BuildingWorkerSlotsView WorkerSlots { get; } = new();
    public AnimatableWorkerInGameplay AnimatableWorker { get; } = AnimatableWorkerInGameplay.Create();
    public WorldSprite GlowSpriteRenderer { get; } = BoardArt.Sprite("glow", BoardLayers.Buildings).Tinted(Theme.Selection).Scaled(1.2f);

    /// <summary>
    /// The parts are stacked in five steps from back to front. An island at order 17 has its halo
    /// at 17, the highlight, vacancy and glow at 18, the building at 19, standing and flying
    /// workers at 20, and the selection glow at 21.
    /// </summary>
    public void SetOrderInLayer(int order)
    {
        halo.SortOrder = order;
        highlight.SortOrder = vacancy.SortOrder = GlowSpriteRenderer.SortOrder = order + 1;
        BuildingView.SetOrderInLayer(order + 2);
        WorkerSlots.SetOrderInLayer(order + 3);
        AnimatableWorker.SetOrderInLayer(order + 3);
        selectedGlow.SetOrderInLayer(order + 4);
    }

    /// <summary>
    /// The bounds are exclusive and tested together: 1.4 and -1.4 pass, while 0 and 1.5 are refused
    /// and neither column moves.
    /// </summary>
    public bool SetColumnOffsets(float leftOffset, float rightOffset) =>
        accept(MathF.Abs(leftOffset) < 1.5f && MathF.Abs(rightOffset) < 1.5f, $"Invalid offset: {leftOffset}, {rightOffset}", () =>
        {
            WorkerSlots.SetLeftColumntOffset(leftOffset);
            WorkerSlots.SetRightColumnOffset(rightOffset);
        });

    /// <summary>The plot grows with its building.</summary>
    public bool SetBuilgingScale(float scale) =>
        accept(scale is > 0.8f and < 1.5f, $"Invalid scale: {scale}", () => BuildingView.Node.Scale = ground.Scale = new(scale));

    /// <summary>
    /// Each axis must stay less than 0.3 from zero. Only the building moves, not the ground under
    /// it.
    /// </summary>
    public bool SetBuildingCustomPosition(Vector2 newPos) =>
        accept(MathF.Abs(newPos.X) < 0.3f && MathF.Abs(newPos.Y) < 0.3f, $"Invalid pos: {newPos}", () =>
            BuildingView.Node.Position = newPos);

    // Gold shows among an island's clouds too. It is painted, since forty tinted sprites would cost a frame's whole time.
    private static void paintHalo(Painter painter, Rect area) => painter.StrokeOval(HaloArea, Theme.Gold.WithAlpha(0.95f), 0.18f);

    /// <summary>
    /// Runs apply only for a valid value; otherwise it logs the refusal and leaves the view as it
    /// was. The returned flag lets a caller chain several setters and stop at the first refusal.
    /// </summary>
    private static bool accept(bool valid, string refusal, Action apply)
    {
        (valid ? apply : () => Log.Info(refusal))();
        return valid;
    }
}
