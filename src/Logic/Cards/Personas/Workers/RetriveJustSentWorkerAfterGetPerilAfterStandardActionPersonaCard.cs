/*
 * Works in two stages, told apart by table.UseTime. At OnGetPerilAfterStandardAction, if the last
 * peril matches and the worker still stands in the building, generateBonus returns a
 * ReturnJustSentWorker step. At OnRetriveWorkers, if such a step was carried out and not skipped,
 * it returns the stored bonuses. The second stage looks for the peril in the moves of the first
 * expected actions set, not in the current results.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>After its owner takes a certain peril, offers to bring the worker straight home, and pays if the offer is taken.</summary>
public sealed class RetriveJustSentWorkerAfterGetPerilAfterStandardActionPersonaCard : PersonaCardWithEARBonuseDefined
{
    public RetriveJustSentWorkerAfterGetPerilAfterStandardActionPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, ResourceType resourceType,
        CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner) => ResourceType = resourceType;

    public RetriveJustSentWorkerAfterGetPerilAfterStandardActionPersonaCard(FieldDictionary dict) : base(dict) =>
        ResourceType = dict.initObject<ResourceType>("resourceTypeKey");

    public RetriveJustSentWorkerAfterGetPerilAfterStandardActionPersonaCard(
        RetriveJustSentWorkerAfterGetPerilAfterStandardActionPersonaCard other) : base(other) =>
        ResourceType = other.ResourceType;

    public ResourceType ResourceType { get; set; }

    public override bool HasBonusForUseTime(UseTime useTime) =>
        useTime is UseTime.OnGetPerilAfterStandardAction or UseTime.OnRetriveWorkers;

    /// <summary>
    /// The second stage walks Moves backwards and LastPerilMatches keeps the last peril it meets,
    /// so for Moves [m0, m1] with a peril in each, the one in m0 decides. An empty
    /// ExpectedActionsSets fails the pattern and gives no bonus.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) => table.UseTime switch
    {
        UseTime.OnGetPerilAfterStandardAction => LastPerilMatches(table.BaseResultsList)
            && table.Board.GetTopSlot(table.BuildingFullSlotID)?.IsWorkerPresent(table.SelectedWorkerType, table.OwnerID) == true,
        UseTime.OnRetriveWorkers =>
            table.ProperMoveInfo.Action is SimpleAction { Skip: false, Type: SimpleEAROrActionType.ReturnJustSentWorker }
            && table.CurrentGameModel.TimelineModel.ExpectedActionsSets is [var set, ..]
            && LastPerilMatches(set.Moves.Reverse().SelectMany(move => move.Results)),
        _ => false,
    };

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table)
    {
        // The offer itself is no use of the persona: the use is counted with the reward.
        if (table.UseTime == UseTime.OnGetPerilAfterStandardAction)
            return [new SimpleEAR(sourceFor(table.OwnerID), true, SimpleEAROrActionType.ReturnJustSentWorker, table.OwnerID)];

        var reward = base.generateBonus(table);
        // Once the offer has been taken the reward is forced, whatever the stored bonuses say
        // about skipping.
        foreach (var step in reward) step.CanBeSkipped = false;
        return reward;
    }

    /// <summary>
    /// A missing slot gives null, which does not equal ResourceType, so the answer is then false.
    /// </summary>
    protected override bool arePotentialBonusConditionsMet(ParameterTable table) =>
        table.Board.GetTopSlot(table.BuildingFullSlotID)?.PerilToken == ResourceType;

    /// <summary>
    /// The second row also matches when no step is waiting, because the not pattern accepts null. A
    /// ReturnAllWorkers step falls through to null, as bringing everyone home is not the action
    /// that earns the reward.
    /// </summary>
    protected override BonusType? getPotentialBonusType(ParameterTable table) => (table.UseTime, table.ProperMoveInfo.Expected) switch
    {
        (UseTime.OnGetPerilAfterStandardAction, _) => BonusType.Definite,
        (UseTime.OnRetriveWorkers, not SimpleEAR { Type: SimpleEAROrActionType.ReturnAllWorkers }) => BonusType.Potential,
        _ => null,
    };

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.ProperMoveInfo, Key.BaseResultsList, Key.UseTime, Key.CurrentGameModel);
        keys.AddRange(Key.SelectedWorkerType, Key.Board, Key.BuildingFullSlotID);
    }

    /// <summary>
    /// Only the last PerilTakenEffect counts, and one flag shared with ResourceType is enough.
    /// Results without a peril give false.
    /// </summary>
    bool LastPerilMatches(IEnumerable<BaseResult> results) =>
        results.OfType<PerilTakenEffect>().LastOrDefault() is { } taken && (taken.Peril & ResourceType) != 0;

    public override RetriveJustSentWorkerAfterGetPerilAfterStandardActionPersonaCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("resourceTypeKey", ResourceType);
}
