/*
 * Redirects the choice of a persona from the player's chest to Personas_Pile in the two
 * single-game modes.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Outside a campaign nobody owns personas, so they come from the shared pile.</summary>
public sealed class SourceOfPersonaRE()
    : ReplacingRulesElement(UseTime.BeforeSelectCardExceptFromAdvancementMat, typeof(SelectAnyCardEAR))
{
    public SourceOfPersonaRE(FieldDictionary dict) : this() { }

    public SourceOfPersonaRE(SourceOfPersonaRE other) : this() { }

    protected override IReadOnlyList<ExpectedActionResult> replace(ExpectedActionResult copy, ParameterTable table)
    {
        // A campaign keeps the step without a word, while any other mode is logged as
        // insufficient; both return an empty list.
        if (table.GameModeType is not (GameModeType.SingleGame or GameModeType.SinglePostCampaign))
        {
            if (table.GameModeType != GameModeType.Campaign)
                DebugLogger.LogStatus(nameof(SourceOfPersonaRE), ActionStatus.ParametersInsufficient);
            return [];
        }
        // The list pattern needs exactly one card type, so a step that offers personas among other
        // cards keeps its source.
        if (copy is not SelectAnyCardEAR { From: SelectCardSourceType.PlayerChest, CardTypes: [var only] } pick) return [];
        // Only the copy is changed, and it is dropped if the single type is not PersonaCard.
        pick.From = SelectCardSourceType.Personas_Pile;
        return only == typeof(PersonaCard) ? [pick] : [];
    }

    protected override void addRequiredParametersForBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForBonusToList(keys);
        keys.Add(Key.GameModeType);
    }

    public override SourceOfPersonaRE GetCopy() => new(this);
}
