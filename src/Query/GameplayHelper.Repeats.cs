namespace Orvane.Query;

public sealed partial class GameplayHelper
{
    private const int LongestRepeat = 10;

    /// <summary>How many choices of one class a player makes in a row, and how many of them are made.</summary>
    public void GetActionsDoneAndMax<T>(int playerId, out int max, out int done) where T : ExpectedActionResult
    {
        var pending = Game.TimelineModel.ExpectedActionsSets is [var set, ..] ? set.Moves.Where(isOfClass).ToList<MoveInfo?>() : [];

        // Looking back starts at the latest move and also finds the finished moves of the pending set, which must count only once.
        var earlier = Enumerable.Range(0, LongestRepeat).Select(offset => Game.GetPrevouslyDoneMoveInfo(playerId, offset))
            .TakeWhile(isOfClass).Count(move => !pending.Contains(move));
        (max, done) = (earlier + pending.Count, earlier + pending.Count(move => move?.IsDone == true));

        static bool isOfClass(MoveInfo? move) => move is { HasExpected: true, Expected: T };
    }
}
