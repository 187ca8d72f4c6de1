/*
 * Carries a player's counted value, place and glory from the ranking to storage. The ranking fills
 * in the player and value first, then sets place and glory once the lines are sorted.
 */
namespace Orvane.Logic;

/// <summary>One player's line in the ranking of a guidepost.</summary>
public sealed class GuidepostScoringInfo() : IPersistent<GuidepostScoringInfo>, IComparer<GuidepostScoringInfo>
{
    public GuidepostScoringInfo(FieldDictionary dict) : this()
    {
        PlayerId = dict.initObject<int>("playerIdKey");
        Place = dict.initObject<int>("placeKey");
        RewardGlory = dict.initObject<int>("rewardGloryKey");
        WinDeterminantValue = dict.initObject<int>("winDeterminantValueKey");
    }

    public int PlayerId { get; set; }
    public int Place { get; set; }
    public int RewardGlory { get; set; }

    /// <summary>How much the player has of what the guidepost counts.</summary>
    public int WinDeterminantValue { get; set; }

    /// <summary>
    /// Equal values are ordered by player id, so (5, 2) is above (5, 1). The greater value is
    /// greater here even for goals where the least wins; the guidepost's own sort does not use
    /// this.
    /// </summary>
    private (int, int) Rank => (WinDeterminantValue, PlayerId);

    public GuidepostScoringInfo GetCopy() => (GuidepostScoringInfo)MemberwiseClone();

    public FieldDictionary toDict() => new FieldDictionary()
        .AddObject("playerIdKey", PlayerId)
        .AddObject("placeKey", Place)
        .AddObject("rewardGloryKey", RewardGlory)
        .AddObject("winDeterminantValueKey", WinDeterminantValue);

    public int Compare(GuidepostScoringInfo? x, GuidepostScoringInfo? y) => Nullable.Compare(x?.Rank, y?.Rank);
}
