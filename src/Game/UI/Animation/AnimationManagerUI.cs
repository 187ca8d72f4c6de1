/*
 * Launches copies of a template from one global position to another, scaling and fading them on
 * the way. SetSprite and SetLabel store changes that are applied to each copy as it is created, so
 * they must come before the launch. Landed copies stay until no copy is still animating; then all
 * are destroyed together and OnAllAnimationsComplete is raised.
 */
namespace Orvane.UI;

/// <summary>Sends copies of a template across the screen, and clears them all when the last has arrived.</summary>
public sealed class AnimationManagerUI(Func<ObjectToAnimate> objectToAnimatePrefab) : Component
{
    public const float MaxAnimationTime = 1.5f;
    public const float DefaultDelayBetweenAnimations = 0.2f;

    private const float FlightTime = AnimationsConsts.GoodsToPlayerPanelAnimationDuration;
    /// <summary>
    /// A quarter of the flight: one of 1 second would fade over 0.25.
    /// </summary>
    private const float FadeTime = FlightTime / 4;

    private readonly List<ObjectToAnimate> objectsToAnimate = [];
    private Action<ObjectToAnimate>? applySprite;
    private Action<ObjectToAnimate>? applyLabel;

    public event Action? OnAllAnimationsComplete;

    public float EndScale { get; set; } = 1;
    public bool StartWithFade { get; set; } = true;
    public bool EndWithFade { get; set; }
    public bool UseGlobalContainer { get; set; }

    public bool IsAnimating() => objectsToAnimate.Exists(copy => copy.Exists() && copy.Animating);

    /// <summary>
    /// Affects only copies created afterwards; those already in flight keep their picture.
    /// </summary>
    public void SetSprite(Sprite? sprite) => applySprite = copy => copy.ChangeSprite(sprite);

    public void SetLabel(string labelText) => applyLabel = copy => copy.ChangeLabel(labelText);

    public void StartAnimatingNewObject(Vector2 startPositionGlobal, Vector2 endPositionGlobal, Vector2 startScale, float delay = 0)
    {
        // Marked as animating at once, even with a delay, so a waiting copy keeps the batch from
        // being cleared when an earlier one lands.
        var copy = createNewObjectToAnimate();
        (copy.Node.WorldPosition, copy.Node.Scale, copy.Animating) = (startPositionGlobal, startScale, true);
        objectsToAnimate.Add(copy);
        // Arrival is tied to the move alone; the scaling beside it has the same duration and
        // delay.
        Tween.Move(copy, endPositionGlobal, FlightTime, EaseType.easeInOutCubic, delay, () => OnMoveAnimationComplete(copy));
        Tween.Scale(copy, new Vector2(EndScale), FlightTime, EaseType.easeInOutQuad, delay);
        // Without a starting fade the copy is opaque from the outset, and the fade below runs from
        // 1 to 1 with no visible effect.
        copy.CanvasGroup.Alpha = StartWithFade ? 0 : 1;
        StartRoutine(TweenUI.FadeCanvasGroupToAlpha(copy.CanvasGroup, 1, FadeTime, this, delay: delay));
        if (EndWithFade)
        {
            // Asked for now, the fade-out would replace the fade-in and the copy would never be seen.
            After(Wait.Seconds(delay + FlightTime - FadeTime), () => StartRoutine(TweenUI.FadeOutCanvasGroup(copy.CanvasGroup, FadeTime,
                this)));
        }
    }

    public void OnMoveAnimationComplete(ObjectToAnimate copy)
    {
        copy.Animating = false;
        if (!IsAnimating())
        {
            objectsToAnimate.ForEach(arrived => arrived.Node.Destroy());
            // Emptied before the event is raised, so a handler can launch new copies without
            // having them cleared here.
            objectsToAnimate.Clear();
            OnAllAnimationsComplete?.Invoke();
        }
    }

    private ObjectToAnimate createNewObjectToAnimate()
    {
        var copy = objectToAnimatePrefab().Floating();
        (applySprite + applyLabel)?.Invoke(copy);
        // Falls back to this component's own node if the global container is not wanted or does
        // not exist.
        return ((UseGlobalContainer ? AnimationsContainer.Instance?.Container : null) ?? Node).AddChild(copy).SetActive(true);
    }
}
