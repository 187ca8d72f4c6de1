/*
 * Starts batches of campaigns from buttons and reports on them through Status. The click handlers
 * pass a sequence of campaigns to start, which gives it to play on a background thread; there a
 * SoakRunner plays each in turn, and failures are counted without ending the batch. The stop
 * source is shared by both threads and renewed for each run.
 */
namespace Orvane.DevTools;

/// <summary>Runs the soak test on a background thread, one run at a time, with its saves in the data folder.</summary>
public sealed partial class TestScene : Component
{
    /// <summary>
    /// Slots run from 0 to 9, well below the 100 that SoakRunner adds for its reference saves.
    /// </summary>
    private const int max = 10;

    private CancellationTokenSource stop = new();
    private Task run = Task.CompletedTask;
    /// <summary>
    /// Written by the background thread and read by the probes on others.
    /// </summary>
    private volatile CampaignModel? campaignModel0;

    public bool isRunning => !run.IsCompleted;

    /// <summary>Where the run stands, or how it ended.</summary>
    public string Status
    {
        get;
        private set => Log.Info(field = value);
    } = "";

    public void OnClickPlayAIvsAI()
    {
        var seed = Random.Shared.Next(1_000_000);
        // The sequence is lazy, so each campaign is created on the background thread just before
        // it is played. Seeds are consecutive: 500 gives 500 to 509.
        start(Enumerable.Range(0, max).Select(index =>
        {
            DebugLogger.Log($">>.<< STWORZENIE GRY: {index}");
            Log.Info($"Campaign {index} has the seed {seed + index}.");
            return SoakCampaigns.startDefaultCampaignModel(seed + index);
        }));
    }

    public void OnClickPlayAIvsAIfromSave()
    {
        if (isRunning)
        {
            return;
        }

        DebugLogger.Log(">>.<< CONTINUE");
        if (SoakRunner.Load(App.DataFolder, 0) is { } saved)
        {
            start([saved]);
        }
        else
        {
            Status = "There is no save on slot 0.";
        }
    }

    public void OnClickStopPlayAIvsAI() => stop.Cancel();

    public void OnClickRefreshRulebookJSON() => RulebookCreator.SaveRulebookJSON();

    protected override void OnDestroyed()
    {
        // Cancelling comes first, or the wait would last for the whole batch; the runner looks at
        // the token only between steps.
        stop.Cancel();
        run.Wait();
    }

    private void start(IEnumerable<CampaignModel> campaignModels)
    {
        if (!isRunning)
        {
            // A cancelled source cannot be used again, and the old one is free because its run has
            // ended.
            stop.Dispose();
            stop = new();
            var options = new SoakOptions(App.DataFolder);
            run = Task.Factory.StartNew(() => App.Guard(() => play(campaignModels, options)), TaskCreationOptions.LongRunning);
        }
    }

    private void play(IEnumerable<CampaignModel> campaignModels, SoakOptions options)
    {
        var failures = 0;
        foreach (var (currentSlot, campaign) in campaignModels.TakeWhile(_ => !stop.IsCancellationRequested).Index())
        {
            (campaignModel0 = campaign).SetThisInstanceAsCurrent();
            var runner = new SoakRunner(campaign, currentSlot, options);
            runner.OnGameStarted += game => Status = $"Campaign {currentSlot}, game {game}; {failures} failed.";
            if (runner.playAIvsAI(stop.Token) is { } failure)
            {
                failures++;
                Log.Error(failure);
            }
        }

        Status = $"{(stop.IsCancellationRequested ? "Stopped" : "Finished")}; {failures} failed.";
    }
}
