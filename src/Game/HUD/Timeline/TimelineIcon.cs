/*
 * Shows a sprite with its count and folds in and out at the request of the cloud that holds it.
 * The cloud learns from the two events when an animation has ended, and destroys the icon after
 * hiding.
 */
namespace Orvane.HUD;

/// <summary>A picture with a count, in a <see cref="TimelineCloudView"/>.</summary>
public sealed class TimelineIcon : Component
{
    private const float defaultWidth = 50;
    private const float animationDuration = 0.35f;

    private readonly Image icon = Kit.Icon();
    private readonly Label text = Kit.Text("", TextStyle.Small).Anchor(Align.BottomRight);

    public TimelineIcon() => Kit.Group(icon, text).Size(defaultWidth, Theme.Target).Add(this);

    public event Action<TimelineIcon>? OnTimelineIconShowed;
    public event Action<TimelineIcon>? OnTimelineIconHide;

    public string SpriteName => icon.Sprite?.Name ?? "";
    public int Quantity { get; private set; } = 1;

    public void SetSprite(Sprite? sprite, int quantity)
    {
        icon.Sprite = sprite;
        SetQuantity(quantity);
    }

    /// <summary>
    /// Stores the count and writes it in one step, so the two cannot differ. A count of 1 is
    /// written too.
    /// </summary>
    public void SetQuantity(int quantity) => text.Text = $"{Quantity = quantity}";

    public void Show(bool animating) => this.Unfold(defaultWidth, animating, animationDuration, () => OnTimelineIconShowed?.Invoke(this));

    /// <summary>
    /// An unanimated call raises no event, which lets the cloud collapse a new icon without
    /// destroying it.
    /// </summary>
    public void Hide(bool animating) => this.Fold(2.5f, animating, animationDuration, () => OnTimelineIconHide?.Invoke(this));
}
