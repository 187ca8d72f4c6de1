/*
 * Works in two stages told apart by the use time. Before the end of a turn is confirmed, a
 * building slot in another player's active charter adds a RollDice step for the visitor. When a
 * die has been rolled, RewardFor looks for the roll in the base results, compares it with the two
 * charter types and hands out copies of BonusAfterSuccessfulThrow.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>A visitor to another player's charter rolls the die; if it shows either's charter, both are rewarded.</summary>
public sealed class BonusAfterSendToOtherCharterRE : BaseRulesElement
{
    public BonusAfterSendToOtherCharterRE() => BonusAfterSuccessfulThrow = new(ResourceType.VP, 1);

    public BonusAfterSendToOtherCharterRE(FieldDictionary dict) : base(dict) =>
        BonusAfterSuccessfulThrow = dict.initRequired<ResourcesWithQuantity>("bonusAfterSuccessfulThrowKey");

    public BonusAfterSendToOtherCharterRE(BonusAfterSendToOtherCharterRE other) : base(other) =>
        BonusAfterSuccessfulThrow = other.BonusAfterSuccessfulThrow.GetCopy();

    public ResourcesWithQuantity BonusAfterSuccessfulThrow { get; set; }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime is UseTime.BeforeConfirmEndTurn or UseTime.OnDiceRoll;

    protected override bool isInForce(RulesData rules) =>
        rules.BonusAfterSendToOtherCharter == RuleVariantBonusAfterSendToOtherCharterType.VPAfterMatchingDiceRoll;

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) => table.UseTime switch
    {
        UseTime.BeforeConfirmEndTurn
            when table.Board.OtherCharterAt(table.BuildingFullSlotID, table.OwnerPlayerInfo) is { State: CharterStateType.Active } =>
            [new SimpleEAR(BonusSteps.RulesSource, false, SimpleEAROrActionType.RollDice, table.OwnerPlayerInfo.CampaignPlayerInfoID)],
        UseTime.OnDiceRoll => RewardFor(table),
        _ => [],
    };

    protected override void addRequiredParametersForBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForBonusToList(keys);
        keys.AddRange(Key.UseTime, Key.OwnerID, Key.BaseResultsList, Key.BuildingFullSlotID);
        keys.AddRange(Key.OwnerPlayerInfo, Key.CurrentGameModel, Key.Board);
    }

    IReadOnlyList<ExpectedActionResult> RewardFor(ParameterTable table)
    {
        // Takes the latest roll whose source is of the Rules type, so dice rolled for other
        // sources do not count.
        var roll = table.BaseResultsList.OfType<DiceRolledEffect>()
            .LastOrDefault(effect => effect.Source is OtherSourceResult { OtherSourceResultType: OtherSourceResultType.Rules });
        var visited = table.BuildingFullSlotID.CharterIndex.ToCharterType();
        var home = table.CurrentGameModel.GetPlayerWithId(table.OwnerID)?.CampaignPlayer.CharterType;
        // The roll is compared with the numeric values of the charter types. If visited is 3 and
        // home is 5, a roll of 3 or 5 goes on and a 4 gives nothing. An owner who is not found
        // leaves home null, and then only the visited charter can match.
        if (roll is null || (roll.Result != (int)visited && roll.Result != (int?)home)) return [];

        var hostId = table.CurrentGameModel.GetPlayerIdForCharterType(visited);
        // Without a host for the visited charter the id is InvalidId, and the visitor alone is
        // rewarded.
        int[] winners = hostId == LogicConsts.InvalidId ? [table.OwnerID] : [table.OwnerID, hostId];
        // Runs parallel to winners, one reward at each index, and each is its own copy rather than
        // the property's object.
        var rewards = Array.ConvertAll(winners, _ => BonusAfterSuccessfulThrow.GetCopy());
        return [new GivePlayersResourcesEAR(rewards, winners, SourceOfResult.Other(OtherSourceResultType.RulesDiceRoll), table.OwnerID)];
    }

    public override BonusAfterSendToOtherCharterRE GetCopy() => new(this);

    /// <summary>
    /// The key must match the one the dictionary constructor requires, or a saved element could not
    /// be read back.
    /// </summary>
    public override FieldDictionary toDict() => base.toDict().AddObject("bonusAfterSuccessfulThrowKey", BonusAfterSuccessfulThrow);
}
