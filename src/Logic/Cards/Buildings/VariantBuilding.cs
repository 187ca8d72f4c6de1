/*
 * Keeps two pairs of cost and bonus side by side and lets GameModeType pick the pair in force. The
 * base class holds the campaign pair, this class holds the variant pair, and the overrides choose
 * between them at each call. Nothing is converted when the mode changes, so the mode must be set
 * before costs or bonuses are asked for.
 */
namespace Orvane.Logic;

/// <summary>A building with a second cost and bonus for single games, which have no building cards or crates.</summary>
public sealed class VariantBuilding : Building
{
    public VariantBuilding(
        int id, IReadOnlyList<ExpectedActionResult> campaignCost, IReadOnlyList<ExpectedActionResult> variantCost,
        IReadOnlyList<ExpectedActionResult> campaignBonus, IReadOnlyList<ExpectedActionResult> variantBonus, int points)
        : base(id, campaignCost, campaignBonus, points)
    {
        VariantCost = variantCost;
        VariantBonus = variantBonus;
    }

    public VariantBuilding(FieldDictionary dict) : base(dict)
    {
        VariantCost = dict.initList<ExpectedActionResult>("variantCostKey");
        VariantBonus = dict.initList<ExpectedActionResult>("variantBonusKey");
        // Data saved without a mode loads as a campaign building.
        GameModeType = dict.initOptional("gameTypeKey", GameModeType.Campaign);
    }

    public VariantBuilding(VariantBuilding other) : base(other)
    {
        VariantCost = other.VariantCost.DeepCopy();
        VariantBonus = other.VariantBonus.DeepCopy();
        // The mode travels with the copy, so a copy of a building in a single game still charges
        // VariantCost.
        GameModeType = other.GameModeType;
    }

    public IReadOnlyList<ExpectedActionResult> VariantCost { get; }
    public IReadOnlyList<ExpectedActionResult> VariantBonus { get; }

    public GameModeType GameModeType { get; private set; }

    public override IReadOnlyList<ExpectedActionResult> Cost => GameModeType == GameModeType.SingleGame ? VariantCost : cost;
    public override IReadOnlyList<ExpectedActionResult> Bonus => GameModeType == GameModeType.SingleGame ? VariantBonus : bonus;

    /// <summary>
    /// Only the selector changes; both pairs stay stored, so the mode can be switched back.
    /// </summary>
    public void SetGameModeType(GameModeType mode) => GameModeType = mode;

    public override IReadOnlyList<ExpectedActionResult> GetCost(int playerId) =>
        getCost(playerId, GameModeType == GameModeType.Campaign ? cost : VariantCost);

    /// <summary>
    /// A null from getBonus is passed on to the caller, as the nullable return type allows.
    /// </summary>
    public override IReadOnlyList<ExpectedActionResult>? GetBonus(ParameterTable table) =>
        getBonus(table, GameModeType == GameModeType.Campaign ? bonus : VariantBonus);

    public override VariantBuilding GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddList("variantCostKey", VariantCost)
        .AddList("variantBonusKey", VariantBonus)
        .AddObject("gameTypeKey", GameModeType);
}
