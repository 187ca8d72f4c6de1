/*
 * Pays a guest's resources during income, in a form that depends on the number of players.
 * generateBonus first makes one take step for each gift, then either returns them all or wraps
 * them in a single choice. The limit between the two is PlayersCountThreshold, which is stored
 * with the card and whose setter replaces an invalid value by the default.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays at income: all of its resources at a small table, one of them at a large one.</summary>
public sealed class GuestAdvancementCard : CharacterWithOccupationAdvancementCard
{
    /// <summary>
    /// Used for newly made guests and by the setter of PlayersCountThreshold when it is given
    /// InvalidValue.
    /// </summary>
    public const int PLAYERS_COUNT_DEFAULT_THRESHOLD = 3;

    public GuestAdvancementCard(int id, string occupationNameKey, IReadOnlyList<ResourcesWithQuantity> bonus)
        : base(id, occupationNameKey, "", UseFrequency.OncePerTurn)
    {
        PlayersCountThreshold = PLAYERS_COUNT_DEFAULT_THRESHOLD;
        Bonus = bonus;
    }

    public GuestAdvancementCard(FieldDictionary dict) : base(dict)
    {
        // Goes through the setter, so a stored InvalidValue becomes 3 here.
        PlayersCountThreshold = dict.initObject<int>("playerCountThresholdKey");
        Bonus = dict.initList<ResourcesWithQuantity>("bonusesKey");
    }

    public GuestAdvancementCard(GuestAdvancementCard other) : base(other)
    {
        PlayersCountThreshold = other.PlayersCountThreshold;
        Bonus = other.Bonus.DeepCopy();
    }

    public IReadOnlyList<ResourcesWithQuantity> Bonus { get; }

    /// <summary>The most players with whom the owner still takes everything.</summary>
    public int PlayersCountThreshold { get; set => field = value == LogicConsts.InvalidValue ? PLAYERS_COUNT_DEFAULT_THRESHOLD : value; }

    public override AdvancementCardType AdvancementCardType => AdvancementCardType.GuestAdvancementCard;

    /// <summary>
    /// The suffix is joined straight to the occupation key: "cook" would give "cookAnd" here and
    /// "cookOr" below. Renaming an occupation key therefore changes both description keys.
    /// </summary>
    public string GetAndDescriptionKey() => OccupationNameKey + "And";

    public string GetOrDescriptionKey() => OccupationNameKey + "Or";

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.AtIncome;

    protected override bool areBonusConditionsMet(ParameterTable table) => table.TurnPhaseType == TurnPhaseType.AnyIncome;

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table)
    {
        var source = sourceFor(table.OwnerID, IsPartOfAnIncome.PartOfAnIncome);
        IReadOnlyList<ExpectedActionResult> gifts =
            [.. Bonus.Select(gift => new ResourcesEAR(source, true, gift, ResourcesActionType.Take, table.OwnerID, DiscardType.Temporary))];
        // The limit is inclusive. With a threshold of 3, three players give the owner every gift
        // as a step of its own, while four give one SelectBonusEAR that offers the same gifts to
        // choose from.
        return table.PlayersCount <= PlayersCountThreshold ? gifts : [new SelectBonusEAR(source, table.OwnerID, gifts, EARPhase.AtIncome)];
    }

    protected override BonusType? getPotentialBonusType(ParameterTable table) => BonusType.Definite;

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        // PlayersCount is read by generateBonus and TurnPhaseType by areBonusConditionsMet.
        keys.AddRange(Key.PlayersCount, Key.TurnPhaseType);
    }

    public override GuestAdvancementCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("playerCountThresholdKey", PlayersCountThreshold)
        .AddList("bonusesKey", Bonus);
}
