namespace Orvane.Shell;

/// <summary>The cover picture. It recedes on a large or dense screen, but never so far that an edge shows.</summary>
public sealed class MainMenuBackgroundView : Component
{
    public const float defaultCameraSize = 7.5f;
    private const float defaultScale = 1.8f, dpiThreshold = 50, dpiScalingFactor = 0.0001f;
    private const float inchesOnDiagonalThreshold = 7, inchesOnDiagonalScalingFactor = 0.01f;
    private const float cameraSizeForScreenSize = 9.5f, screenSizeForCameraSize = 20, maxCameraSize = 11.5f;

    private readonly Camera mainCamera;
    private readonly WorldSprite mainBackgroundGraphics = new() { Sprite = Kit.Sprite("Menu_Background") };

    public MainMenuBackgroundView(Camera camera) => (mainCamera, _) = (camera, this.With(mainBackgroundGraphics));

    /// <summary>0 while the screen's density is unknown.</summary>
    public float customScale { get; private set; }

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

        if (mainBackgroundGraphics.Sprite is { } picture)
        {
            var cover = mainCamera.VisibleRect.Size / picture.Size * picture.PixelsPerUnit;
            Node.Scale = new(Math.Max(defaultScale * customScale, Math.Max(cover.X, cover.Y)));
        }
    }
}
