/*
 * Produces the step that blows the candle out, on either of two triggers: the first expected
 * action takes the triggering peril, or the CandleManager reports that the time limit has passed.
 * GetBonus leads to generateBonus, which tries the peril first and the clock only for a human
 * player at a settled point. GetBonusForAi is a separate entry for other players and ends in the
 * same GenerateBonusForTimeElapsed.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Blows the candle out when its peril is taken or the players' time is up.</summary>
public sealed class CandleRE : BaseRulesElement
{
    public CandleRE() { }

    public CandleRE(FieldDictionary dict) : base(dict) { }

    public CandleRE(CandleRE other) : base(other) { }

    public ResourceType PerilThatTriggersBlowOut => ResourceType.FuelPeril;

    public override ActionStatus IsMoveLegal(MoveInfo move, ParameterTable table)
    {
        var blowsOut =
            move.Action is TriggerBlowOutCandleForOtherPlayerAction or { SimpleType: SimpleEAROrActionType.BlowOutCandle };
        // Moves that have nothing to do with the candle pass without the rules being read, since
        // the test stops at blowsOut.
        return refuseIf(blowsOut && !isInForce(table.RulesVariants), ActionStatus.RuleNotActiveYet);
    }

    /// <summary>
    /// The triggers lie in the waiting action and the clock, not in the use time, so generateBonus
    /// does the filtering.
    /// </summary>
    public override bool HasBonusForUseTime(UseTime useTime) => true;

    /// <summary>Once the time is up, the step that picks whose turn the candle goes out in.</summary>
    public IReadOnlyList<ExpectedActionResult> GenerateBonusForTimeElapsed(int playerId, CandleManager candle, GameModel game)
    {
        if (!game.CanFlameBeBlownOut() || !candle.TimeLimitPassed()) return [];
        // The player whose turn is chosen and the player passed in are separate ids, and the step
        // carries both.
        var unlucky = candle.DecideWhoShouldBlowCandle(game.CampaignModel);
        DebugLogger.Log($"Candle should be blown out in: {unlucky} player's turn.");
        return [new TriggerBlowOutCandleForOtherPlayerWhenTimesUpEAR(BonusSteps.RulesSource, unlucky, playerId)];
    }

    /// <summary>
    /// This route bypasses GetBonus and generateBonus, so it repeats their checks on parameters,
    /// variant and game phase. The player is matched by pattern because OwnerPlayerInfo is not
    /// among the bonus keys; null or a human gives an empty list.
    /// </summary>
    public IReadOnlyList<ExpectedActionResult> GetBonusForAi(ParameterTable table) =>
        AreParamsSufficientToDetermineBonus(table) && isInForce(table.RulesVariants)
        && table.CurrentGameModel.GamePhaseType == GamePhaseType.MainGameplay
        && table[Key.OwnerPlayerInfo] is GamePlayerInfo { PlayerType: not PlayerType.Human } player
            ? GenerateBonusForTimeElapsed(player.CampaignPlayerInfoID, table.CandleManager, table.CurrentGameModel)
            : [];

    protected override bool isInForce(RulesData rules) => rules.CandleMode == RuleVariantCandleModeType.CandleAvailable;

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table)
    {
        var game = table.CurrentGameModel;
        if (game.GamePhaseType != GamePhaseType.MainGameplay || game.GetFirstExpectedAction() is not { } next) return [];
        var playerId = next.OwnerPlayerID;
        // The peril case applies to any type of player. If the flame cannot be blown out, control
        // falls through to the clock, where the same test stops it again.
        if (next is GetPerilAfterStandardActionEAR taking && taking.Peril == PerilThatTriggersBlowOut && game.CanFlameBeBlownOut())
            return [new BlowOutCandleEAR(BonusSteps.RulesSource, playerId, BlowOutCandleReason.PerilTaken)];

        // Time runs out only where an undo could not take the step away again.
        var isSettled = game.GetPlayerWithId(playerId) is { PlayerType: PlayerType.Human }
            && (next.IsSimpleEARofType(SimpleEAROrActionType.SelectWorkerOrReturn)
                || game.CanUndoLastMakeMove(playerId) != ActionStatus.OK);
        return isSettled ? GenerateBonusForTimeElapsed(playerId, table.CandleManager, game) : [];
    }

    protected override void addRequiredParametersForLegalCheckToList(List<Key> keys)
    {
        base.addRequiredParametersForLegalCheckToList(keys);
        keys.AddRange(Key.CurrentPlayerID, Key.CandleManager, Key.CurrentGameModel, Key.OwnerPlayerInfo);
    }

    protected override void addRequiredParametersForBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForBonusToList(keys);
        keys.AddRange(Key.CurrentPlayerID, Key.CandleManager, Key.CurrentGameModel);
    }

    public override CandleRE GetCopy() => new(this);
}
