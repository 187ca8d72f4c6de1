namespace Orvane.Engine;

/// <summary>Text in the world, centred on its node. Its font size is in world units.</summary>
public sealed class WorldLabel : Label
{
    public WorldLabel() => (FontSize, Alignment, Wrap) = (0.4f, Align.Center, false);
}
