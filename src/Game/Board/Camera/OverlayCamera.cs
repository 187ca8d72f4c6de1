/*
 * Copies the followed camera's size on each update and remakes the texture when its pixel size
 * changes; the texture is registered under a global name, which has to be withdrawn when the
 * component goes and the texture is disposed.
 */
namespace Orvane.BoardScene;

/// <summary>Keeps a second camera in step with the board's, and publishes its half-size texture.</summary>
public sealed class OverlayCamera(Camera thisCamera, Camera cameraToFollow) : Component
{
    public const string globalCutoffTextureName = "_GlobalOverlayTex";

    private Vector2 builtFor;

    protected override void OnEnabled() => rebuild();

    protected override void OnUpdate()
    {
        thisCamera.Size = cameraToFollow.Size;
        if (builtFor != cameraToFollow.PixelSize)
        {
            rebuild();
        }
    }

    protected override void OnDestroyed()
    {
        RenderTexture.Published.Remove(globalCutoffTextureName);
        thisCamera.Target?.Dispose();
    }

    private void rebuild()
    {
        builtFor = cameraToFollow.PixelSize;
        thisCamera.Target?.Dispose();
        // The halves are cut to whole pixels: 1921 by 1081 gives 960 by 540.
        RenderTexture.Published[globalCutoffTextureName] = thisCamera.Target = new((int)(builtFor.X / 2), (int)(builtFor.Y / 2));
    }
}
