/*
 * Redraws the upper strip from a ProgressTrack and keeps the current space in view. Refresh
 * matches the slots to the track, shows the token, scrolls to its slot and then updates the number
 * of spaces left. AnimateFlame is separate from that path and flies the flame from a world
 * position to the middle of the strip.
 */
using static Orvane.Services.SpritesManager;

namespace Orvane.HUD;

/// <summary>The upper panel's progress track, kept scrolled to the token.</summary>
public sealed partial class ProgressTrackUpperPanelView : Component
{
    private const float animationDuration = 1.1f;

    private readonly List<ProgressTrackSlotView> slots = [];

    public ViewControllersManager? ViewControllersManager { get; set; }

    public void Setup(ViewControllersManager manager) => ViewControllersManager = manager;

    public void Refresh(ProgressTrack progressTrack, bool animating)
    {
        var (spaces, current) = (progressTrack.Track, progressTrack.CurrentProgressIndex);
        slots.Sync(spaces.Index(), scrollRect.Content, ProgressTrackSlotView.CreateSmall,
            (slot, space) => slot.Refresh(space.Item, space.Index, spaces.Count));
        ProgressTrackSlotView.ShowToken(slots, current, animating);
        // An index outside the track finds no slot, and the strip then stays where it is.
        if (slots.ElementAtOrDefault(current) is { } token)
        {
            ScrollTo(token, animating);
        }

        // The index counts from zero: on 20 spaces, index 18 leaves 1 and index 19 leaves 0, which
        // starts the glow.
        var left = spaces.Count - current - 1;
        (left < 1 ? (Action)blinkingGlow.StartBlinking : blinkingGlow.StopBlinking)();
        progressLeftCount.defaultColor = left == 0 ? NumberSpriteColor.RED : NumberSpriteColor.BLACK;
        progressLeftCount.SetNumber(left);
    }

    public void AnimateFlame(Vector2 startWorldPosition)
    {
        var handle = flame.SetActive(true).Animated();
        handle.CancelAnimations();
        flame.Node.WorldPosition = Camera.Main?.WorldToScreen(startWorldPosition) ?? startWorldPosition;
        (handle.Alpha, handle.Scale) = (0, 3);
        // Fades in over 0.2 s, waits 1 s, fades out over 0.1 s and only then hides, so the flame
        // outlasts its 1.1 s flight.
        handle.Animate(0.2f, () => handle.Alpha = 1, () => handle.Animate(0.1f, () => handle.Alpha = 0, () => flame.Hidden(), delay: 1));
        handle.Animate(animationDuration, () => handle.Scale = 1);
        Tween.Move(flame, scrollRect.Node.WorldCenter, animationDuration, EaseType.easeOutQuint);
    }

    private void ScrollTo(ProgressTrackSlotView slot, bool animating)
    {
        // Needed for a jump as well, since a scroll still running would go on overwriting the
        // position set here.
        Tween.StopAll(this);
        if (!animating)
        {
            scrollRectEnsureVisible.CenterOnItem(slot);
            return;
        }

        var target = scrollRectEnsureVisible.GetNormalizedPosition(slot).X;
        Tween.Value(
            this, scrollRect.HorizontalPosition, target, animationDuration, onHorizontalNormalizedPosUpdated, EaseType.easeInOutQuad);
    }

    private void onHorizontalNormalizedPosUpdated(float position) => scrollRect.HorizontalPosition = position;
}
