/*
 * Derives the canvas's reference resolution from screen size, density and platform, on creation
 * and whenever the screen size changes. refreshUIResolution picks a wanted height, caps it, raises
 * it to the minimums and takes the width from the screen's aspect. Listeners are told only when
 * the result differs from the current resolution.
 */
namespace Orvane.Managers;

/// <summary>Chooses a canvas's design size from the physical screen, and knows which part of it the side panels leave visible.</summary>
public sealed class MainCanvasManager(Canvas canvasScaler) : Component
{
    private const float minimalInchesOnDiagonal = 6;
    private const float howManyPixelAddForInch = 70;
    private const float DesktopUnitsPerInch = 110;
    private const float DesktopUnitsPerPixel = 1.3f;

    private Vector2 lastScreenSize;

    public event Action<MainCanvasManager>? OnMainCanvasReferenceResolutionChanged;

    /// <summary>
    /// Panels are measured at each read of VisibleScreenSpace, and a missing one takes no room: a
    /// left panel 480 wide on a canvas of 1920 makes the space start at 0.25.
    /// </summary>
    public SceneObject? rightPanel { get; set; }
    public SceneObject? leftPanel { get; set; }
    public SceneObject? uppertPanel { get; set; }
    public SceneObject? bottomPanel { get; set; }
    public int minimalCustomHeight { get; init; } = 700;
    public int maximalCustomHeight { get; init; } = 1080;
    public int maximalCustomHeightOnPC { get; init; } = 1450;

    /// <summary>On a narrow screen the canvas grows taller instead of narrower than this.</summary>
    public int MinimalWidth { get; init; }

    public Vector2 ReferenceResolution => canvasScaler.ReferenceResolution;

    /// <summary>In fractions of the canvas.</summary>
    public Rect VisibleScreenSpace => Node.Size is { X: > 0, Y: > 0 } size
        ? Rect.Between(
            new Vector2(leftPanel?.Node.Width ?? 0, bottomPanel?.Node.Height ?? 0) / size,
            Vector2.One - (new Vector2(rightPanel?.Node.Width ?? 0, uppertPanel?.Node.Height ?? 0) / size))
        : new(0, 0, 1, 1);

    /// <summary>A scene's main canvas, which is never smaller than the 1920 by 1080 that the views are made for.</summary>
    public static MainCanvasManager Create(int order, params IEnumerable<SceneObject?> children)
    {
        var canvas = Kit.Canvas(order, children);
        // With the floor and both caps at 1080, only a narrow screen changes the height: 4:3 needs
        // 1920 / (4/3) = 1440.
        return canvas.Node.Add(
            new MainCanvasManager(canvas) { minimalCustomHeight = 1080, maximalCustomHeightOnPC = 1080, MinimalWidth = 1920 });
    }

    protected override void OnCreated() => refreshUIResolution();

    protected override void OnUpdate()
    {
        if (Screen.Size != lastScreenSize)
        {
            refreshUIResolution();
        }
    }

    private void refreshUIResolution()
    {
        lastScreenSize = Screen.Size;
        // Without a size there is no aspect to divide by; the next size change tries again.
        if (lastScreenSize is not { X: > 0, Y: > 0 })
        {
            return;
        }

        // With the default limits, a desktop screen 1080 pixels high at 96 dpi wants 1080 / 96 *
        // 110 = 1237.5 units, below its cap of 1450. A 10-inch handheld wants 700 + (10 - 6) * 70
        // = 980. Where the density is unknown, a desktop goes by pixels and others keep their
        // present height.
        var aspect = Screen.Width / Screen.Height;
        var (wanted, most) = (Screen.Dpi > 0, PlatformVerifier.IsStandalonePlatform()) switch
        {
            (true, true) => (Screen.Height / Screen.Dpi * DesktopUnitsPerInch, maximalCustomHeightOnPC),
            (true, false) => (
                minimalCustomHeight + ((Screen.Size.Length() / Screen.Dpi) - minimalInchesOnDiagonal) * howManyPixelAddForInch,
                maximalCustomHeight),
            (false, true) => (Screen.Height * DesktopUnitsPerPixel, maximalCustomHeight),
            _ => (ReferenceResolution.Y, maximalCustomHeight),
        };
        // The minimums are applied last, so they win over the cap.
        var height = Math.Max(Math.Max(minimalCustomHeight, MinimalWidth / aspect), Math.Min(wanted, most));
        if (new Vector2(aspect * height, height) is var resolution && resolution != ReferenceResolution)
        {
            canvasScaler.ReferenceResolution = resolution;
            Node.RebuildLayout();
            OnMainCanvasReferenceResolutionChanged?.Invoke(this);
        }
    }
}
