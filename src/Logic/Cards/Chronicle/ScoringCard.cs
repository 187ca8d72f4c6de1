/*
 * Stores the multipliers and the scoring type of a campaign score; it does no scoring itself. The
 * values can be changed after construction, and each copy holds its own. A new multiplier has to
 * be added in four places to survive both saving and copying: the property, the dictionary
 * constructor, the copy constructor and toDict.
 */
namespace Orvane.Logic;

/// <summary>The weights of a player's campaign score.</summary>
public sealed class ScoringCard : ChronicleCard
{
    /// <summary>
    /// Only the last two weights have defaults: a card built with multipliers 2, 3 and 4 and
    /// nothing more gets 10 for glory and 1 for building values.
    /// </summary>
    public ScoringCard(
        int cardId, ScoringCardType scoringCardType, int capacityMultiplier, int usedPersonasMultiplier, int victoriesMultiplier,
        int gloryMultiplier = 10, int buildingValuesMultiplier = 1)
        : base(cardId, "Campaign Victory Card", "")
    {
        CapacityMultiplier = capacityMultiplier;
        UsedPersonasMultipliter = usedPersonasMultiplier;
        VictoriesMultiplier = victoriesMultiplier;
        GloryMultiplier = gloryMultiplier;
        BuildingValuesMultiplier = buildingValuesMultiplier;
        ScoringCardType = scoringCardType;
    }

    public ScoringCard(FieldDictionary dict) : base(dict)
    {
        // The first two keys lack the "Key" ending that the others have. They must stay exactly as
        // toDict writes them, or saved values will not be found.
        CapacityMultiplier = dict.initObject<int>("capacityMultiplier");
        UsedPersonasMultipliter = dict.initObject<int>("usedPersonasMultiplier");
        VictoriesMultiplier = dict.initObject<int>("victoriesMultiplierKey");
        GloryMultiplier = dict.initObject<int>("gloryMultiplierKey");
        BuildingValuesMultiplier = dict.initObject<int>("buildingValuesMultiplierKey");
        // Read as optional, unlike the multipliers: data without this key loads as Individual.
        ScoringCardType = dict.initOptional("scoringCardTypeKey", ScoringCardType.Individual);
    }

    public ScoringCard(ScoringCard other) : base(other)
    {
        CapacityMultiplier = other.CapacityMultiplier;
        UsedPersonasMultipliter = other.UsedPersonasMultipliter;
        VictoriesMultiplier = other.VictoriesMultiplier;
        GloryMultiplier = other.GloryMultiplier;
        BuildingValuesMultiplier = other.BuildingValuesMultiplier;
        ScoringCardType = other.ScoringCardType;
    }

    public int CapacityMultiplier { get; set; }
    public int UsedPersonasMultipliter { get; set; }
    public int VictoriesMultiplier { get; set; }
    public int GloryMultiplier { get; set; }
    public int BuildingValuesMultiplier { get; set; }
    public ScoringCardType ScoringCardType { get; set; }

    public override ScoringCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("capacityMultiplier", CapacityMultiplier)
        .AddObject("usedPersonasMultiplier", UsedPersonasMultipliter)
        .AddObject("victoriesMultiplierKey", VictoriesMultiplier)
        .AddObject("gloryMultiplierKey", GloryMultiplier)
        .AddObject("buildingValuesMultiplierKey", BuildingValuesMultiplier)
        .AddObject("scoringCardTypeKey", ScoringCardType);
}
