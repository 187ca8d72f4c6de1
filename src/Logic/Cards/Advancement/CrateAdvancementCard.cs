/*
 * Turns an opened crate into steps that fetch its contents from the campaign chest. The contents
 * are stored as ready steps; at opening, generateBonus leaves out cards that are no longer in the
 * chest and addresses the others to the owner. A building plan finds the crate by adding
 * CrateCardsOffset to its number, so the id must keep being formed that way.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Opened once, it brings out those of its cards that are still in the campaign box.</summary>
public sealed class CrateAdvancementCard : AdvancementCard
{
    public CrateAdvancementCard(
        int crateNumber, string name, IReadOnlyList<GetCardFromCampaignChestEAR> cardBonuses, CharterType charterType)
        : base(crateNumber + LogicConsts.CrateCardsOffset, name, "CrateDescriptionKey", UseFrequency.OncePerCampaing)
    {
        CardBonuses = cardBonuses;
        // The plain number is kept beside the id: crate 7 has CrateNumber 7 and Id 7 +
        // CrateCardsOffset.
        CrateNumber = crateNumber;
        CharterType = charterType;
    }

    public CrateAdvancementCard(FieldDictionary dict) : base(dict)
    {
        CardBonuses = dict.initList<GetCardFromCampaignChestEAR>("cardBonusesKey");
        CrateNumber = dict.initObject<int>("crateNumberKey");
        CharterType = dict.initObject<CharterType>("charterTypeKey");
    }

    public CrateAdvancementCard(CrateAdvancementCard other) : base(other)
    {
        CardBonuses = other.CardBonuses.DeepCopy();
        CrateNumber = other.CrateNumber;
        CharterType = other.CharterType;
    }

    public IReadOnlyList<GetCardFromCampaignChestEAR> CardBonuses { get; }
    public int CrateNumber { get; }
    public CharterType CharterType { get; set; }

    public override AdvancementCardType AdvancementCardType => AdvancementCardType.ConstructedBuildingCard;
    public override BehaviourAfterUse BehaviourAfterUse => BehaviourAfterUse.DiscardFromCampaign;
    public override CardPlayability CardPlayability => CardPlayability.Active;

    /// <summary>
    /// Lists the full contents, including cards that have already left the chest, which
    /// generateBonus would drop.
    /// </summary>
    public List<int> GetCardIds() => [.. CardBonuses.Select(content => content.CardId)];

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnOpenCrate;

    /// <summary>
    /// The states are read while the list is being built. A card the chest cannot find compares as
    /// null and drops out too. Of three cards with one already InGame, two steps result; with none
    /// left, the list is empty. CopyFor sets owner and source on a copy, so the stored step serves
    /// as a template.
    /// </summary>
    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) =>
    [
        .. CardBonuses.Where(content => table.CampaignChest.GetCardWithId(content.CardId)?.StateAtCamaign == StateAtCamaignType.InChest)
            .Select(content => content.CopyFor(table.OwnerID, SourceOfResult.Other(OtherSourceResultType.Crate))),
    ];

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.Add(Key.CampaignChest);
    }

    public override CrateAdvancementCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddList("cardBonusesKey", CardBonuses)
        .AddObject("crateNumberKey", CrateNumber)
        .AddObject("charterTypeKey", CharterType);
}
