/*
 * Recognises a first scoring by the number of players recorded on the objective. Once the owner
 * has scored, areBonusConditionsMet looks for exactly one scorer, while the preview looks for
 * public objectives with none. PublicObjectives serves both through its scorers argument, and
 * getPotentialBonusType grades the unscored ones by what canOwnerScore answers.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays when its owner is the first to score a public objective.</summary>
public sealed class FirstScorePublicObjectivePersonaCard : PersonaCardWithEARBonuseDefined
{
    public FirstScorePublicObjectivePersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner) { }

    public FirstScorePublicObjectivePersonaCard(FieldDictionary dict) : base(dict) { }

    public FirstScorePublicObjectivePersonaCard(FirstScorePublicObjectivePersonaCard other) : base(other) { }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnScoreObjective;

    // The owner's scoring is recorded before this card is asked.
    protected override bool areBonusConditionsMet(ParameterTable table) =>
        table.ProperMoveInfo is
        {
            // The expected step names the objective, and the action shows that it was scored and
            // not skipped. If another player had scored it earlier, it now has two scorers and
            // finds no match.
            Expected: ScoreObjectiveEAR step,
            Action: SimpleAction { Skip: false, Type: SimpleEAROrActionType.ScoreObjective }
        }
        && PublicObjectives(table, scorers: 1).Any(objective => objective.ObjectiveCardId == step.ObjectiveCardId);

    protected override bool arePotentialBonusConditionsMet(ParameterTable table) => PublicObjectives(table, scorers: 0).Any();

    protected override BonusType? getPotentialBonusType(ParameterTable table)
    {
        // Stored as a list because it is searched twice; canOwnerScore thus runs once per
        // objective.
        var scorable = PublicObjectives(table, scorers: 0).Select(objective => canOwnerScore(objective, table)).ToList();
        // Results of true and false together give Potential, and false throughout gives
        // FuturePotential. An empty list would count as Definite, but
        // arePotentialBonusConditionsMet is false in that case.
        return !scorable.Contains(false) ? BonusType.Definite : scorable.Contains(true) ? BonusType.Potential : BonusType.FuturePotential;
    }

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.ProperMoveInfo, Key.ObjectiveMat);
    }

    protected override void addRequiredParametersForPotentialBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForPotentialBonusToList(keys);
        keys.Add(Key.CurrentGameModel);
    }

    static IEnumerable<Objective> PublicObjectives(ParameterTable table, int scorers) =>
        table.ObjectiveMat.Objectives.Where(objective =>
            objective.IsObjectivePublic() && objective.PlayersThatScoredThisObjective.Count == scorers);

    public override FirstScorePublicObjectivePersonaCard GetCopy() => new(this);
}
