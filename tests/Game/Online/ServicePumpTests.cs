/*
 * Counts the calls of a NetworkServicer over host frames of fixed length, while it runs, is held,
 * runs again and is destroyed.
 */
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
        void CallsAfter(int frames, int expected)
        {
            host.Step(frames);
            Assert.Equal(expected, calls);
        }

        // At 0.03 s a frame, 3 frames (0.09 s) bring no call yet, and 12 (0.36 s) bring three.
        CallsAfter(3, 0);
        CallsAfter(9, 3);

        servicer.SetBackgroundService(true);
        // Holding twice and releasing once starts the calls again, so holds do not add up.
        servicer.SetBackgroundService(true);
        CallsAfter(20, 3);
        servicer.SetBackgroundService(false);
        CallsAfter(4, 4);

        NetworkServicer.DestroyNetworkServicer(servicer);
        NetworkServicer.DestroyNetworkServicer(null);
        CallsAfter(20, 4);
    }
}
