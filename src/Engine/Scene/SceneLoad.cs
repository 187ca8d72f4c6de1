namespace Orvane.Engine;

/// <summary>A scene on its way. Progress climbs to 0.9 while the old scene still runs, and is 1 once the new one stands.</summary>
public sealed class SceneLoad(string name)
{
    private const int Frames = 3;
    private int frame;

    public string Name => name;
    public bool IsDone => frame > Frames;
    public float Progress => IsDone ? 1 : 0.9f * frame / Frames;

    internal bool Advance() => ++frame > Frames;
}
