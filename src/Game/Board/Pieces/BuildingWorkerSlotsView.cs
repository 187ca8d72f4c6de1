/*
 * Shows what stands on a building slot and plays the offers to take or discard it. Setup fills the
 * places from the model. The SetAvailable methods then lift pieces to the centre of the plot,
 * raise them to the overlay layer and start a glow, and the Return methods undo all three. Both
 * directions go through travel, which either tweens or jumps. Bumped and removed workers leave by
 * another path: bumpWorker hides the standing piece and sends off a flying copy.
 */
namespace Orvane.BoardScene;

/// <summary>The workers, the minion and the peril on one slot.</summary>
public sealed partial class BuildingWorkerSlotsView : Component
{
    private const float availavleMinionScale = 1.5f;
    private const float minionAnimationDuration = 0.5f;
    private const float minionAnimationDelay = 0.5f;
    private const string takeColor = "FFFFFF";
    private const string discardColor = "FF2104";

    private Place[] WorkerPlaces => [baseWorkerSlot, secondarySmallWorkerSlot, secondaryBigWorkerSlot];

    public void Setup(BuildingSlot? buildingSlot)
    {
        // A null slot leaves the present pieces standing; it doesn't clear them.
        if (buildingSlot == null)
        {
            return;
        }

        var workers = buildingSlot.WorkersBase;
        var (second, third) = (workers.ElementAtOrDefault(1), workers.ElementAtOrDefault(2));
        // The second worker picks its place by size and the third takes the one left over. With a
        // big second and a small third, the third goes to the small place; with a lone big second,
        // the small place is emptied.
        var secondIsSmall = second?.Type == WorkerType.SmallBaseWorker;
        baseWorkerSlot.Show(workers.ElementAtOrDefault(0));
        secondarySmallWorkerSlot.Show(secondIsSmall ? second : third);
        secondaryBigWorkerSlot.Show(secondIsSmall ? third : second);
        minionSlot.Show(buildingSlot.WorkersMinions.ElementAtOrDefault(0));
        if (minionSlot.IsTaken)
        {
            // The glow's sprite depends on the minion's type, so it is renewed with each new
            // minion; an empty place has no type worth reading.
            minionGlow.Sprite = SpritesManager.Instance.GetGlowForWorkerType(minionSlot.Piece.WorkerType, false);
        }

        perilSlot.SetActive(buildingSlot.PerilToken != ResourceType.NoType);
        if (perilSlot.Node.Active)
        {
            perilSlot.Setup(buildingSlot.PerilToken);
        }
    }

    public void SetOrderInLayer(int order)
    {
        // With order 10 the minion and side workers get 10, the base worker 11 and its
        // colour-blind mark 12, which leaves 13 for the peril on top of them.
        Array.ForEach([minionSlot, .. WorkerPlaces], place => place.Piece.SetSortingOrder(place == baseWorkerSlot ? order + 1 : order));
        perilToken.SortOrder = order + 3;
    }

    public void SetInterfaceScale(bool visible, float cameraSize) => baseWorkerSlot.Piece.SetInterfaceScale(visible, cameraSize);

    /// <summary>
    /// Returns the resting node, which keeps its position while its piece is lifted. Any type that
    /// isn't a minion gets the base place, taken or not.
    /// </summary>
    public Node GetWorkerSlot(WorkerType workerType) => (workerType.isMinionWorker() ? minionSlot : baseWorkerSlot).Node;

    public void SetLeftColumntOffset(float offset) => leftColumn.Position = leftColumn.Position.WithX(offset);

    public void SetRightColumnOffset(float offset) => rightColumn.Position = rightColumn.Position.WithX(offset);

    /// <summary>
    /// Gives the content's present position, so during a lift or a drop the value is a point on the
    /// way.
    /// </summary>
    public Vector2 GetPerilWorldPosition() => perilContent.WorldPosition;

    public void AddPeril(ResourceType resourceType) => perilSlot.SetActive(true).AnimateAdd(resourceType);

    /// <summary>
    /// Measures to the pieces where they are now, lifted or not. On a tie the earlier place wins,
    /// in the order minion, base, small, big; if the player has no piece here, MinBy yields null
    /// and the result is Invalid.
    /// </summary>
    public WorkerType GetClosestWorkerType(Vector2 positionInWorldSpace, int playerId) => placesOf(playerId)
        .MinBy(place => Vector2.Distance(positionInWorldSpace, place.Piece.Node.WorldPosition))?.Piece.WorkerType ?? WorkerType.Invalid;

    public void BumpWorkers()
    {
        FxSingleton.Instance.PlayFx(SoundType.BumpWorker);
        Array.ForEach(WorkerPlaces, bumpWorker);
    }

    /// <summary>
    /// The small and big cases come before the general one, which would give them the base place
    /// alone. A type that is neither worker nor minion yields no places, and bumpWorker passes over
    /// the empty ones.
    /// </summary>
    public void RemoveWorker(WorkerType workerType) => Array.ForEach(workerType switch
    {
        WorkerType.SmallBaseWorker => [baseWorkerSlot, secondarySmallWorkerSlot],
        WorkerType.BigBaseWorker => [baseWorkerSlot, secondaryBigWorkerSlot],
        _ when workerType.isBaseWorker() => [baseWorkerSlot],
        _ => workerType.isMinionWorker() ? [minionSlot] : Array.Empty<Place>(),
    }, bumpWorker);

