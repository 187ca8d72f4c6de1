namespace Orvane.Query;

public sealed partial class GameplayHelper
{
    /// <summary>On one device the local player is whoever the rules wait for, the controller included.</summary>
    public int GetLocalPlayerId() =>
        (IsGameSet && IsOnline ? OnlineSeats?.GetLocalPlayerInGameId() : FirstExpected?.OwnerPlayerID) ?? InvalidId;

    public PlayerType GetPlayerType(int playerId) =>
        IsGameSet && IsOnline && OnlineSeats?.GetPlayerTypeFromPlayerInGameid(playerId) is { } type and not PlayerType.Invalid
            ? type
            : PlayerWithId(playerId)?.PlayerType ?? PlayerType.Invalid;

    /// <summary>Whether a player sits at this device: online only its own seat, on one device every human.</summary>
    public bool IsHumanHere(int playerId) => GetPlayerType(playerId) == PlayerType.Human && (!IsOnline || GetLocalPlayerId() == playerId);

    /// <summary>
    /// The player whom the step waits for. A step of the controller is made online by the master's device, and the others wait for the
    /// master as they wait for a player's turn.
    /// </summary>
    public int WhoMakes(ExpectedActionResult step) =>
        step.OwnerPlayerID == ControllerId && IsGameSet && IsOnline && OnlineSeats is { } seats
        && !seats.IsLocalPlayerTemporaryOrNormalMasterClient() && seats.GetMasterPlayerInGameId() is not InvalidId and var master
            ? master
            : step.OwnerPlayerID;

    public bool IsCurrentPlayerHumanAndLocal() => FirstExpected?.OwnerPlayerID == GetLocalPlayerId();

    public bool CanLocalPlayerMakeItsMovesNow()
    {
        if (!IsGameSet || !IsOnline) return IsGameSet;
        var localId = GetLocalPlayerId();
        var owner = CurrentStepOf(localId)?.OwnerPlayerID;
        return owner == localId || (owner == ControllerId && OnlineSeats?.IsLocalPlayerTemporaryOrNormalMasterClient() == true);
    }

    public bool CanAnyAIMakeItsMovesNow(out int aiPlayerId)
    {
        var owner = FirstExpected?.OwnerPlayerID ?? ControllerId;
        var isComputer = owner != ControllerId && GetPlayerType(owner) != PlayerType.Human;
        aiPlayerId = isComputer ? owner : InvalidId;
        return isComputer;
    }

    /// <summary>The players in the order they will move, each with a group number; players who move in any order share one.</summary>
    public List<OrvaneTuple<GamePlayerInfo, int>> GetPlayersInOrder(bool getHumansOnly = false)
    {
        if (!IsGameSet) return [];
        var players = Game.Players;
        var groups = new int?[players.Count];
        int next = 0, firstSeat = 0;
        foreach (var set in ExpectedSets)
        {
            var anyOrder = set.MoveSetInfoType == MoveSetInfoType.PlayersMovesInAnyOrder;
            foreach (var move in set.Moves)
            {
                var seat = players.FindIndex(player => player.CampaignPlayerInfoID == move.OwnerId);
                if (move.IsDone || seat < 0 || groups[seat] is not null) continue;
                if (getHumansOnly && GetPlayerType(move.OwnerId) != PlayerType.Human) continue;
                if (!anyOrder && next == 0) firstSeat = seat;
                groups[seat] = anyOrder ? next : next++;
            }
            if (groups.Contains(next)) next++;
        }
        for (var offset = 0; offset < players.Count; offset++)
        {
            var seat = (firstSeat + offset) % players.Count;
            if (!getHumansOnly || players[seat].PlayerType == PlayerType.Human) groups[seat] ??= next++;
        }
        return
        [
            .. players.Zip(groups).Where(seat => seat.Second is not null).OrderBy(seat => seat.Second)
                .Select(seat => new OrvaneTuple<GamePlayerInfo, int>(seat.First, seat.Second.GetValueOrDefault())),
        ];
    }

    public bool IsPlayerAWinner(int playerId) =>
        IsGameSet && Game.GetPlayersInWinOrder(false).Any(score => score.PlayerId == playerId && score.Place == 1);

    /// <summary>The player who chooses the guidepost's option; -1 when nobody does.</summary>
    public int GetGuidepostDecider()
    {
        if (!IsGameSet) return InvalidId;
        var choice = ExpectedSets.Concat(Game.TimelineModel.DoneActionsSets)
            .Select(set => set.Moves.LastOrDefault(move => move.Expected is SelectGuidepostOptionEAR))
            .FirstOrDefault(move => move is not null);
        return choice is { OwnerId: not ControllerId } ? choice.OwnerId : InvalidId;
    }

    /// <summary>The character skin of a charter.</summary>
    public static string CharterTypeToSkinName(CharterType charterType) => charterType switch
    {
        CharterType.PumpkinCharter => "Violet",
        CharterType.GrainCharter => "Yellow",
        CharterType.CoalCharter => "Grey",
        CharterType.MetalCharter => "Blue",
        CharterType.ClayCharter => "Red",
        _ => "Green",
    };

    /// <summary>Puts a blank before every capital but a first or last character.</summary>
    public static string SplitByUpperCase(string text) =>
        string.Concat(text.Select((letter, i) => char.IsUpper(letter) && i > 0 && i < text.Length - 1 ? $" {letter}" : $"{letter}"));
}
