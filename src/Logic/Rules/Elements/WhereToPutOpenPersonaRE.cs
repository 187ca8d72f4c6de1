/*
 * Changes the destination of a card taken from the campaign chest from PlayersChest to
 * PlayersCards when the variant is ToThePlayerHand.
 */
namespace Orvane.Logic;

/// <summary>Brings a persona from a crate into play at once instead of putting it by.</summary>
public sealed class WhereToPutOpenPersonaRE()
    : ReplacingRulesElement(UseTime.BeforeGetCardFromCampaignChest, typeof(GetCardFromCampaignChestEAR))
{
    public WhereToPutOpenPersonaRE(FieldDictionary dict) : this() { }

    public WhereToPutOpenPersonaRE(WhereToPutOpenPersonaRE other) : this() { }

    protected override bool isInForce(RulesData rules)
    {
        // An unset variant is logged and then counts as not in force, so the waiting step keeps
        // its destination.
        if (rules.WherePutOpenPersona == RuleVariantWherePutOpenPersonaType.NoType)
            DebugLogger.LogStatus(nameof(WhereToPutOpenPersonaRE), ActionStatus.ParametersInsufficient);
        return rules.WherePutOpenPersona == RuleVariantWherePutOpenPersonaType.ToThePlayerHand;
    }

    protected override IReadOnlyList<ExpectedActionResult> replace(ExpectedActionResult copy, ParameterTable table)
    {
        // A step bound for anywhere but PlayersChest does not match and is left waiting unchanged.
        if (copy is not GetCardFromCampaignChestEAR { Destination: CardDestinationOrSource.PlayersChest } taking) return [];
        taking.Destination = CardDestinationOrSource.PlayersCards;
        return [taking];
    }

    public override WhereToPutOpenPersonaRE GetCopy() => new(this);
}
