/*
 * Loops a ghost arrow: a cycle puts it back on the arrow at startAlpha, slides it to offset while
 * it fades to 0, and at its end starts the next. Icons that name each other in synchronizeWith
 * fall into step, because the one that finishes first waits until the other has finished and
 * releases it.
 */
namespace Orvane.UI;

/// <summary>An arrow whose faded copy keeps sliding away from it.</summary>
public sealed class IconWithGhost(LayoutAnimator ghostIcon) : Component
{
    private const float fadeAnimationDuration = 0.25f;

    private bool visible = true;

    public float startAlpha { get; set; } = 0.5f;
    public float cycleDuration { get; set; } = 0.5f;
    public Vector2 offset { get; set; } = new(-40, 0);
    public IconWithGhost? synchronizeWith { get => field.OrNull(); set; }

    /// <summary>Whether it is waiting for its partner to finish a cycle.</summary>
    public bool ReadyToSynchronize { get; set; }

    public bool IsAnimating => ghostIcon.IsAnimating;

    /// <summary>An arrow that points to the left, right, top or bottom.</summary>
    public static IconWithGhost Create(Align direction = Align.Left, Color? color = null)
    {
        var name = direction switch { Align.Right => "btn_right", Align.Top => "btn_up", Align.Bottom => "btn_down", _ => "btn_left" };
        Image arrow() => Kit.Icon(name).Tinted(color ?? Theme.Ink);
        var ghost = arrow().Animated();
        // The fraction is measured from the middle, so a fraction of 0 on an axis gives minus half
        // an icon there.
        var icon = new IconWithGhost(ghost) { offset = (direction.Fraction() - new Vector2(0.5f)) * Theme.Icon };
        return Kit.Group(ghost, arrow()).Named("Arrow").Size(Theme.Icon).Add(icon);
    }

    public void StartAnimation()
    {
        StopAnimation();
        // A call on a waiting icon clears the flag and starts it, which is how a partner releases
        // it. Without the first test it would see that partner animating and wait again.
        ReadyToSynchronize = !ReadyToSynchronize && synchronizeWith is { IsAnimating: true };
        if (!ReadyToSynchronize)
        {
            cycle();
        }
    }

    public void StopAnimation() => ghostIcon.CancelAnimations();

    public void Show(bool animating) => fade(true, animating);

    public void Hide(bool animating) => fade(false, animating);

    protected override void OnEnabled() => StartAnimation();

    protected override void OnDisabled()
    {
        StopAnimation();
        // A partner that waits for this icon would otherwise get no signal to start.
        releasePartner();
    }

    private void cycle()
    {
        (ghostIcon.Position, ghostIcon.Alpha) = (Vector2.Zero, startAlpha);
        ghostIcon.Animate(cycleDuration, () => (ghostIcon.Position, ghostIcon.Alpha) = (offset, 0), () =>
        {
            // This order matters: if the partner were released first, it would already be
            // animating and this icon would wait instead of starting along with it.
            StartAnimation();
            releasePartner();
        });
    }

    private void releasePartner()
    {
        if (synchronizeWith is { IsLive: true, ReadyToSynchronize: true } partner)
        {
            partner.StartAnimation();
        }
    }

    private void fade(bool show, bool animating)
    {
        // Asking again for the state already chosen leaves a running fade alone.
        if (visible != show)
        {
            var whole = this.Animated();
            (visible, Node.Active) = (show, true);
            whole.CancelAnimations();
            // The node stays active during the fade and is switched off only when a hide has
            // ended.
            whole.AnimateIf(animating, fadeAnimationDuration, () => whole.GroupAlpha = show ? 1 : 0, () => Node.Active = show);
        }
    }
}
