/*
 * Charges for a first visit in two halves that share UnpaidCharter: IsMoveLegal refuses a building
 * choice the player cannot afford, and generateBonus adds the payment step when the building is
 * used. A charter counts as unpaid while it holds none of the player's influence tokens, so the
 * placed token is itself the record of payment. CanSendMinionRE calls ChargesAt to add this token
 * to its own toll.
 */
using Variant = Orvane.Logic.RuleVariantCostOfSendRegularWorkerToOtherCharterType;
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Asks for an influence token on each other charter the first time a player goes there.</summary>
public sealed class CostOfFirstSentWorkerToOtherCharterRE : BaseRulesElement
{
    public CostOfFirstSentWorkerToOtherCharterRE() { }

    public CostOfFirstSentWorkerToOtherCharterRE(FieldDictionary dict) : base(dict) { }

    public CostOfFirstSentWorkerToOtherCharterRE(CostOfFirstSentWorkerToOtherCharterRE other) : base(other) { }

    public override ActionStatus IsMoveLegal(MoveInfo move, ParameterTable table)
    {
        if (move.Action is not ChooseBuildingAction { Where: { } slot }) return ActionStatus.OK;
        if (!AreParamsSufficientToDetermineLegalCheck(table)) return ActionStatus.ParametersInsufficient;
        // A player without tokens may still visit a charter that already holds one of theirs. Only
        // this rule's own token is counted: with 1 token and a minion toll due as well, the move
        // passes here and CanSendMinionRE, which needs 2, refuses it.
        return table.RulesVariants.CostOfSendWorkerToOtherCharter switch
        {
            Variant.NoCost => ActionStatus.OK,
            Variant.InfluenceToken => refuseIf(
                table.OwnerPlayerInfo.InfluenceTokens < 1 && UnpaidCharter(table.Board, slot, table.OwnerPlayerInfo) is not null,
                ActionStatus.NotEnoughInfluenceTokens),
            _ => ActionStatus.UnkownError,
        };
    }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnUseBuilding;

    protected override bool isInForce(RulesData rules) => rules.CostOfSendWorkerToOtherCharter == Variant.InfluenceToken;

    /// <summary>
    /// The payer is looked up by CurrentPlayerID in the game model, and an unknown id yields no
    /// step.
    /// </summary>
    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) =>
        table.CurrentGameModel.GetPlayerWithId(table.CurrentPlayerID) is { } player
        && UnpaidCharter(table.Board, table.BuildingFullSlotID, player) is { } charter
            ? [new PutInfluenceTokenOnPlayersCharterEAR(charter.CharterType, BonusSteps.RulesSource, false, table.CurrentPlayerID)]
            : [];

    protected override void addRequiredParametersForLegalCheckToList(List<Key> keys)
    {
        base.addRequiredParametersForLegalCheckToList(keys);
        keys.AddRange(Key.Board, Key.OwnerPlayerInfo, Key.CurrentGameModel);
    }

    protected override void addRequiredParametersForBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForBonusToList(keys);
        keys.AddRange(Key.Board, Key.BuildingFullSlotID, Key.CurrentPlayerID, Key.OwnerPlayerInfo, Key.CurrentGameModel);
    }

    /// <summary>Whether a visit to the slot owes the token of a first visit to another charter.</summary>
    public static bool ChargesAt(RulesData rules, Board board, BuildingSlotFullID slot, GamePlayerInfo player) =>
        rules.CostOfSendWorkerToOtherCharter == Variant.InfluenceToken && UnpaidCharter(board, slot, player) is not null;

    /// <summary>
    /// Null means that nothing is owed, either because the slot is in no other charter or because
    /// the player already has a token there.
    /// </summary>
    public static PlayersCharter? UnpaidCharter(Board board, BuildingSlotFullID slot, GamePlayerInfo player) =>
        board.OtherCharterAt(slot, player) is { } charter && charter.GetInfluenceTokensOfPlayer(player.CampaignPlayerInfoID) == 0
            ? charter : null;

    public override CostOfFirstSentWorkerToOtherCharterRE GetCopy() => new(this);
}
