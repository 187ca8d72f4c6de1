using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

/// <summary>Who sent a batch, as the server saw them at that moment. Every peer judges by this alone, so all judge alike.</summary>
public sealed record BatchSender(int Seat, bool IsMaster, IReadOnlyCollection<int> KickedSeats)
{
    public static BatchSender Of(RoomEvent batch) => new(batch.SenderSeat, batch.SenderIsMaster, batch.KickedSeats);

    /// <summary>The rules judge a move but not who makes it, which is left to this.</summary>
    public bool MayMake(BaseAction action, GameModel game)
    {
        if (action.CandleTimes is { } times && (times.Count > Limits.Seats || !times.All(time => float.IsFinite(time) && time >= 0)))
            return false;

        if (action is ConvertPlayerTypeAction conversion)
        {
            return conversion is { Skip: false, PlayerTypeAfterConversion: PlayerType.AIEasy or PlayerType.AIMedium or PlayerType.AIHard }
                && (conversion.PlayerIdToConvert == Seat || KickedSeats.Contains(conversion.PlayerIdToConvert));
        }

        var actor = (action as BaseActionWithOwnerId)?.OwnerPlayerID;
        var step = actor is { } id ? game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(id) : game.GetFirstExpectedAction();
        return step is { OwnerPlayerID: var owner } && plays(owner) && (owner == LogicConsts.ControllerId || plays(actor ?? owner));

        bool plays(int playerId) => game.GetPlayerWithId(playerId) is { PlayerType: PlayerType.Human } ? playerId == Seat : IsMaster;
    }
}
