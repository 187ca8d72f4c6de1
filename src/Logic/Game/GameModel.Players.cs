/*
 * Answers who holds which seat, who has to act and whose personas are silenced. Two notions of the
 * current player stay apart: the seat in turn, read from an index, and the owner of the first
 * expected action, who may be another player or the controller. Lookups by id share one search
 * that gives -1 for an id without a seat; GetPlayerWithId turns that into null, and seatOf turns
 * the null into an exception.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic;

// Questions about the seats.
public sealed partial class GameModel
{
    public GamePlayerInfo CurrentPlayerInTurn => Players[CurrentPlayerInTurnIndex];

    /// <summary>The player the game waits for; none while it waits for the controller.</summary>
    public GamePlayerInfo? ActivePlayer => GetFirstExpectedAction() is { } first ? GetPlayerWithId(first.OwnerPlayerID) : null;

    private int InTurnId => CurrentPlayerInTurn.CampaignPlayerInfoID;

    /// <summary>The player the game waits for, or the player in turn while it waits for the controller.</summary>
    private GamePlayerInfo ActingPlayer => ActivePlayer ?? CurrentPlayerInTurn;

    private int ActingPlayerId => ActingPlayer.CampaignPlayerInfoID;

    private IEnumerable<int> PlayerIds => Players.Select(player => player.CampaignPlayerInfoID);

    public GamePlayerInfo? GetPlayerWithId(int id) => GetPlayerArrayIndex(id) is >= 0 and var seat ? Players[seat] : null;

    /// <summary>
    /// Compares by reference, so a different object with the same id gives -1; use the overload
    /// with an id for that.
    /// </summary>
    public int GetPlayerArrayIndex(GamePlayerInfo player) => Players.FindIndex(seated => ReferenceEquals(seated, player));

    public int GetPlayerArrayIndex(int playerId)
    {
        for (var seat = 0; seat < Players.Count; seat++)
        {
            if (Players[seat].CampaignPlayerInfoID == playerId) return seat;
        }

        return -1;
    }

    public int GetPlayerIdForCharterType(CharterType charterType) =>
        Players.FirstOrDefault(player => player.CampaignPlayer.CharterType == charterType)?.CampaignPlayerInfoID ?? LogicConsts.InvalidId;

    public bool IsGameAfterCampaign() => !IsCampaignGame;

    /// <summary>
    /// Moves are not filtered by IsDone here, so a blowing-out that is already done but still among
    /// the pending moves also rules out another.
    /// </summary>
    public bool CanFlameBeBlownOut() => EffectiveRules.CandleMode == RuleVariantCandleModeType.CandleAvailable
        && CandleManager.IsFlameBurning && !pendingMoves().Any(move => move.Expected is BlowOutCandleEAR);

    public bool IsPersonaUseBlocked(int playerId, int personaId) =>
        GetPlayerWhoBlocksPersonaUse(playerId, personaId) != LogicConsts.InvalidId;

    public bool IsPersonaUseBlocked(int playerId, UseTime useTime) =>
        GetPlayerWhoBlocksPersonaUse(playerId, useTime) != LogicConsts.InvalidId;

    /// <summary>
    /// A persona with an end-game bonus is exempt from silencing, and an id that belongs to no
    /// persona card counts as not blocked.
    /// </summary>
    public int GetPlayerWhoBlocksPersonaUse(int playerId, int personaCardId) =>
        Chest.GetCardWithId(personaCardId) is PersonaCard persona && !persona.HasBonusForUseTime(UseTime.AtEndGame)
            ? personaBlocker(playerId)
            : LogicConsts.InvalidId;

    public int GetPlayerWhoBlocksPersonaUse(int playerId, UseTime useTime) =>
        useTime == UseTime.AtEndGame ? LogicConsts.InvalidId : personaBlocker(playerId);

    /// <summary>The opponent who has silenced the others' personas since the last global income.</summary>
    private int personaBlocker(int playerId)
    {
        if (GamePhaseType != GamePhaseType.MainGameplay) return LogicConsts.InvalidId;

        // The player's own silencing is skipped, so it hits only the others: if player 1 played
        // it, the answer is 1 for player 2 and InvalidId for player 1.
        return movesSince(TriggerGlobalIncome).Select(move => move.Expected)
            .FirstOrDefault(ear => ear is SimpleEAR { Type: DisableOpponentPersonasUntilIncomeTriggered } && ear.OwnerPlayerID != playerId)
            ?.OwnerPlayerID ?? LogicConsts.InvalidId;
    }

    /// <summary>For ids that the rules themselves put into the timeline.</summary>
    private GamePlayerInfo seatOf(int playerId) =>
        GetPlayerWithId(playerId) ?? throw new InvalidOperationException($"Player {playerId} has no seat in this game.");
}
