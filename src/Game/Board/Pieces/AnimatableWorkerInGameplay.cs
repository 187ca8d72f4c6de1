/*
 * Provides a throwaway or reusable picture that flies in place of a standing piece. Create returns
 * it hidden, Setup gives it a sprite and a starting scale, and StartAnimation shows it and runs
 * the movement of the base class with optional fade and scaling beside it. When the flight ends it
 * hides itself.
 */
namespace Orvane.BoardScene;

/// <summary>The picture of a worker on its way to or from a slot.</summary>
public sealed class AnimatableWorkerInGameplay(WorldSprite workerIcon) : AnimatableInGameplay
{
    private const float defaultScale = 1;

    public WorkerType WorkerType { get; set; }
    public CharterType CharterType { get; set; }

    public static AnimatableWorkerInGameplay Create()
    {
        var icon = new WorldSprite { DrawSize = new(AnimatedWorkerView.Height) }.Sorted(BoardLayers.ShadeOverlay);
        return new AnimatableWorkerInGameplay(icon).With(icon.At(0, AnimatedWorkerView.Height / 2)).Hidden();
    }

    /// <summary>The size of a standing piece against a big worker's.</summary>
    public static float ScaleOf(WorkerType type) => type == WorkerType.SmallBaseWorker ? EnumsViewsLogic.SmallWorkerScale : defaultScale;

    public void Setup(WorkerType workerType, CharterType charterType, float normalizedCameraSize)
    {
        (WorkerType, CharterType) = (workerType, charterType);
        workerIcon.Sprite = SpritesManager.Instance.GetSpriteForWorkerTypeFromGameplayAtlas(workerType, charterType);
        // The camera's share enlarges only the start: a big worker at 0.4 begins at 1 + 0.4 * 1.5
        // = 1.6, while GetEndScale gives the plain size to shrink to. WorkerType must be set by
        // now, since facing reads it.
        workerIcon.Node.Scale = facing(ScaleOf(workerType) + (normalizedCameraSize * 1.5f));
    }

    public Vector2 GetEndScale() => facing(ScaleOf(WorkerType));

    public void SetOrderInLayer(int order) => workerIcon.SortOrder = order;

    public override void StartAnimation(AnimatableTable parameters)
    {
        // Leftover tweens are stopped before the base class starts new ones, so a reused picture
        // isn't pulled along its old path.
        Tween.StopAll(this.SetActive(true));
        base.StartAnimation(parameters);
        // Fade and scaling need a duration, so without one only the base animation runs.
        if (parameters.Number(AnimatableParameters.DURATION) is not { } duration)
        {
            return;
        }

        if (parameters.Number(AnimatableParameters.START_ALPHA) is { } alpha)
        {
            StartRoutine(TweenUI.ChangeSpriteAlpha(workerIcon, alpha, duration, this));
        }

        // The end scale counts only if it is a Vector2, the type GetEndScale returns; a value of
        // another type is skipped.
        if (parameters.Find(AnimatableParameters.END_SCALE) is Vector2 scale)
        {
            Tween.Scale(workerIcon, scale, duration);
        }
    }

    protected override void onAnimationFinished()
    {
        Node.Active = false;
        base.onAnimationFinished();
    }

    /// <summary>
    /// Workers are mirrored by a negative x scale and minions are not, so an end scale must carry
    /// the same sign or the piece would flip on the way.
    /// </summary>
    private Vector2 facing(float scale) => new(WorkerType.isMinionWorker() ? scale : -scale, scale);
}
