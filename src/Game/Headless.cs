using Orvane.Assets;

namespace Orvane;

/// <summary>Starts the headless host with the game's content, for tests and tools.</summary>
public static class Headless
{
    /// <summary>The built-in content, for <see cref="Resources.Source"/>.</summary>
    public static ResourceSource Content { get; } = new(BuiltInResources.Paths, BuiltInResources.Open);

    /// <param name="ownsProcess">For a run of the game in a process of its own; see <see cref="IHost.OwnsProcess"/>.</param>
    public static HeadlessHost Start(int width = 1920, int height = 1080, string? dataFolder = null, bool ownsProcess = false) =>
        new(Content, width, height, dataFolder, ownsProcess);
}
