/*
 * Measures a game in the milliseconds its players take and picks who blows the candle out.
 * StartFlame draws the limit and clears the record. AddTime then adds each turn to a list indexed
 * by player id. The limit check, the burning stage, a player's share and the draw in
 * DecideWhoShouldBlowCandle are worked out afresh from that list, so no running total has to be
 * kept in step.
 */
namespace Orvane.Logic;

/// <summary>Why the candle is blown out.</summary>
public enum BlowOutCandleReason { NoType, PlayersDecision, PerilTaken, TimesUp }

/// <summary>The candle that limits a game by the time its players take. All times are milliseconds.</summary>
public sealed class CandleManager() : IPersistent<CandleManager>
{
    /// <summary>
    /// The limit is cut into this many equal parts by whole-number division. With a limit of
    /// 4,000,000 the marks are 1,000,000, 2,000,000 and 3,000,000, so a total of 2,500,000 is stage
    /// 2. Once the candle is blown out, all three marks count as passed.
    /// </summary>
    public const int STAGES = 4;

    /// <summary>
    /// A weaker computer player's turn counts for longer, 90 seconds against 30 for the hard one.
    /// StartFlame allows more time in the same order.
    /// </summary>
    const int defaultEasyTime = 90_000;
    const int defaultMediumTime = 60_000;
    const int defaultHardTime = 30_000;

    public CandleManager(FieldDictionary dict) : this()
    {
        PlayersTotalTime = dict.initList<float>("playersTotalTimeKey");
        PlayerWhoBlownOut = dict.initObject<int>("playerWhoBlownOutKey");
        TimeLimit = dict.initObject<long>("timeLimitKey");
    }

    /// <summary>
    /// The list is shared with the source, so a change must assign a new list and not write into
    /// the old one.
    /// </summary>
    public CandleManager(CandleManager other) : this() =>
        (PlayersTotalTime, PlayerWhoBlownOut, TimeLimit) = (other.PlayersTotalTime, other.PlayerWhoBlownOut, other.TimeLimit);

    /// <summary>
    /// InvalidId means that nobody has blown the candle out; IsFlameBurning rests on this alone.
    /// </summary>
    public int PlayerWhoBlownOut { get; set; } = LogicConsts.InvalidId;
    public IReadOnlyList<float> PlayersTotalTime { get; set; } = [];
    public long TimeLimit { get; set; }
    public bool IsFlameBurning => PlayerWhoBlownOut == LogicConsts.InvalidId;

    public static CandleManager? fromJson(string text) => text.FromJsonOfClass<CandleManager>();

    /// <summary>The time that one turn of a computer player counts for.</summary>
    public static int GetTurnTimeForAi(PlayerType type) => type switch
    {
        PlayerType.AIEasy => defaultEasyTime,
        PlayerType.AIMedium => defaultMediumTime,
        PlayerType.AIHard => defaultHardTime,
        _ => 0,
    };

    public void StartFlame(CampaignModel campaign)
    {
        // Drawn once and used for all players, so they differ only by the allowance for their
        // type.
        long timePerPlayer = campaign.Randomizer.RandomValueInRange(240_000, 330_000);
        // The switch binds tighter than the plus, so each player adds the drawn time and an
        // allowance. With a draw of 300,000, a human and an easy computer player give 1,500,000 +
        // 2,100,000 = 3,600,000.
        TimeLimit = campaign.CampaignPlayers.Sum(player => timePerPlayer + player.PlayerType switch
        {
            PlayerType.AIEasy => 1_800_000,
            PlayerType.AIMedium or PlayerType.Human => 1_200_000,
            PlayerType.AIHard => 600_000,
            _ => 0,
        });
        PlayersTotalTime = [];
        ResetBlowOut();
        DebugLogger.Log($"Candle started. Time limit: {TimeLimit}");
    }

    public void AddTime(float time, int playerId)
    {
        // The negated pattern refuses NaN as well as negative times; one NaN would spoil each
        // later sum. Zero is accepted. A negative id or the controller's is passed over without a
        // log entry.
        if (time is not >= 0) DebugLogger.LogError("Czas ruchu powinien byc dodatni");
        else if (playerId is >= 0 and not LogicConsts.ControllerId)
            PlayersTotalTime = PlayersTotalTime.PadTo(playerId + 1).Replace(playerId, PlayersTotalTime.ElementAtOrDefault(playerId) + time);
    }

    /// <summary>Gives each player the longer of their time here and their time in another reckoning.</summary>
    public void KeepLongerTimes(IReadOnlyList<float> other) => PlayersTotalTime =
        [.. PlayersTotalTime.PadTo(other.Count).Select((time, playerId) => Math.Max(time, other.ElementAtOrDefault(playerId)))];

    public float GetTotalTime() => PlayersTotalTime.Sum();

    /// <summary>
    /// The limit itself counts as passed. Before StartFlame the limit is 0, so this is true even
    /// with no time recorded.
    /// </summary>
    public bool TimeLimitPassed() => GetTotalTime() >= TimeLimit;

    /// <summary>How far the candle has burnt down, from 0 to 3.</summary>
    public int GetCurrentStage() =>
        Enumerable.Range(1, STAGES - 1).Count(stage => !IsFlameBurning || GetTotalTime() > stage * (TimeLimit / STAGES));

    /// <summary>
    /// A fraction from 0 to 1, not a number of percent: with times 30,000 and 90,000, player 1 gets
    /// 0.75. The pattern guards the division when the total is 0, and an id outside the list gives
    /// 0.
    /// </summary>
    public float GetPlayerTimePercentage(int playerId) =>
        GetTotalTime() is > 0 and var total ? PlayersTotalTime.ElementAtOrDefault(playerId) / total : 0;

    /// <summary>Draws a player, each with a chance in proportion to the time they took; -1 when no time has passed.</summary>
    public int DecideWhoShouldBlowCandle(CampaignModel? campaign)
    {
        if (campaign is null) return LogicConsts.InvalidId;
        var draw = campaign.Randomizer.RandomValueInRange(0, (int)GetTotalTime());
        var sum = 0f;
        // Each player owns a stretch of the total as long as their time. With times 60,000 and
        // 20,000, player 1 comes first and owns draws below 20,000, and player 0 owns those from
        // there up to 80,000. The strict comparison below keeps a player with no time from being
        // drawn.
        foreach (var (playerId, time) in PlayersTotalTime.Index().OrderBy(player => player.Item))
        {
            sum += time;
            if (draw < sum) return playerId;
        }
        return LogicConsts.InvalidId;
    }

    public void BlowOutCandle(int playerId) => PlayerWhoBlownOut = playerId;

    public void ResetBlowOut() => PlayerWhoBlownOut = LogicConsts.InvalidId;

    /// <summary>
    /// One line per player, with the time turned into seconds.
    /// </summary>
    public string GetTimesString() => string.Concat(PlayersTotalTime.Select((time, playerId) => $"{playerId}) {time / 1000}\n"));

    public CandleManager GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary(this)
        .AddList("playersTotalTimeKey", PlayersTotalTime)
        .AddObject("playerWhoBlownOutKey", PlayerWhoBlownOut)
        .AddObject("timeLimitKey", TimeLimit);
}
