namespace Orvane.Gameplay;

/// <summary>Measures a human's thinking time for the candle. The total is a preference, so that it outlasts a restart.</summary>
public sealed class TurnTimeCounter
{
    public long StartTimeStamp { get; private set; }
    public bool IsTimerRunning { get; private set; }
    public long TotalTurnTime => GlobalPrefs.TotalTurnTime;

    /// <summary>Keeps the time of an interrupted turn only for the game in which it was spent.</summary>
    public void OpenGame(CampaignModel campaign)
    {
        var game = FormattableString.Invariant($"{campaign.Randomizer.GetTimeSeed()}/{campaign.CurrentGameIndex}");
        if (GlobalPrefs.TotalTurnTimeGame != game)
        {
            GlobalPrefs.TotalTurnTimeGame = game;
            ResetCounter();
        }
    }

    public void StartCounter() => (StartTimeStamp, IsTimerRunning) =
        (IsTimerRunning ? StartTimeStamp : GlobalConsts.NowTimeInMilliseconds, true);

    public void StopCounter()
    {
        if (IsTimerRunning)
        {
            GlobalPrefs.TotalTurnTime += GlobalConsts.NowTimeInMilliseconds - StartTimeStamp;
            IsTimerRunning = false;
        }
    }

    public void ResetCounter() => (StartTimeStamp, IsTimerRunning, GlobalPrefs.TotalTurnTime) = (0, false, 0);
}
