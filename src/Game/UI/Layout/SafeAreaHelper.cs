/*
 * Sizes one rectangle on creation and on start, and again when the canvas's reference resolution
 * or the screen's orientation changes. Those changes go through updateSafeArea, which raises
 * OnSizeChanged once the new size is set.
 */
namespace Orvane.UI;

/// <summary>Keeps a rectangle, by default the child "SafeArea", centred and as wide as the device's safe area.</summary>
public sealed class SafeAreaHelper(MainCanvasManager mainCanvasManager, Node? safeAreaTransform = null) : Component
{
    /// <summary>
    /// Starts as portrait, so on a landscape screen the first update applies the area again and
    /// raises the event.
    /// </summary>
    private bool wasLandscape;

    public event Action<Node>? OnSizeChanged;

    public Vector2 GetCanvasScale() => mainCanvasManager.Node.Scale;

    protected override void OnCreated()
    {
        safeAreaTransform ??= Node.Children.FirstOrDefault(child => child.Name == "SafeArea");
        applySafeArea();
    }

    protected override void OnEnabled() => WhileEnabled(
        () => mainCanvasManager.OnMainCanvasReferenceResolutionChanged += updateSafeArea,
        () => mainCanvasManager.OnMainCanvasReferenceResolutionChanged -= updateSafeArea);

    protected override void OnStarted() => applySafeArea();

    protected override void OnUpdate()
    {
        if (wasLandscape != Screen.Width > Screen.Height)
        {
            wasLandscape = !wasLandscape;
            updateSafeArea(mainCanvasManager);
        }
    }

    private void updateSafeArea(MainCanvasManager _)
    {
        applySafeArea();
        if (safeAreaTransform != null)
        {
            OnSizeChanged?.Invoke(safeAreaTransform);
        }
    }

    /// <summary>
    /// Converts screen pixels to canvas units: a canvas 1920 wide on a 2400 pixel screen with 2200
    /// safe gives 1760. The width check avoids dividing by zero.
    /// </summary>
    private void applySafeArea()
    {
        if (Screen.Width > 0)
        {
            var canvas = mainCanvasManager.ReferenceResolution;
            safeAreaTransform?.Anchor(Align.Center).Size(canvas.X * Screen.SafeArea.Width / Screen.Width, canvas.Y);
        }
    }
}
