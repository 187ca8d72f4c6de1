/*
 * Holds the points, glory and tie-break counts of one player's game, and defines how two results
 * are ordered. The totals are computed from the stored parts on each call, so they follow any
 * change to a part. CompareTo passes to Compare, which compares the Rank tuples of both sides.
 * toDict and the dictionary constructor must use the same keys, odd spellings included, or a saved
 * value is lost on reading.
 */
namespace Orvane.Logic;

/// <summary>One player's result of one game. The better result is the greater.</summary>
public sealed class ScoringInfo() : IPersistent<ScoringInfo>, IComparable<ScoringInfo>, IComparer<ScoringInfo>
{
    private const float VPsPerGlory = 10;

    public ScoringInfo(FieldDictionary dict) : this()
    {
        PlayerId = dict.initObject<int>("playerIdKey");
        Place = dict.initObject<int>("placeKey");
        BaseVPs = dict.initObject<int>("baseVPsKey");
        ReputationVPs = dict.initObject<int>("reputationVPsKey");
        EndGamePersonaVPs = dict.initObject<int>("endGamePersonaVPsKey");
        GuidePostVPs = dict.initObject<int>("guidePostVPsKey");
        RewardGloryForGuidepost = dict.initObject<int>("rewardGloryForGuidepostKey");
        TotalTokensOnQuota = dict.initObject<int>("totalTokensOnQuotaKey");
        TotalComponentsInSupply = dict.initObject<int>("totalCOmpomentsInSupplyKey");
        // Place has to be read before this line, because the fallback depends on it: 1 for first
        // place, 0 for any other.
        RewardCapacity = dict.initOptional("rewardCapacityKey", Place == 1 ? 1 : 0);
        AdditonalGlory = dict.initOptional<int>("additonalGloryKey");
    }

    public int PlayerId { get; set; }
    public int Place { get; set; }
    public int BaseVPs { get; set; }
    public int ReputationVPs { get; set; }
    public int EndGamePersonaVPs { get; set; }
    public int GuidePostVPs { get; set; }
    public int RewardCapacity { get; set; }
    public int RewardGloryForGuidepost { get; set; }
    public int AdditonalGlory { get; set; }

    /// <summary>Only breaks ties while a game is being scored, and is not saved.</summary>
    public int TotalTokensOnReputationTrack { get; set; }

    public int TotalTokensOnQuota { get; set; }
    public int TotalComponentsInSupply { get; set; }

    /// <summary>
    /// Tuples compare from left to right, so a later count matters only when all the earlier ones
    /// are equal: 42 points with 3 tokens on the track beat 42 points with 2, whatever the quota
    /// and supply.
    /// </summary>
    private (int, int, int, int) Rank => (GetTotalVPs(), TotalTokensOnReputationTrack, TotalTokensOnQuota, TotalComponentsInSupply);

    public static ScoringInfo? fromJson(string text) => text.FromJsonOfClass<ScoringInfo>();

    public ScoringInfo GetCopy() => (ScoringInfo)MemberwiseClone();

    public FieldDictionary toDict() => new FieldDictionary(this)
        .AddObject("playerIdKey", PlayerId)
        .AddObject("placeKey", Place)
        .AddObject("baseVPsKey", BaseVPs)
        .AddObject("reputationVPsKey", ReputationVPs)
        .AddObject("endGamePersonaVPsKey", EndGamePersonaVPs)
        .AddObject("guidePostVPsKey", GuidePostVPs)
        .AddObject("rewardGloryForGuidepostKey", RewardGloryForGuidepost)
        .AddObject("totalTokensOnQuotaKey", TotalTokensOnQuota)
        .AddObject("totalCOmpomentsInSupplyKey", TotalComponentsInSupply)
        .AddObject("rewardCapacityKey", RewardCapacity)
        .AddObject("additonalGloryKey", AdditonalGlory);

    public int GetTotalVPs() => BaseVPs + ReputationVPs + EndGamePersonaVPs + GuidePostVPs;

    /// <summary>
    /// The float divisor keeps the fraction for Floor, which rounds down: 47 points give 4, and -1
    /// gives -1 where integer division would give 0.
    /// </summary>
    public int GetGloryGainedForVPs() => (int)MathF.Floor(GetTotalVPs() / VPsPerGlory);

    public int GetTotalGlory() => GetGloryGainedForVPs() + RewardGloryForGuidepost;

    public int CompareTo(ScoringInfo? other) => Compare(this, other);

    /// <summary>
    /// Only the arguments count, not the instance it is called on. A null result sorts below any
    /// real one, and two nulls are equal.
    /// </summary>
    public int Compare(ScoringInfo? x, ScoringInfo? y) => Nullable.Compare(x?.Rank, y?.Rank);
}
