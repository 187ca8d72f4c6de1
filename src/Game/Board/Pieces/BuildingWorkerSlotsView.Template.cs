/*
 * Builds the fixed node tree of a slot: a left column for three worker places, a right column for
 * the peril and the minion, and the glows. Each Place pairs a resting node with a piece inside it,
 * and the other half of the class moves the pieces while the resting nodes stay put. Place.Show is
 * the one way a worker gets into a place or out of it on setup.
 */
namespace Orvane.BoardScene;

public sealed partial class BuildingWorkerSlotsView
{
    private readonly Place baseWorkerSlot = new(0, -0.45f);
    private readonly Place secondarySmallWorkerSlot = new(-0.55f, -0.15f);
    private readonly Place secondaryBigWorkerSlot = new(0.55f, -0.3f);
    private readonly Place minionSlot = new(0, -0.45f);
    private readonly Node leftColumn;
    private readonly Node rightColumn;
    private readonly Node perilContent;
    private readonly PerilSlot perilSlot;
    private readonly WorldSprite perilToken = new WorldSprite { DrawSize = new(0.95f) }.Sorted(BoardLayers.Buildings);
    /// <summary>
    /// One glow at the view's root serves all worker places, since lifted workers gather there; the
    /// minion's glow hangs on its piece and travels with it.
    /// </summary>
    private readonly WorldSprite workerGlow = halo(4.2f).At(0, 0.5f);
    private readonly WorldSprite minionGlow = halo(AnimatedWorkerView.Height * 1.15f).At(0, AnimatedWorkerView.Height / 2);
    private readonly BlinkingGraphics blinkingWorkerGlow;
    private readonly BlinkingGraphics blinkingMinionGlow;
    private readonly BlinkingGraphics blinkingPerilGlow;

    /// <summary>Stands on the centre of the plot, which is where offered pieces gather.</summary>
    public BuildingWorkerSlotsView()
    {
        var usual = new BuildingData();
        (blinkingWorkerGlow, blinkingMinionGlow, blinkingPerilGlow) = (blinker(workerGlow), blinker(minionGlow), blinker(halo(1.9f)));
        minionSlot.Piece.With(blinkingMinionGlow);
        perilContent = Kit.Group(blinkingPerilGlow, perilToken);
        // The content is a child of the slot node, so it can be lifted or dropped in and brought
        // back to local zero without losing the slot's own offset.
        perilSlot = new PerilSlot(perilToken, perilContent).With(perilContent).At(0.2f, 1.35f).Hidden();
        leftColumn = Kit.Group(secondarySmallWorkerSlot.Node, secondaryBigWorkerSlot.Node, baseWorkerSlot.Node)
            .At(usual.LeftColumnOffset, 0);
        rightColumn = Kit.Group(perilSlot, minionSlot.Node).At(usual.RightColumnOffset, 0);
        this.With(blinkingWorkerGlow, leftColumn, rightColumn);
    }

    private static WorldSprite halo(float size) =>
        BoardArt.Sprite("glow", BoardLayers.ShadeOverlay, -1).Do(glow => glow.DrawSize = new(size));

    /// <summary>
    /// The glow starts hidden, and the blinker sits on the glow's own node.
    /// </summary>
    private static BlinkingGraphics blinker(WorldSprite glow) =>
        glow.Hidden().Node.Add(new BlinkingGraphics { alphaRange = new(0.35f, 1) });

    /// <summary>Where one piece stands, and whose it is.</summary>
    private sealed class Place
    {
        public Place(float x, float y) => Node = Kit.Group(Piece).At(x, y);

        public AnimatedWorkerView Piece { get; } = AnimatedWorkerView.Create();
        public Node Node { get; }
        public int Owner { get; private set; } = LogicConsts.InvalidId;
        /// <summary>
        /// Reads the piece's own active flag, so resetting a piece frees the place at once, even
        /// though Owner keeps its last value.
        /// </summary>
        public bool IsTaken => Piece.Node.Active;

        public void Show(Worker? worker)
        {
            // Owner is set first because the charter lookup below uses it. An empty place gets the
            // invalid id, so it can't be matched to a player.
            Owner = worker?.OwnerPlayerID ?? LogicConsts.InvalidId;
            if (worker == null)
            {
                Piece.Reset();
                return;
            }

            // Size goes on the resting node and not on the piece, because lifting and returning
            // overwrite the piece's scale. A lifted small worker thus still looks smaller than a
            // big one.
            Node.Scale = new(AnimatableWorkerInGameplay.ScaleOf(worker.Type));
            Piece.Setup(worker.Type, Live.CharterOf(Owner));
        }
    }
}
