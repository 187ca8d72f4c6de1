/*
 * Pays when a listed worker is sent and the owner's place in the standings meets ScoringCondition.
 * areBonusConditionsMet tests the worker first and only then calls scoringConditionMet, and the
 * forecast reuses that answer. The first and last entries of PlayersInWinOrderBaseVPsOnly are
 * taken as the best and worst places, so the list must arrive in winning order.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays when its owner sends certain workers while behind on points.</summary>
public sealed class OnSelectWorkerPersonaCard : PersonaCardWithEARBonuseDefined
{
    public OnSelectWorkerPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, IReadOnlyList<WorkerType> workerTypes,
        ScoringResultRelatedCondition scoringCondition, CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner)
    {
        WorkerTypes = workerTypes;
        ScoringCondition = scoringCondition;
    }

    public OnSelectWorkerPersonaCard(FieldDictionary dict) : base(dict)
    {
        WorkerTypes = dict.initList<WorkerType>("workerTypesKey");
        ScoringCondition = dict.initObject<ScoringResultRelatedCondition>("scoringConditionKey");
    }

    public OnSelectWorkerPersonaCard(OnSelectWorkerPersonaCard other) : base(other)
    {
        WorkerTypes = other.WorkerTypes;
        ScoringCondition = other.ScoringCondition;
    }

    public IReadOnlyList<WorkerType> WorkerTypes { get; set; }
    public ScoringResultRelatedCondition ScoringCondition { get; set; }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnChooseBuildingAction;

    protected override bool areBonusConditionsMet(ParameterTable table) =>
        WorkerTypes.Contains(table.SelectedWorkerType) && scoringConditionMet(table.PlayersInWinOrderBaseVPsOnly, table.OwnerID);

    protected override bool arePotentialBonusConditionsMet(ParameterTable table) => areBonusConditionsMet(table);

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.PlayersInWinOrderBaseVPsOnly, Key.SelectedWorkerType);
    }

    bool scoringConditionMet(IReadOnlyList<ScoringInfo> standings, int playerId)
    {
        // An undefined condition is only logged; the switch below then gives false, so the bonus
        // is withheld and no exception is thrown.
        if (ScoringCondition == ScoringResultRelatedCondition.NotDefined)
            DebugLogger.LogError($"Nie zdefiniowano warunku na bonus w karcie: {Id}");
        // A player missing from the standings gets false, which also keeps an empty list from
        // being indexed. Ties go by Place: with places 1, 1, 3 WhenNotFirst pays only the third
        // player, with 1, 2, 2 WhenLast pays both players in second, and with everyone on 1
        // WhenLast pays them all.
        return standings.FirstOrDefault(score => score.PlayerId == playerId) is { } own && ScoringCondition switch
        {
            ScoringResultRelatedCondition.WhenNotFirst => own.Place != standings[0].Place,
            ScoringResultRelatedCondition.WhenLast => own.Place == standings[^1].Place,
            _ => false,
        };
    }

    public override OnSelectWorkerPersonaCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddList("workerTypesKey", WorkerTypes)
        .AddObject("scoringConditionKey", ScoringCondition);
}
