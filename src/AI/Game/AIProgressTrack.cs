namespace Orvane.AI;

/// <summary>The progress track, with a guess at how fast its token moves.</summary>
internal sealed class AIProgressTrack(GameModel game)
{
    public int CurrentPos = game.ProgressTrack.CurrentProgressIndex;

    readonly int startPos = game.ProgressTrack.CurrentProgressIndex;

    readonly Kind[] track = [.. game.ProgressTrack.Track];

    // A player without influence moves the token every turn; one with three is about to construct.
    readonly float progresSpeedForecastPerTurn = game.Players.Aggregate(0f, (speed, player) =>
        speed + player.InfluenceTokens switch { 0 => 1f, 1 => 0.4f, 2 => 0.3f, 3 => 0.65f, _ => 0.15f });

    public Kind GetBonusForAfterShift(int shift) => (uint)(CurrentPos + shift) < track.Length ? track[CurrentPos + shift] : Kind.NoType;

    public int GetHowmanySlotsLeft() => track.Length - CurrentPos;

    /// <summary>The spaces that the plan has moved the token.</summary>
    public int Moved => CurrentPos - startPos;

    public int GetHowManyIncomsLeft() => track.AsSpan(Math.Clamp(CurrentPos, 0, track.Length)).Count(Kind.TriggerGlobalIncome);

    public int estimateHowManyRoundsLeft(int searchTreeLevel) =>
        Math.Max(1, (int)(GetHowmanySlotsLeft() / progresSpeedForecastPerTurn - searchTreeLevel));

    /// <summary>The length of the whole game at the present speed.</summary>
    public int estimateHowManyRoundsThereWas()
    {
        ProgressTrack.GetStartProgressTrackIndexForPlayersCount(game.Players.Count, out var start);
        return Math.Max(1, (int)((track.Length - start) / progresSpeedForecastPerTurn));
    }

    /// <summary>The longest shift within a range that ends on a reputation space.</summary>
    public int? LongestShiftToReputation(int from, int to)
    {
        for (var shift = to; shift >= from; shift--)
            if (GetBonusForAfterShift(shift) == Kind.GetReputation) return shift;
        return null;
    }
}
