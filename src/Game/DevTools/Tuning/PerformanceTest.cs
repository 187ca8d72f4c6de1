namespace Orvane.DevTools;

/// <summary>Scatters copies of templates over the world, to see what they cost.</summary>
public class PerformanceTest(IReadOnlyList<Func<SceneObject>> buildingsToSpawn) : Component
{
    public int count { get; set; } = 50;

    protected virtual Rect Area => new(-15, -7, 30, 14);

    protected override void OnStarted()
    {
        var random = Random.Shared;
        for (var i = 0; i < count; i++)
        {
            Node.AddChild(buildingsToSpawn[random.Next(buildingsToSpawn.Count)]()).Node.WorldPosition =
                Area.At(new(random.NextSingle(), random.NextSingle()));
        }
    }
}

/// <summary>The same under a canvas, in screen pixels.</summary>
public sealed class PerformanceTestUI(IReadOnlyList<Func<SceneObject>> buildingsToSpawn) : PerformanceTest(buildingsToSpawn)
{
    protected override Rect Area => new(0, 0, 1200, 600);
}
