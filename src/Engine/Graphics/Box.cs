namespace Orvane.Engine;

/// <summary>
/// A rounded rectangle filled with <see cref="Graphic.Color"/>. Its lines keep their own colours and fade with its alpha.
/// </summary>
public class Box : Graphic
{
    /// <summary>A radius that makes a pill or a circle of any box.</summary>
    public const float Round = 10_000;

    private const int ShadowBands = 4;
    private const float EdgeWidth = 2;

    public Box() => BlocksPointer = true;

    public float Radius { get; set; }

    /// <summary>When false only the lines are drawn.</summary>
    public bool Filled { get; set; } = true;

    /// <summary>Rounds only the upper corners of a box without lines.</summary>
    public bool SquareFoot { get; set; }

    public Color Outline { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    /// <summary>A line of this colour on either side of the outline, so that it stands out from light and dark grounds alike.</summary>
    public Color? Edge { get; set; }

    /// <summary>A thin second line inside the outline.</summary>
    public Color? Trim { get; set; }

    /// <summary>How far a soft shadow falls below the box.</summary>
    public float Shadow { get; set; }

    /// <summary>The height of a darker edge at the foot, which raises the box like a key.</summary>
    public float Lip { get; set; }

    /// <summary>How far the face is pressed down into the lip.</summary>
    public float Sink { get; set; }

    /// <summary>The strength of a sheen on the upper half.</summary>
    public float Gloss { get; set; }

    protected internal override Rect? Bounds => Node.Rect.Inset(-2 * Shadow);

    protected internal override void Draw(Painter painter)
    {
        var (whole, faceTint) = (Node.Rect.Inset(new Edges(0, Sink, 0, 0)), painter.Tint);
        var face = whole.Inset(new Edges(0, 0, 0, Lip - Sink));
        var radius = MathF.Min(Radius, MathF.Min(face.Width, face.Height) / 2);
        var lineTint = StateTint.WithAlpha(faceTint.A);
        painter.Tint = lineTint;
        DrawShadow(painter, whole, radius);
        if (Lip > 0)
        {
            DrawPlate(painter, whole, radius, faceTint.Darker(0.35f), lineTint);
        }

        DrawPlate(painter, face, radius, faceTint, lineTint);
        if (Gloss > 0)
        {
            var sheen = face.Inset(new Edges(OutlineWidth + 2, OutlineWidth + 2, OutlineWidth + 2, face.Height * 0.52f));
            painter.FillRect(sheen, Color.White.WithAlpha(Gloss), radius - OutlineWidth - 2);
        }

        if (Trim is { } trim)
        {
            painter.StrokeRect(face.Inset(OutlineWidth + 2.5f), trim, 1.5f, radius - OutlineWidth - 2.5f);
        }
    }

    private void DrawPlate(Painter painter, Rect rect, float radius, Color fill, Color lineTint)
    {
        if (Filled)
        {
            painter.Tint = fill;
            painter.FillRect(rect.Inset(OutlineWidth / 2), Color.White, radius - OutlineWidth / 2);
            if (SquareFoot)
            {
                painter.FillRect(rect with { Height = radius }, Color.White);
            }
        }

        painter.Tint = lineTint;
        if (OutlineWidth > 0)
        {
            if (Edge is { } edge)
            {
                painter.StrokeRect(rect.Inset(-EdgeWidth), edge, OutlineWidth + (2 * EdgeWidth), radius + EdgeWidth);
            }

            painter.StrokeRect(rect, Outline, OutlineWidth, radius);
        }
    }

    // A few faint rings stand in for a blur, which software rendering cannot afford, and leave the middle unpainted.
    private void DrawShadow(Painter painter, Rect rect, float radius)
    {
        for (var band = 1; Shadow > 0 && band <= ShadowBands; band++)
        {
            var spread = Shadow * (band - 1.5f) / ShadowBands;
            var ring = rect.Moved(new(0, -Shadow * 0.6f)).Inset(-spread);
            painter.StrokeRect(ring, Color.Black.WithAlpha(0.07f), MathF.Min(Shadow + spread, ring.Height / 2), radius + spread);
        }
    }
}
