/*
 * Fades a selection ring in and out and moves two sparks along an ellipse while it is active. Show
 * starts the animator at FadeIn; Hide only sets a trigger, which leads through FadeOut to Off,
 * where the node is switched off. The node therefore stays active for a moment after Hide.
 */
namespace Orvane.BoardScene;

/// <summary>The ring of the selected slot, with two sparks that run round it.</summary>
public sealed class BuildingSlotAvailableSelection : Component
{
    private const string finishTriggerName = "Complete";
    private const float FadeSeconds = 0.15f;
    private const float LapSeconds = 2.4f;

    private static readonly Vector2 Orbit = new(1.95f, 1.08f);

    private readonly WorldSprite ring = BoardArt.Sprite("selection", BoardLayers.Buildings);
    private readonly List<Trail> trailRenderers = [spark(), spark()];
    private readonly StateAnimator animator;

    public BuildingSlotAvailableSelection()
    {
        var group = new CanvasGroup();
        animator = new StateAnimator(
            new("FadeIn", FadeSeconds, t => group.Alpha = t) { Exit = (finishTriggerName, "FadeOut") },
            new("FadeOut", FadeSeconds, t => group.Alpha = 1 - t) { Next = "Off" },
            new("Off") { OnEnter = BuildingGlowAnmation.OnStateEnter });
        this.Hidden().Having(group, animator).With([ring, .. trailRenderers]);
    }

    public void Show()
    {
        Node.Active = true;
        // A trigger left from an earlier Hide would send the new fade-in straight to FadeOut.
        animator.ResetTrigger(finishTriggerName);
        animator.Play("FadeIn");
        // Drops the old trail points, so no streak is drawn from where the sparks last were.
        trailRenderers.ForEach(trail => trail.Clear());
    }

    public void Hide()
    {
        animator.SetTrigger(finishTriggerName);
        // If a parent is inactive the fade can't play to its end, so the node is switched off
        // directly; otherwise it stays on until the animator reaches Off.
        Node.Active = Node.IsActiveInScene;
    }

    /// <summary>The ring lies on the ground, so it stays behind the building.</summary>
    public void SetOrderInLayer(int order)
    {
        ring.SortOrder = order - 3;
        trailRenderers.ForEach(trail => trail.SortOrder = order);
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < trailRenderers.Count; i++)
        {
            // A lap is two half-turns in 2.4 seconds, and adding i puts the second spark half a
            // lap from the first.
            var (sin, cos) = float.SinCosPi((2 * Time.Now / LapSeconds) + i);
            trailRenderers[i].Node.Position = Orbit * new Vector2(cos, sin);
            // Sparks fade on the upper, far side of the ring: full at a sine of 0 or less, half at
            // 0.25 and gone from 0.5 up.
            trailRenderers[i].Alpha = Maths.Clamp01(1 - (2 * sin));
        }
    }

    private static Trail spark() => new Trail { Seconds = 0.3f }.Sorted(BoardLayers.Buildings);
}

/// <summary>The hook of an animator state that switches its object off.</summary>
public static class BuildingGlowAnmation
{
    public static void OnStateEnter(StateAnimator animator) => animator.Hidden();
}
