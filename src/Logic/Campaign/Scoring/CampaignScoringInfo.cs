/*
 * Keeps the points and the underlying counts of one player's campaign, stores them and compares
 * them with another player's. The points are not worked out from the counts here, so whoever fills
 * the object sets both, and the place as well. Comparison goes through Rank, which uses the points
 * alone.
 */
namespace Orvane.Logic;

/// <summary>One player's campaign score: five counts, and their worth under a scoring card. The better score is the greater.</summary>
public sealed class CampaignScoringInfo()
    : IPersistent<CampaignScoringInfo>, IComparable<CampaignScoringInfo>, IComparer<CampaignScoringInfo>
{
    /// <summary>
    /// Values are found by key, so the keys here and in toDict must change together, including the
    /// uneven ones such as victoriesBaseKey.
    /// </summary>
    public CampaignScoringInfo(FieldDictionary dict) : this()
    {
        PlayerId = dict.initObject<int>("playerId");
        Place = dict.initObject<int>("place");
        CapacityPoints = dict.initObject<int>("capacityPoints");
        UsedPersonasPoints = dict.initObject<int>("usedPersonaPoints");
        VictoriesPoints = dict.initObject<int>("victoriesPoints");
        BuildingVluesPoints = dict.initObject<int>("buildingValuesPoints");
        GloryPoints = dict.initObject<int>("gloryPoints");
        CapacityBase = dict.initObject<int>("capacityBase");
        UsedPersonasBase = dict.initObject<int>("usedPersonasBase");
        VictoriesBase = dict.initObject<int>("victoriesBaseKey");
        BuildingValuesBase = dict.initObject<int>("buildingValuesBase");
        GloryBase = dict.initObject<int>("gloryBase");
    }

    public int PlayerId { get; set; }
    public int Place { get; set; }
    public int CapacityBase { get; set; }
    public int CapacityPoints { get; set; }
    public int UsedPersonasBase { get; set; }
    public int UsedPersonasPoints { get; set; }
    public int VictoriesBase { get; set; }
    public int VictoriesPoints { get; set; }
    public int GloryBase { get; set; }
    public int GloryPoints { get; set; }
    public int BuildingValuesBase { get; set; }
    public int BuildingVluesPoints { get; set; }

    /// <summary>
    /// The total comes first and the single points break ties in this order. At 20 points each, a
    /// player with 6 for capacity beats one with 5, whatever the rest. Place and the counts play no
    /// part.
    /// </summary>
    private (int, int, int, int, int, int) Rank =>
        (GetTotalPoints(), CapacityPoints, UsedPersonasPoints, VictoriesPoints, GloryPoints, BuildingVluesPoints);

    public static CampaignScoringInfo? fromJson(string text) => text.FromJsonOfClass<CampaignScoringInfo>();

    /// <summary>
    /// A shallow clone is a full copy because the fields are all plain integers; a list added later
    /// would be shared.
    /// </summary>
    public CampaignScoringInfo GetCopy() => (CampaignScoringInfo)MemberwiseClone();

    public FieldDictionary toDict() => new FieldDictionary(this)
        .AddObject("playerId", PlayerId)
        .AddObject("place", Place)
        .AddObject("capacityPoints", CapacityPoints)
        .AddObject("usedPersonaPoints", UsedPersonasPoints)
        .AddObject("victoriesPoints", VictoriesPoints)
        .AddObject("buildingValuesPoints", BuildingVluesPoints)
        .AddObject("gloryPoints", GloryPoints)
        .AddObject("capacityBase", CapacityBase)
        .AddObject("usedPersonasBase", UsedPersonasBase)
        .AddObject("victoriesBaseKey", VictoriesBase)
        .AddObject("buildingValuesBase", BuildingValuesBase)
        .AddObject("gloryBase", GloryBase);

    public int GetTotalPoints() => CapacityPoints + UsedPersonasPoints + VictoriesPoints + GloryPoints + BuildingVluesPoints;

    public int CompareTo(CampaignScoringInfo? other) => Compare(this, other);

    /// <summary>
    /// Works on its two arguments and not on this object. Null ranks below any score and two nulls
    /// are equal; an ascending sort puts the best score last.
    /// </summary>
    public int Compare(CampaignScoringInfo? x, CampaignScoringInfo? y) => Nullable.Compare(x?.Rank, y?.Rank);
}
