/*
 * Keeps SafeArea up to date as the rectangle left between up to four edge panels. It is worked out
 * on creation, on enabling, when the screen size changes and at a fixed frame interval; all but
 * the enabling also raise OnScreenSizeChanged, after SafeArea is set.
 */
namespace Orvane.UI;

/// <summary>Works out the free area between the panels along the screen's edges.</summary>
public sealed class BoundsManager : Component
{
    private const int RefreshInterval = 30;

    private Vector2 resolution;

    public event Action? OnScreenSizeChanged;

    public SceneObject? upperBound { get; set; }
    public SceneObject? lowerBound { get; set; }
    public SceneObject? leftBound { get; set; }
    public SceneObject? rightBound { get; set; }
    public bool CaluclatedOnce { get; private set; }

    /// <summary>In canvas units. X and Y hold the centre, not a corner.</summary>
    public Rect SafeArea { get; private set; }

    public void CaluclateSafeArea()
    {
        static Rect? areaOf(SceneObject? bound) =>
            bound.OrNull()?.Node is { } node ? node.Rect.Moved(node.WorldPosition / node.WorldScale) : null;
        var screen = Screen.Size / Node.WorldScale;
        // A missing panel leaves its side at the screen's edge. On 1920 by 1080 with only a left
        // panel ending at 300, the centre is (1110, 540) and the size 1620 by 1080.
        var min = new Vector2(areaOf(leftBound)?.Right ?? 0, areaOf(lowerBound)?.Top ?? 0);
        var max = new Vector2(areaOf(rightBound)?.Left ?? screen.X, areaOf(upperBound)?.Bottom ?? screen.Y);
        SafeArea = new((min + max) / 2, max - min);
    }

    protected override void OnCreated() => onScreenSizeChanged();

    protected override void OnEnabled() => CaluclateSafeArea();

    protected override void OnUpdate()
    {
        if (Screen.Size != resolution)
        {
            onScreenSizeChanged();
        }
        else if (Time.Frame % RefreshInterval == 0)
        {
            // Panels can move while the screen stays the same, so listeners also hear the event
            // without a new size.
            onScreenSizeChanged();
            CaluclatedOnce = true;
        }
    }

    private void onScreenSizeChanged()
    {
        resolution = Screen.Size;
        CaluclateSafeArea();
        OnScreenSizeChanged?.Invoke();
    }
}
