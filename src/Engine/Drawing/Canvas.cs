using System.Numerics;

namespace Orvane.Engine;

/// <summary>
/// The root of a piece of interface. A screen canvas covers the screen, in front of the world; a world canvas is sorted into the
/// world as a whole. One inside another only lifts its part to its own <see cref="Order"/>.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> Live = [];

    public bool InWorld { get; init; }
    public int Order { get; set; }

    /// <summary>The drawing layer of a world canvas.</summary>
    public string SortLayer { get; set; } = SortLayers.Default;

    /// <summary>The design size: a screen canvas is scaled so that it is at least this large in its own units.</summary>
    public Vector2 ReferenceResolution { get; set => Refit(field = value); } = new(1920, 1080);

    /// <summary>When set, the scale matches the reference width (0), its height (1) or a blend of both instead.</summary>
    public float? MatchHeight { get; set => Refit(field = value); }

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float ScaleFactor => Node.WorldScale.X;

    internal bool IsRoot => Node.Parent?.GetInParents<Canvas>() == null;

    internal static void FitAllToScreen()
    {
        for (var i = 0; i < Live.Count; i++)
        {
            Live[i].FitToScreen();
        }
    }

    /// <summary>Also called before any create step below the canvas, so that those see true sizes.</summary>
    internal void FitToScreen()
    {
        var screen = Node.IsActiveInScene ? Screen.Size : default;
        if (InWorld || screen.X <= 0 || screen.Y <= 0 || !IsRoot)
        {
            return;
        }

        var ratio = screen / ReferenceResolution;
        var scale = MatchHeight is { } match ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match) : MathF.Min(ratio.X, ratio.Y);
        Node.WorldScale = new(scale);
        Node.WorldPosition = screen * Node.Pivot;
        (Node.Width, Node.Height) = (screen.X / scale, screen.Y / scale);
    }

    protected override void OnEnabled() => WhileEnabled(() => Live.Add(this), () => Live.Remove(this));

    private void Refit<T>(T _)
    {
        if (IsLive)
        {
            FitToScreen();
        }
    }
}
