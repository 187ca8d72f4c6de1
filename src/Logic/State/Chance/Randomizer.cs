namespace Orvane.Logic;

/// <summary>The campaign's random source. Every draw is seeded from the game state, so a replay draws the same numbers.</summary>
/// <remarks>Two draws in one state are equal unless they are given different seed modifiers.</remarks>
public sealed class Randomizer(int timeSeed) : IPersistent<Randomizer>, ICampaignModelReferenceSetter
{
    public const int MinSingleDiceValue = 1;
    public const int MaxSingleDiceValue = 6;

    static readonly AsyncLocal<TimeProvider?> clock = new();
    static readonly AsyncLocal<Random?> chance = new();

    CampaignModel? campaignModel;

    public Randomizer() : this(TimeSeedAt(Clock.GetUtcNow())) { }

    public Randomizer(FieldDictionary dict) : this(dict.initObject<int>("timeSeedKey")) => DiceResult = dict.initList<int>("diceResultKey");

    public Randomizer(Randomizer other) : this(other.GetTimeSeed()) => DiceResult = other.DiceResult;

    /// <summary>The clock behind new time seeds. Replacing it affects only the calling thread and the work it starts.</summary>
    public static TimeProvider Clock
    {
        get => clock.Value ?? TimeProvider.System;
        set => clock.Value = value;
    }

    /// <summary>The source of the draws made before a campaign exists, such as seats and layouts. It is replaced like the clock.</summary>
    public static Random Chance
    {
        get => chance.Value ?? Random.Shared;
        set => chance.Value = value;
    }

    public IReadOnlyList<int> DiceResult { get; private set; } = [];
    public int DiceCount => DiceResult.Count;

    public static Randomizer fromJson(string text) =>
        text.FromJsonOfClass<Randomizer>() ?? throw new FormatException("The text is not a random source.");

    public static bool IsDiceValueValid(int value) => value is >= MinSingleDiceValue and <= MaxSingleDiceValue;

    public void SetReferenceToCampaignModel(CampaignModel campaignModel) => this.campaignModel = campaignModel;

    public int GetTimeSeed() => timeSeed;

    public int GetSummedResult() => DiceResult.Sum();

    /// <summary>Lays the dice as they were before a roll that is taken back.</summary>
    public void PutBack(IReadOnlyList<int> dice) => DiceResult = dice;

    public int Roll(int diceCount = 1, int seedModifier = 0)
    {
        if (diceCount > 0)
        {
            var generator = NewGenerator(seedModifier);
            DiceResult = Enumerable.Range(0, diceCount).Select(_ => generator.Next(MinSingleDiceValue, MaxSingleDiceValue + 1)).ToArray();
        }
        return GetSummedResult();
    }

    /// <summary>An integer from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public int RandomValueInRange(int min, int max, int seedModifier = 0) => NewGenerator(seedModifier).Next(min, max);

    public List<T> Shuffle<T>(IEnumerable<T>? items, int seedModifier = 0) => destroyingShuffle<T>([.. items ?? []], seedModifier);

    /// <summary>Shuffles by taking elements out of the list, which is left holding the last one.</summary>
    public List<T> destroyingShuffle<T>(List<T> items, int seedModifier = 0)
    {
        if (items.Count == 0) return items;
        var generator = NewGenerator(seedModifier);
        var shuffled = new List<T>(items.Count);
        while (items.Count > 1)
        {
            var index = generator.Next(0, items.Count);
            shuffled.Add(items[index]);
            items.RemoveAt(index);
        }
        shuffled.Add(items[0]);
        return shuffled;
    }

    public int GetCurrentSeed(int seedModifier = 0)
    {
        if (campaignModel is null) return timeSeed;
        var seed = timeSeed + campaignModel.CurrentGameIndex + seedModifier;
        if (campaignModel.CurrentGame is not { } game) return seed;

        // The seat index stands in for a player id here; stored campaigns depend on that.
        var seat = game.CurrentPlayerInTurnIndex;
        var tokens = game.QuotaTrack.GetInfluenceTokensOfPlayer(seat) + game.ObjectivesMat.GetInfluenceTokensOfPlayer(seat);
        return seed + seat + 11 * game.RoundNumber
            + 99 * game.TimelineModel.ExpectedActionsSets.Count + game.TimelineModel.GetDoneActionsCount(true)
            + 297 * (tokens + 7 * game.ProgressTrack.CurrentProgressIndex);
    }

    public Randomizer GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary(this).AddList("diceResultKey", DiceResult).AddObject("timeSeedKey", timeSeed);

    static int TimeSeedAt(DateTimeOffset now) => ((now.Month * 100 + now.Day + now.Hour) * 100 + now.Minute) * 100 + now.Second;

    SubtractiveGenerator NewGenerator(int seedModifier) => new(GetCurrentSeed(seedModifier));
}
