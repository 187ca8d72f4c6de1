using Orvane.Services;

namespace Orvane.Tests;

public sealed class ThreadPoolLimitTests
{
    private const int Ample = 1000;

    // The runtime takes no maximum under the pool's least number of threads, one a core by default, so a least number above the limit
    // must come down to it first. Both sides are set up here, from a maximum that any earlier services may have lowered. A test's
    // host shares its process with others, and keeps off it.
    [Theory]
    [InlineData(true, 4, 4, 10,
        "The thread pool runs at least 4 and at most 10 worker threads, at least 4 and at most 10 completion-port threads, on")]
    [InlineData(true, 16, 10, 10,
        "The thread pool runs at least 10 and at most 10 worker threads, at least 10 and at most 10 completion-port threads, on")]
    [InlineData(false, 16, 16, Ample, null)]
    public void The_game_s_own_process_limits_the_thread_pool_lowering_its_least_number_to_the_limit_and_tells_what_it_set(
        bool ownsProcess, int least, int leastAfter, int most, string? told)
    {
        ThreadPool.GetMinThreads(out var leastWorkers, out var leastPorts);
        ThreadPool.GetMaxThreads(out var workers, out var ports);
        void Restore() => Assert.True(ThreadPool.SetMaxThreads(workers, ports) && ThreadPool.SetMinThreads(leastWorkers, leastPorts));
        try
        {
            Assert.True(ThreadPool.SetMaxThreads(Ample, Ample) && ThreadPool.SetMinThreads(least, least));
            using var host = Headless.Start(ownsProcess: ownsProcess);
            _ = PlatformHelper.Instance.CurrentPlatform;
            ThreadPool.GetMinThreads(out var leastWorkersAfter, out var leastPortsAfter);
            ThreadPool.GetMaxThreads(out var workersAfter, out var portsAfter);

            // Before the host stops, as that waits for saves written on the pool while other tests' threads wait their turn.
            Restore();
            Assert.Equal((leastAfter, leastAfter, most, most), (leastWorkersAfter, leastPortsAfter, workersAfter, portsAfter));
            var said = host.LogEntries.Select(entry => entry.Message).Where(message => message.StartsWith("The thread pool")).ToList();
            Assert.Equal(told is null ? 0 : 1, said.Count);
            Assert.All(said, message => Assert.StartsWith(told!, message));
        }
        finally
        {
            Restore();
        }
    }
}
