namespace Orvane.BoardScene;

/// <summary>Enlarges its node on small screens; their sizes are diagonals in inches.</summary>
public sealed class BoardScaler(float minScale = 1, float maxScale = 1.2f, float minScreenSize = 4, float maxScreenSize = 5.5f) : Component
{
    protected override void OnEnabled()
    {
        if (minScreenSize < maxScreenSize && minScale < maxScale)
        {
            this.Scaled(Maths.Mix(maxScale, minScale, Maths.InverseLerp(minScreenSize, maxScreenSize, CameraScroll.ScreenDiagonal)));
        }
    }
}
