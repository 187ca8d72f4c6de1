using static System.MathF;

namespace Orvane.Engine;

/// <summary>Maps the elapsed fraction of an animation to the fraction of the way it has come.</summary>
public static class Easing
{
    // Each family is given by its ease-in curve; the other two are its mirror images.
    private static readonly Func<float, float>[] Families =
    [
        t => t * t,
        t => t * t * t,
        t => Pow(t, 4),
        t => Pow(t, 5),
        t => 1 - Cos(t * PI / 2),
        t => (Pow(2, 10 * t) - 1) / 1023,
        t => 1 - Sqrt(1 - (t * t)),
        t => 1 - Bounce(1 - t),
        t => t * t * ((2.7f * t) - 1.7f),
        t => (Pow(2, 10 * t) - 1) / 1023 * Cos((1 - t) * Tau / 0.3f),
    ];

    public static float Smooth(float t) => t * t * (3 - (2 * t));

    public static float Evaluate(this EaseType ease, float t) => ease switch
    {
        _ when t <= 0 => 0,
        EaseType.punch => t >= 1 ? 0 : Sin(t * 3 * Tau) * Pow(1 - t, 3) / 0.78f,
        _ when t >= 1 => 1,
        EaseType.linear or EaseType.easeCustom => t,
        EaseType.spring => 1 - (Cos(t * 2.5f * PI) * Pow(1 - t, 3)),
        _ => OfFamily((int)ease - (ease > EaseType.spring ? 2 : 0), t),
    };

    private static float OfFamily(int index, float t)
    {
        var easeIn = Families[index / 3];
        return (index % 3) switch
        {
            0 => easeIn(t),
            1 => 1 - easeIn(1 - t),
            _ => t < 0.5f ? easeIn(2 * t) / 2 : 1 - (easeIn(2 - (2 * t)) / 2),
        };
    }

    // A fall and three hops, each half as long as the one before.
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (centre, halfWidth) = x < 1 ? (0, 1) : x < 2 ? (1.5f, 0.5f) : x < 2.5f ? (2.25f, 0.25f) : (2.625f, 0.125f);
        return 1 - (halfWidth * halfWidth) + ((x - centre) * (x - centre));
    }
}
