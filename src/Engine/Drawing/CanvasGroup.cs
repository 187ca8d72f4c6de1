namespace Orvane.Engine;

/// <summary>Fades and locks everything on and below its node, in the interface and in the world.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>When false, the controls below ignore input but still stop the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Makes this group the outermost one that counts.</summary>
    public bool IgnoreParents { get; set; }

    /// <summary>
    /// Asks for the art of the screen as it would be with this group opaque, without drawing it, so that fading in from nothing need not
    /// wait for the art to be made.
    /// </summary>
    public void PrepareArt() => Renderer.Prepare(this);

    internal static bool AllowsInput(Node? node) =>
        node == null || (node.Group?.Interactable != false && (node.Group?.IgnoreParents == true || AllowsInput(node.Parent)));
}
