namespace Orvane.Services;

public abstract partial class PlatformHelperBase
{
    public const int MaxWorkerThreads = 10;
    public const int MaxCompletitionPortThreads = 10;

    /// <summary>Each new set of services asks the process's thread pool for its limit again, where the game owns the process.</summary>
    protected PlatformHelperBase()
    {
        if (App.IsRunning && App.Host.OwnsProcess)
        {
            limitThreadPool();
        }
    }

    // The runtime takes no maximum below the pool's least number of threads, which is one a core unless set, so on a machine with
    // more cores than the limit the least number comes down to the limit first.
    private static void limitThreadPool()
    {
        ThreadPool.GetMinThreads(out var leastWorkers, out var leastPorts);
        var lowered = ThreadPool.SetMinThreads(Math.Min(leastWorkers, MaxWorkerThreads), Math.Min(leastPorts, MaxCompletitionPortThreads));
        var limited = lowered && ThreadPool.SetMaxThreads(MaxWorkerThreads, MaxCompletitionPortThreads);
        if (lowered && !limited)
        {
            ThreadPool.SetMinThreads(leastWorkers, leastPorts);
        }

        ThreadPool.GetMinThreads(out leastWorkers, out leastPorts);
        ThreadPool.GetMaxThreads(out var workers, out var ports);
        Log.Info(limited
            ? $"The thread pool runs at least {leastWorkers} and at most {workers} worker threads, at least {leastPorts} and at most " +
                $"{ports} completion-port threads, on {Environment.ProcessorCount} cores."
            : $"The thread pool refused a limit of {MaxWorkerThreads} worker and {MaxCompletitionPortThreads} completion-port " +
                $"threads; it runs at least {leastWorkers} and {leastPorts}, at most {workers} and {ports}, on " +
                $"{Environment.ProcessorCount} cores.");
    }
}
