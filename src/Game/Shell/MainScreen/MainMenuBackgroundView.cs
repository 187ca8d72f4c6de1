namespace Orvane.Shell;

/// <summary>
/// The cover picture. It recedes on a large or dense screen; it keeps the screen's left edge covered, and stands at the middle
/// of a screen that is taller than it.
/// </summary>
public sealed class MainMenuBackgroundView : Component
{
    public const float defaultCameraSize = 7.5f;
    private const float defaultScale = 1.8f, dpiThreshold = 50, dpiScalingFactor = 0.0001f, heightPercentage = 0.5f;
    private const float inchesOnDiagonalThreshold = 7, inchesOnDiagonalScalingFactor = 0.01f;
    private const float cameraSizeForScreenSize = 9.5f, screenSizeForCameraSize = 20, maxCameraSize = 11.5f;

    private readonly Camera mainCamera;
    private readonly WorldSprite mainBackgroundGraphics = new() { Sprite = Kit.Sprite("Menu_Background") };

    public MainMenuBackgroundView(Camera camera) => (mainCamera, _) = (camera, this.With(mainBackgroundGraphics));

    /// <summary>Where the picture's centre stands at full scale, before it keeps to the screen.</summary>
    public Vector2 defaultOffset { get; init; }

    /// <summary>1 until the screen's density is known.</summary>
    public float customScale { get; private set; } = 1;

    protected override void OnLateUpdate()
    {
        if (Screen.Dpi > 0)
        {
            var inches = Math.Max(0, (Screen.Size.Length() / Screen.Dpi) - inchesOnDiagonalThreshold);
            var growth = (cameraSizeForScreenSize - defaultCameraSize) / (screenSizeForCameraSize - inchesOnDiagonalThreshold);
            mainCamera.Size = Math.Min(maxCameraSize, defaultCameraSize + (inches * growth));
            customScale = Math.Max(0.5f,
                1 - (Math.Max(0, Screen.Dpi - dpiThreshold) * dpiScalingFactor) - (inches * inchesOnDiagonalScalingFactor));
        }

        Node.Scale = new(defaultScale * customScale);
        if (mainBackgroundGraphics.Sprite is { } picture)
        {
            var (seen, size) = (mainCamera.VisibleRect, picture.Size / picture.PixelsPerUnit * Node.Scale.X);
            var offset = defaultOffset * customScale;
            Node.Position = new(Math.Min(offset.X, seen.Left + (size.X / 2)),
                size.Y <= seen.Height ? seen.Top - (heightPercentage * seen.Height) : offset.Y);
        }
    }
}
