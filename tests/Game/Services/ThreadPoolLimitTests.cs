using Orvane.Services;

namespace Orvane.Tests;

public sealed class ThreadPoolLimitTests
{
    private const int Ample = 1000;

    // The runtime takes no maximum under the pool's least number of threads, one a core by default, so both sides are set up here,
    // from a maximum that any earlier services may have lowered. A test's host shares its process with others, and keeps off it.
    [Theory]
    [InlineData(true, 4, 10, "The thread pool runs at most 10 worker and 10 completion-port threads.")]
    [InlineData(true, 12, Ample,
        "The thread pool refused a limit of 10 worker and 10 completion-port threads, as it runs at least 12 and 12 on")]
    [InlineData(false, 4, Ample, null)]
    public void The_game_s_own_process_limits_the_thread_pool_where_the_runtime_takes_it_and_tells_what_it_did(
        bool ownsProcess, int least, int most, string? told)
    {
        ThreadPool.GetMinThreads(out var leastWorkers, out var leastPorts);
        ThreadPool.GetMaxThreads(out var workers, out var ports);
        void Restore() => Assert.True(ThreadPool.SetMaxThreads(workers, ports) && ThreadPool.SetMinThreads(leastWorkers, leastPorts));
        try
        {
            Assert.True(ThreadPool.SetMaxThreads(Ample, Ample) && ThreadPool.SetMinThreads(least, least));
            using var host = Headless.Start(ownsProcess: ownsProcess);
            _ = PlatformHelper.Instance.CurrentPlatform;
            ThreadPool.GetMaxThreads(out var workersAfter, out var portsAfter);

            // Before the host stops, as that waits for saves written on the pool while other tests' threads wait their turn.
            Restore();
            Assert.Equal((most, most), (workersAfter, portsAfter));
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
