using Orvane.Engine;
using Orvane.OnlineMultiplayer;

namespace Orvane.Tests;

public sealed class ServicePumpTests : HostedTest
{
    [Fact]
    public void The_pump_calls_once_a_period_holds_everything_while_a_scene_loads_and_never_after_it_is_destroyed()
    {
        var calls = 0;
        host.FrameTime = 0.03f;
        var servicer = NetworkServicer.CreateNetworkServicer(() => calls++);
        host.Step(3);
        Assert.Equal(0, calls);
        host.Step(9);
        Assert.Equal(3, calls);

        servicer.SetBackgroundService(true);
        servicer.SetBackgroundService(true);
        host.Step(20);
        Assert.Equal(3, calls);
        servicer.SetBackgroundService(false);
        host.Step(4);
        Assert.Equal(4, calls);

        NetworkServicer.DestroyNetworkServicer(servicer);
        NetworkServicer.DestroyNetworkServicer(null);
        host.Step(20);
        Assert.Equal(4, calls);
    }
}