    public void SetMinionAsAvailableToTakeOrDiscard(bool take, bool animating, Vector2 positionOffset = default) =>
        SetWorkerAnimationAsAvailableToTakeOrDiscard(minionSlot, take, animating, positionOffset);

    public void SetAllWorkersAsAvailableToDiscard(int playerId, bool take, bool animating)
    {
        // Listed once up front, because the spacing needs the final count.
        var places = placesOf(playerId).ToList();
        foreach (var (index, place) in places.Index())
        {
            // Stacks the pieces evenly about the centre, one lifted piece's scale apart: three get
            // 1.5, 0 and -1.5, two get 0.75 and -0.75, and a single one stays at 0.
            var height = (((places.Count - 1) / 2f) - index) * availavleMinionScale;
            SetWorkerAnimationAsAvailableToTakeOrDiscard(place, take, animating, new(0, height));
        }
    }

    public void SetPerilAsAvailableToTake(bool animating)
    {
        if (perilSlot.Node.Active)
        {
            lift(perilContent, Vector2.Zero, animating);
            perilSlot.SetSortingLayerName(BoardLayers.ShadeOverlay);
            blinkingPerilGlow.StartBlinking();
        }
    }

    public void ReturnMinion(bool animating) => returnWorkerAnimation(minionSlot, animating);

    public void ReturnAllWorkers(bool animating) =>
        Array.ForEach([minionSlot, .. WorkerPlaces], place => returnWorkerAnimation(place, animating));

    public void ReturnPeril(bool animating)
    {
        putBack(perilContent, animating);
        perilSlot.SetSortingLayerName(BoardLayers.Buildings);
        blinkingPerilGlow.ForceStop();
    }

    // A piece that was taken away while lifted is put back too, or the next one in its place would hang in the air.
    private static void putBack(Node piece, bool animating) => travel(piece, Vector2.Zero, 1, animating && piece.IsActiveInScene, 0);

    private static void travel(Node piece, Vector2 position, float scale, bool animating, float delay)
    {
        // Ends any earlier lift or return, including one still in its delay, before a new target
        // is set; otherwise a late tween would carry the piece off again.
        Tween.StopAll(piece);
        if (animating)
        {
            Tween.Move(piece, position, minionAnimationDuration, delay: delay, local: true);
            Tween.Scale(piece, new(scale), minionAnimationDuration, delay: delay);
        }
        else
        {
            (piece.LocalPosition, piece.Scale) = (position, new(scale));
        }
    }

    /// <summary>
    /// The target is the view's own position plus a world offset, turned into the parent's space,
    /// because pieces sit under shifted columns and scaled places. The piece must have a parent.
    /// Lifting waits half a second before it moves; putting back doesn't.
    /// </summary>
    private void lift(Node piece, Vector2 offset, bool animating) =>
        travel(piece, piece.Parent!.ToLocal(Node.WorldPosition + offset), availavleMinionScale, animating, minionAnimationDelay);

    private IEnumerable<Place> placesOf(int playerId) =>
        WorkerPlaces.Prepend(minionSlot).Where(place => place.IsTaken && place.Owner == playerId);

    private (WorldSprite Sprite, BlinkingGraphics Blinker) glowOf(Place place) =>
        place == minionSlot ? (minionGlow, blinkingMinionGlow) : (workerGlow, blinkingWorkerGlow);

    private void SetWorkerAnimationAsAvailableToTakeOrDiscard(Place place, bool take, bool animating, Vector2 offset)
    {
        if (place.IsTaken)
        {
            var (glow, blinker) = glowOf(place);
            // White marks a piece to take and red one to discard. Workers share a glow, so the
            // last call sets the colour for all of them.
            glow.Color = ImageProcessing.Hex2RGB(take ? takeColor : discardColor);
            lift(place.Piece.Node, offset, animating);
            blinker.StartBlinking();
            place.Piece.SetSortingLayer(BoardLayers.ShadeOverlay);
        }
    }

    /// <summary>
    /// Doesn't ask whether the place is taken, so that a place emptied during an offer is reset as
    /// well. Returning any one worker stops the glow shared by the workers.
    /// </summary>
    private void returnWorkerAnimation(Place place, bool animating)
    {
        putBack(place.Piece.Node, animating);
        glowOf(place).Blinker.ForceStop();
        place.Piece.SetSortingLayer(BoardLayers.Buildings);
    }

    private void bumpWorker(Place place)
    {
        if (!place.IsTaken)
        {
            return;
        }

        var flyer = Node.AddChild(AnimatableWorkerInGameplay.Create());
        // Each axis falls between -1 and 1, so that pieces bumped together don't land on one spot.
        // With the 1.3 taken off below, they end 0.3 to 2.3 units left of and below the base
        // place.
        var jitter = (2 * new Vector2(App.Chance.NextSingle(), App.Chance.NextSingle())) - Vector2.One;
        flyer.Setup(place.Piece.WorkerType, place.Piece.OwnerCharterType, 0);
        // Each bump creates its own flyer, so it is destroyed on landing or the copies would pile
        // up under this node.
        flyer.OnAnimationFinished += landed => landed.Node.Destroy();
        flyer.Node.WorldPosition = place.Piece.Node.WorldPosition;
        flyer.StartAnimation(new()
        {
            [AnimatableParameters.POSITION] = baseWorkerSlot.Node.WorldPosition - new Vector2(1.3f) + jitter,
            [AnimatableParameters.DURATION] = 0.5f,
            [AnimatableParameters.START_ALPHA] = 0f,
        });
        place.Piece.Reset();
    }
}
