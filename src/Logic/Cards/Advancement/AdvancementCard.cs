/*
 * Gives the advancement cards a type tag, a default forecast of their bonus and a way to charge a
 * cost. The forecast can be overridden where a card knows more. chargeGoods skips kinds of good
 * with no amount, so 2 of one good and 1 of another make two discard steps, and an empty cost
 * makes none.
 */
namespace Orvane.Logic;

/// <summary>A card of the advancement mat and its piles.</summary>
public abstract class AdvancementCard : CardWithBonus
{
    protected AdvancementCard(int id, string name, string descriptionKey, UseFrequency useFrequency)
        : base(id, name, descriptionKey, useFrequency) { }

    protected AdvancementCard(FieldDictionary dict) : base(dict) { }

    protected AdvancementCard(AdvancementCard other) : base(other) { }

    public abstract AdvancementCardType AdvancementCardType { get; }

    public bool IsAdvancementCardOfType(AdvancementCardType type) => type == AdvancementCardType;

    /// <summary>
    /// While the proper move has no action the bonus is still open; an action of whatever kind
    /// makes it certain.
    /// </summary>
    protected override BonusType? getPotentialBonusType(ParameterTable table) =>
        table.ProperMoveInfo.Action is null ? BonusType.Potential : BonusType.Definite;

    /// <summary>One payment for each kind of good in the cost.</summary>
    protected IReadOnlyList<ExpectedActionResult> chargeGoods(ResourcesCollection cost, int playerId) =>
    [
        .. AnyResourceType.AnyGood.GetResourceTypesList().Where(good => cost.Get(good) > 0).Select(good => new ResourcesEAR(
            sourceFor(playerId), false, new(good, cost.Get(good)), ResourcesActionType.Discard, playerId, DiscardType.Temporary)),
    ];
}
