using System.Numerics;

namespace Orvane.Engine;

/// <summary>What the frame loop needs of the place it runs in.</summary>
public interface IHost
{
    /// <summary>The drawable size in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Dots per inch, or 0 when the screen does not say.</summary>
    float Dpi { get; }

    Rect SafeArea => new(Vector2.Zero, ScreenSize);

    string DataFolder { get; }

    /// <summary>
    /// Whether the application in this host is the only one in its process, and so may set what holds for the whole process,
    /// such as the thread pool's limits. Tests that run many hosts in one process leave it off.
    /// </summary>
    bool OwnsProcess { get; }

    /// <summary>What is drawn at random for show only, never for the rules: a host with a stepped clock draws the same at each start.</summary>
    Random Chance => Random.Shared;

    /// <summary>Called in every frame after layout. A host that shows frames draws here, with <see cref="Renderer.Draw"/>.</summary>
    void Present();

    void Quit();
}
