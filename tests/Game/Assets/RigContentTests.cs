/*
 * Puts each built-in rig into one headless scene, starts its animation 0, draws a frame and
 * expects an empty log.
 */
namespace Orvane.Tests;

public class RigContentTests
{
    [Fact]
    public void EveryBuiltInRigLoadsAndDraws()
    {
        using var host = Headless.Start(64, 64);
        Scenes.Add(new Camera());
        foreach (var path in Resources.Paths.Where(path => path.EndsWith("_SkeletonData.svg")))
        {
            Scenes.Add(new Rig { Data = Resources.Rig(Path.ChangeExtension(path, null)) }).Play(0);
        }

        host.Capture().Dispose();

        // Without a rig in the scene, the empty log would prove nothing.
        Assert.NotEmpty(Scenes.FindAll<Rig>());
        Assert.Empty(host.LogEntries);
    }
}
