using System.Numerics;

namespace Orvane.Engine;

/// <summary>Cuts the children's drawing and pointer hits to the node's rectangle.</summary>
public sealed class Clip : Component
{
    public float Radius { get; set; }

    /// <summary>Moves the cut inwards, or outwards when negative.</summary>
    public Edges Inset { get; set; }

    /// <summary>The width over which the content fades out towards the side edges (x) and the top and bottom (y). Costs a layer.</summary>
    public Vector2 Softness { get; set; }

    /// <summary>Cuts what the node itself draws too, and not only its children.</summary>
    public bool OwnGraphics { get; set; }

    internal Rect Area => Node.Rect.Inset(Inset);
}
