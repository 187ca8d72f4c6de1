/*
 * Moves workers, minions and perils on and off a position. Single workers go to the level that the
 * model names, while availability marks and returns go to both levels, so that the hidden one has
 * followed along when it is shown later. Queries ask the active level and have a fallback for when
 * there is none.
 */
namespace Orvane.BoardScene;

public sealed partial class BuildingSlotContentView
{
    public bool Animating => ModelVisibleView?.Animating == true;

    // The flow waits for the landing, so even an unbound position flies the piece.
    private BuildingSlotView LandingView => ModelVisibleView ?? bottomSlotView;

    public void AddWorker(
        WorkerType workerType, CharterType charterType, Vector2 positionInScreenSpace, Action<AnimatableObject>? onAnimationFinished,
        float normalizedCameraPosition, bool bump) =>
        LandingView.AddWorker(workerType, charterType, positionInScreenSpace, onAnimationFinished, normalizedCameraPosition, bump);

    public void AddWorkerFromAbove(
        WorkerType workerType, CharterType charterType, float normalizedCameraPosition, Action<AnimatableObject>? onAnimationFinished) =>
        LandingView.AddMinionFromAbove(workerType, charterType, normalizedCameraPosition, onAnimationFinished);

    /// <summary>
    /// Without a model nothing is removed, whereas AddWorker falls back to the ground view.
    /// </summary>
    public void RemoveWorker(WorkerType workerType) => ModelVisibleView?.RemoveWorker(workerType);

    public void SetMinionAsAvailableToTakeOrDiscard(bool take, bool animating) =>
        onBothLevels((view, shown) => view.SetMinionAsAvailableToTakeDiscard(take, animating && shown));

    public void SetAllWorkersAsAvaibleToTakeOrDiscard(int playerId, bool take, bool animating) =>
        onBothLevels((view, shown) => view.SetAllWorkersAsAvailableToTakeOrDiscard(playerId, take, animating && shown));

    public void SetPerilAsAvailableToGet(bool animating) =>
        onBothLevels((view, shown) => view.SetPerilAsAvailableToGet(animating && shown));

    public void ReturnMinion(bool animating) => onBothLevels((view, shown) => view.ReturnMinion(animating && shown));

    public void ReturnAllWorkers(bool animating) => onBothLevels((view, shown) => view.ReturnAllWorkers(animating && shown));

    public void ReturnPeril(bool animating)
    {
        (topSlotView.Node.Active ? null : topSlotView)?.ReturnMinion(false);
        onBothLevels((view, shown) => view.ReturnPeril(animating && shown));
    }

    /// <summary>
    /// Unlike the marks, a new peril reaches only a level whose node is active.
    /// </summary>
    public void AddPeril(ResourceType resourceType) => onBothLevels((view, shown) => (shown ? view : null)?.AddPeril(resourceType));

    /// <summary>
    /// With neither level active the answer is WorkerType.Invalid, so callers must be ready for it.
    /// </summary>
    public WorkerType GetClosestWorkerType(Vector2 positionInWorldSpace, int playerId) =>
        FirstActiveView?.GetClosesetWorkerType(positionInWorldSpace, playerId) ?? WorkerType.Invalid;

    public Vector2 GetPerilWorldPosition() => FirstActiveView?.GetPerilWorldPosition() ?? Node.WorldPosition;

    /// <summary>
    /// Runs the act on the island and then on the ground, with a flag telling whether that node is
    /// active. Callers join it with animating: if animating is true and only the ground is active,
    /// the island is called with false and the ground with true.
    /// </summary>
    private void onBothLevels(Action<BuildingSlotView, bool> act)
    {
        act(topSlotView, topSlotView.Node.Active);
        act(bottomSlotView, bottomSlotView.Node.Active);
    }
}
