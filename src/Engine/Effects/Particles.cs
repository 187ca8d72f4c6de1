using System.Numerics;

namespace Orvane.Engine;

/// <summary>Sparks, dust and flames: discs or sprites thrown from the node, in its own units. Ranges are (least, most).</summary>
public sealed class Particles : Graphic
{
    private readonly List<Particle> live = [];
    private float due;
    private float elapsed;

    public Sprite? Sprite { get; set; }

    /// <summary>How many are thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>How many follow each second, for <see cref="Duration"/>.</summary>
    public float Rate { get; set; }
    public float Duration { get; set; } = float.PositiveInfinity;
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>The size of the rectangle they start in.</summary>
    public Vector2 Area { get; set; }
    public (float Min, float Max) Lifetime { get; set; } = (0.5f, 1);
    public (float Min, float Max) Speed { get; set; } = (1, 2);

    /// <summary>Degrees anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; set; } = (0, 360);
    public (float Min, float Max) Diameter { get; set; } = (0.1f, 0.2f);
    public Vector2 Gravity { get; set; }

    /// <summary>What the size has been multiplied by at the end of a life.</summary>
    public float EndScale { get; set; } = 1;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    public bool IsEmitting { get; private set; }

    public int Count => live.Count;

    public void Play()
    {
        (IsEmitting, elapsed, due) = (true, 0, 0);
        Emit(Burst);
    }

    /// <summary>Throws no more; those in the air live on.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => live.Clear();

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        Stop();
        Clear();
    }

    protected internal override void OnUpdate()
    {
        live.RemoveAll(static particle => Time.Now >= particle.Born + particle.Life);
        elapsed += Time.Delta;
        IsEmitting &= elapsed <= Duration;
        due += IsEmitting ? Rate * Time.Delta : 0;
        Emit((int)due);
        due %= 1;
    }

    protected internal override void Draw(Painter painter)
    {
        var tint = painter.Tint;
        foreach (var particle in live)
        {
            var age = Time.Now - particle.Born;
            var at = particle.From + (particle.Velocity * age) + (Gravity * (age * age / 2));
            var diameter = particle.Diameter * Maths.Lerp(1, EndScale, age / particle.Life);
            painter.Tint = tint * Color.Lerp(StartColor, EndColor, age / particle.Life);
            if (Sprite == null)
            {
                painter.FillCircle(at, diameter / 2, Color.White);
            }
            else
            {
                painter.DrawSprite(Sprite, Rect.Around(at, new(diameter)).Fit(Sprite.Size));
            }
        }
    }

    private void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = float.SinCosPi(Pick(Direction) / 180);
            var from = Area * new Vector2(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f)));
            live.Add(new(Time.Now, Pick(Lifetime), from, new Vector2(cos, sin) * Pick(Speed), Pick(Diameter)));
        }
    }

    private float Pick((float Min, float Max) range) => Maths.Mix(range.Min, range.Max, App.Chance.NextSingle());

    private readonly record struct Particle(float Born, float Life, Vector2 From, Vector2 Velocity, float Diameter);
}
