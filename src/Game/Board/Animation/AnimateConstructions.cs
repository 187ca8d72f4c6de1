/*
 * Plays a timed preview: slots are emptied, the camera is placed, and buildings then appear step
 * by step while the camera moves. `Animate` starts `sequence`, which starts a separate `build`
 * routine for each step, so steps can overlap. The builds share a small ring of effects that
 * `OnCreated` must have filled, since `build` dequeues without checking.
 */
namespace Orvane.BoardScene;

/// <summary>One step of a construction sequence; its delay counts from the start of the step before.</summary>
public sealed record AnimateConstructionValue(BuildingSlotContentView Slot, int BuildingId = -1, float StartAnimationDelay = 0.25f);

/// <summary>Raises buildings one after another in the layout preview while the camera draws back.</summary>
public sealed class AnimateConstructions(CameraController cameraController, Func<CampaignModel> campaign) : Component
{
    /// <summary>
    /// The ring bounds how many effects show at once. At the default delay of 0.25 seconds the
    /// sixth step takes over the first one's effect after 1.25 seconds, before its lifetime has run
    /// out.
    /// </summary>
    private const int maxParticlesCount = 5;

    private readonly Queue<ConstructBuildingEffect> particles = [];
    private Routine? currentCoroutine;

    public Vector2 StartCameraPosition { get; set; }
    public float StartCameraSize { get; set; } = CameraScroll.MinCameraSize;
    public float CameraAnimationDuration { get; set; } = 3;
    public IReadOnlyList<AnimateCameraValue> CameraAnimationValues { get; set; } = [];
    public IReadOnlyList<AnimateConstructionValue> Values { get; set; } = [];
    public float BuildDelay { get; set; } = 0.2f;

    public void Animate()
    {
        Clear();
        currentCoroutine?.Stop();
        currentCoroutine = StartRoutine(sequence());
    }

    /// <summary>
    /// Empties only the slots named in the current `Values`, so call it before replacing them if
    /// the old buildings should go.
    /// </summary>
    public void Clear()
    {
        foreach (var step in Values)
        {
            show(step.Slot, LogicConsts.InvalidId);
        }

        cameraController.StopAllAnimations();
    }

    protected override void OnCreated()
    {
        while (particles.Count < maxParticlesCount)
        {
            particles.Enqueue(Node.AddChild(ConstructBuildingEffect.Create()));
        }
    }

    private IEnumerator sequence()
    {
        cameraController.MoveCameraToPosition(StartCameraPosition);
        cameraController.AnimateCameraSize(StartCameraSize, 1);
        // The camera must reach its start before the next move begins, which would otherwise set
        // out from somewhere else.
        yield return Wait.While(cameraController.IsAnimating);
        yield return Wait.Seconds(1);
        // Neither camera move is waited for, so the buildings rise during it.
        if (CameraAnimationValues.Count == 0)
        {
            cameraController.AnimateCameraSize(CameraScroll.MaxCameraSize, CameraAnimationDuration);
        }
        else
        {
            StartRoutine(cameraController.AnimateCamera(CameraAnimationValues));
        }

        foreach (var step in Values)
        {
            // The floor makes a zero or negative delay still a short wait. The delay separates
            // starts, not ends: two steps of 0.25 with a `BuildDelay` of 0.2 show their buildings
            // at 0.45 and 0.7 seconds.
            yield return Wait.Seconds(MathF.Max(0.01f, step.StartAnimationDelay));
            StartRoutine(build(step));
        }
    }

    private IEnumerator build(AnimateConstructionValue step)
    {
        var effect = particles.Dequeue();
        effect.Play(step.Slot.Node.WorldPosition);
        // The effect goes to the back of the queue while still playing, so the one started longest
        // ago is reused first.
        particles.Enqueue(effect);
        yield return Wait.Seconds(BuildDelay);
        show(step.Slot, step.BuildingId);
        yield return Wait.EndOfFrame;
        step.Slot.Refresh();
        step.Slot.BuildingView.PlayMainAnimationFromRandomMoment();
        step.Slot.BuildingView.PlayAdditionalAnimationFromRandomMoment();
    }

    /// <summary>
    /// Puts a throwaway slot into the view, with InvalidId to empty it. The view keeps its own
    /// address, so it must have been given one before, and the slot gets its campaign model before
    /// `Setup` reads it.
    /// </summary>
    private void show(BuildingSlotContentView view, int buildingId)
    {
        var slot = new BuildingSlot(buildingId);
        slot.SetReferenceToCampaignModel(campaign());
        view.Setup(slot, view.BuildingSlotFullId, view.BuildingSlotFullId.CharterIndex.ToCharterType(), onlyBottom: false);
    }
}
