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

    // The runtime takes no maximum below the pool's least number of threads, which is one a core unless raised; on a machine with
    // more cores than the limit the pool keeps the maximum it had, and the log says so.
    private static void limitThreadPool()
    {
        if (ThreadPool.SetMaxThreads(MaxWorkerThreads, MaxCompletitionPortThreads))
        {
            Log.Info($"The thread pool runs at most {MaxWorkerThreads} worker and {MaxCompletitionPortThreads} completion-port threads.");
            return;
        }

        ThreadPool.GetMinThreads(out var leastWorkers, out var leastPorts);
        ThreadPool.GetMaxThreads(out var workers, out var ports);
        Log.Info($"The thread pool refused a limit of {MaxWorkerThreads} worker and {MaxCompletitionPortThreads} completion-port " +
            $"threads, as it runs at least {leastWorkers} and {leastPorts} on {Environment.ProcessorCount} cores; it keeps at most " +
            $"{workers} and {ports}.");
    }
}
