/*
 * Records a drawing once, on first need, and serves it as images at stepped scales. GetImage turns
 * the scale into a step, picks the closest raster and requests one if none suits. Rasterise then
 * renders it, at once or on a worker, and hands it to RasterCache, which adds it to this drawing's
 * set and may later drop it. The gate guards the recording; the set is read without it.
 */
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>A drawing and its rasters at the scales it has lately been shown at.</summary>
/// <param name="trim">Whether to rasterise only the part of <paramref name="area"/> that is drawn on.</param>
internal sealed class VectorArt(string name, Func<SKPicture> record, SKRect area, bool trim = false)
{
    // Scales go in quarter octaves and a raster also serves a few smaller ones, so zooming and pulsing rasterise rarely.
    private const int StepsPerOctave = 4;
    private const int SpareSteps = 2;
    private const float MinSide = 16;
    private const float MaxSide = 4096;

    private readonly Lock gate = new();
    private readonly RasterCache.Set rasters = new();
    private readonly SKPoint origin = area.Location;
    private SKPicture? picture;
    private bool broken;
    private bool pending;

    /// <summary>What the rasters cover, in the drawing's coordinates; final once one exists.</summary>
    public SKRect Bounds { get; private set; } = area;

    public SKImage? GetImage(float scale, out bool sharp)
    {
        sharp = false;
        if (broken || !(scale > 0))
        {
            return null;
        }

        var side = Math.Max(Math.Max(Bounds.Width, Bounds.Height), 1);
        // With a side of 100, scale 1.5 gives 2.34 - 0.05, so step 3, drawn at about 1.68. The
        // 0.05 lets a scale just past a step keep that step.
        var step = (int)MathF.Ceiling((MathF.Log2(Math.Clamp(scale, MinSide / side, MaxSide / side)) * StepsPerOctave) - 0.05f);
        var best = Closest(step);
        // While the zoom moves any raster will do, but if there is none, one is still requested.
        if (!Suits(best, step) && (best is null || !RasterCache.ZoomMoving))
        {
            Request(step);
            best = Closest(step);
        }

        sharp = Suits(best, step);
        return best?.Use();
    }

    public SKImage? Render(float scale)
    {
        // Recording comes first because it may change Bounds, which the size and shift below use.
        if (Picture() is not { } drawing)
        {
            return null;
        }

        // Rounding up to a step can pass the cap: a side of 100 at scale 40.96 gives step 22,
        // about 45.25, which is cut back to 4096 pixels.
        return SvgRaster.Paint(Bounds.Size, Math.Min(scale, MaxSide / Math.Max(Bounds.Width, Bounds.Height)), canvas =>
        {
            canvas.Translate(origin - Bounds.Location);
            canvas.DrawPicture(drawing);
        });
    }

    private static bool Suits(RasterCache.Entry? raster, int step) => raster is not null && raster.Step >= step && raster.Step <= step + SpareSteps;

    private RasterCache.Entry? Closest(int step)
    {
        // Too small a raster counts two steps extra: for step 4, step 6 is 2 away and step 3 is 3,
        // so one that suits wins.
        static int Distance(int have, int want) => have >= want ? have - want : SpareSteps + want - have;
        RasterCache.Entry? best = null;
        foreach (var raster in rasters.All)
        {
            if (best is null || Distance(raster.Step, step) < Distance(best.Step, step))
            {
                best = raster;
            }
        }

        return best;
    }

    private void Request(int step)
    {
        if (Resources.Synchronous)
        {
            Rasterise(step);
        }
        else if (!pending)
        {
            // While a job is pending, other steps are not queued; a later GetImage asks again.
            pending = true;
            RasterCache.RunInBackground(() => Rasterise(step));
        }
    }

    private void Rasterise(int step)
    {
        if (Render(MathF.Pow(2, (float)step / StepsPerOctave)) is { } image)
        {
            RasterCache.Add(rasters, step, image);
        }

        pending = false;
    }

    private SKPicture? Picture()
    {
        lock (gate)
        {
            if (picture is not null || broken)
            {
                return picture;
            }

            try
            {
                picture = record();
            }
            catch (Exception error)
            {
                // The SVG library documents no exception types.
                Log.Warning($"The picture \"{name}\" cannot be drawn. {error.Message}");
                // Stops further attempts, so the failure is logged once.
                broken = true;
                return null;
            }

            if (trim)
            {
                // The recording has the area's corner as its origin, so its bounds are moved back
                // into the drawing's coordinates.
                var drawn = SKRect.Inflate(picture.CullRect, 2, 2);
                drawn.Offset(origin);
                Bounds = drawn;
            }

            return picture;
        }
    }
}
