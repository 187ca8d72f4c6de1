/*
 * Keeps a row of icons that callers address by index, with pictures and counts given directly.
 * Additions unfold and removals fold, and OnAnimationComplete is raised for each icon that
 * finishes, even if others still move. Hide fades the whole cloud and reports back, leaving the
 * cloud itself to its listener.
 */
namespace Orvane.HUD;

/// <summary>A cloud of plain pictures and counts that knows nothing of moves.</summary>
public sealed class TimelineCloudView : Component
{
    private readonly List<TimelineIcon> icons = [];

    public TimelineCloudView() => Kit.Pill().Height(Theme.FieldHeight).Having(this);

    public event Action<TimelineCloudView>? OnTimelineCloudViewHide;
    public event Action<TimelineCloudView>? OnAnimationComplete;

    public int Count => icons.Count;
    public bool IsAnimating => icons.Exists(icon => icon.Animated().IsAnimating);

    /// <param name="index">-1 appends.</param>
    public void AddIcon(Sprite? sprite, int quantity, int index = -1)
    {
        var icon = Node.AddChild(new TimelineIcon());
        // Looked up before the insertion, while the index still points at the icon to be pushed
        // aside; -1 finds none and goes last.
        icon.Node.SiblingIndex = icons.ElementAtOrDefault(index)?.Node.SiblingIndex ?? int.MaxValue;
        icons.Insert(index < 0 ? Count : index, icon);
        icon.OnTimelineIconShowed += _ => OnAnimationComplete?.Invoke(this);
        icon.OnTimelineIconHide += _ => OnAnimationComplete?.Invoke(this);
        icon.OnTimelineIconHide += hidden => hidden.Node.Destroy();
        icon.SetSprite(sprite, quantity);
        icon.Hide(animating: false);
        icon.Show(animating: true);
    }

    /// <param name="index">-1 for the last.</param>
    public void RemoveIcon(int index = -1) =>
        icons.ElementAtOrDefault(index == -1 ? Count - 1 : index)?.Do(icon => icons.Remove(icon)).Hide(animating: true);

    public string GetSpriteName(int index) => icons.ElementAtOrDefault(index)?.SpriteName ?? "";

    public int GetQuantity(int index) => icons.ElementAtOrDefault(index)?.Quantity ?? 1;

    public void SetQuantity(int index, int quantity) => icons.ElementAtOrDefault(index)?.SetQuantity(quantity);

    public void Hide()
    {
        var cloud = this.Animated();
        cloud.CancelAnimations();
        icons.ForEach(icon => icon.Hide(animating: true));
        cloud.Animate(0.7f, () => cloud.Alpha = 0, () => OnTimelineCloudViewHide?.Invoke(this));
    }
}
