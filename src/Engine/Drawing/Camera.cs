using System.Numerics;

namespace Orvane.Engine;

/// <summary>An orthographic view of the world, centred on its node.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Live = [];

    /// <summary>The camera that draws to the screen: the first enabled one without a target.</summary>
    public static Camera? Main => Live.Find(static camera => camera.Target == null);

    /// <summary>Half the visible height in world units.</summary>
    public float Size { get; set; } = 5;
    public Color Background { get; set; } = Color.Black;

    /// <summary>The drawing layers it shows; null for all.</summary>
    public string[]? Layers { get; set; }

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? Target { get; set; }

    public Vector2 PixelSize => Target?.Size ?? Screen.Size;
    public float Aspect => PixelSize.Y > 0 ? PixelSize.X / PixelSize.Y : 1;
    public float PixelsPerUnit => MathF.Max(PixelSize.Y, 1) / (2 * Size);

    /// <summary>The part of the world that is visible.</summary>
    public Rect VisibleRect => Rect.Around(Node.WorldPosition, new Vector2(Aspect, 1) * 2 * Size);

    internal Matrix3x2 View => new Matrix3x2(PixelsPerUnit, 0, 0, PixelsPerUnit, 0, 0) with { Translation = WorldToScreen(default) };

    /// <summary>Asks for the art of what it shows, drawing nothing, so that the art is being made while the frame is still busy.</summary>
    public void PrepareArt() => Renderer.Prepare(this);

    public Vector2 WorldToScreen(Vector2 world) => (world - Node.WorldPosition) * PixelsPerUnit + PixelSize / 2;

    public Vector2 ScreenToWorld(Vector2 screen) => (screen - PixelSize / 2) / PixelsPerUnit + Node.WorldPosition;

    protected override void OnEnabled() => WhileEnabled(() => Live.Add(this), () => Live.Remove(this));
}
