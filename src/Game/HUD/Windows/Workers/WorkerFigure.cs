/*
 * Draws a worker over a glow at the same scale, both chosen in Setup. Playing shows the glow and
 * lets OnUpdate rock the node; switching it off also sets the rotation back to 0, so the figure
 * does not stay tilted.
 */
namespace Orvane.HUD;

/// <summary>A worker in front of its glow, which rocks from side to side while it is picked.</summary>
public sealed class WorkerFigure(Image workerIcon, Image glowIcon) : Component
{
    private const float SmallWorkerScale = 0.8f;
    private const float SwayDegrees = 7;
    private const float SwayPeriod = 1.2f;

    public Image Icon => workerIcon;

    public bool Playing
    {
        get;
        set
        {
            field = value;
            glowIcon.SetActive(value);
            Node.Rotation = value ? Node.Rotation : 0;
        }
    }

    public static WorkerFigure Create(float size)
    {
        var (worker, glow) = (Kit.Picture().Fill(), Kit.Picture().Fill().Hidden());
        return Kit.Group(glow, worker).Size(size).Add(new WorkerFigure(worker, glow));
    }

    public void Setup(WorkerType type, CharterType charter)
    {
        var scale = type == WorkerType.SmallBaseWorker ? SmallWorkerScale : 1;
        workerIcon.Scaled(scale).Sprite = SpritesManager.Instance.GetSpriteForWorkerType(type, charter, false);
        glowIcon.Scaled(scale).Sprite = SpritesManager.Instance.GetGlowForWorkerType(type, false);
    }

    protected override void OnUpdate()
    {
        if (Playing)
        {
            // One full swing takes 1.2 s, with the 7 degrees reached a quarter of the way through,
            // 0.3 s in. The angle comes from the common clock, so figures that play together rock
            // in step.
            Node.Rotation = SwayDegrees * MathF.Sin(Time.Now * MathF.Tau / SwayPeriod);
        }
    }
}
