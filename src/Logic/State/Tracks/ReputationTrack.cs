/*
 * Fills a row of 17 spaces with player ids, from a start that depends on the number of players,
 * and turns the token counts into places and points. PlaceToken takes the first free space and
 * RemoveToken frees the player's last one. GetPlayersInWinOrder is the base of the scoring:
 * places, points and a single player's result all come from its two parallel lists. Changes assign
 * a new list, so copies and the shared empty row stay untouched.
 */
namespace Orvane.Logic;

/// <summary>A row of influence tokens; the players with the most of them score at the end. Fewer players use less of the row.</summary>
public sealed class ReputationTrack : IPersistent<ReputationTrack>, IInfluenceTokenHolder
{
    public const int REPUTATION_TRACK_LENGTH = 17;

    const int Free = LogicConsts.InvalidId;
    /// <summary>
    /// GetPlaceOfPlayer caps at this place, the first for which GetPointsForPlace gives 0.
    /// </summary>
    const int FirstPlaceWithoutPoints = 4;

    /// <summary>
    /// One array serves as the start of all tracks, so it must not be written to.
    /// </summary>
    static readonly int[] emptyTrack = [.. Enumerable.Repeat(Free, REPUTATION_TRACK_LENGTH)];

    /// <summary>
    /// Fixes where the usable part of the row begins, so it is saved and copied along with the
    /// tokens.
    /// </summary>
    int playersCount;

    public ReputationTrack(GameModel game) : this(game.Players.Count) { }

    public ReputationTrack(int playersCount) => this.playersCount = playersCount;

    /// <summary>
    /// A saved list of the wrong length is refused by the setter, and the track stays empty.
    /// </summary>
    public ReputationTrack(FieldDictionary dict) : this(dict.initObject<int>("playersCountKey")) =>
        Track = dict.initList<int>("reputationTrackKey");

    public ReputationTrack(ReputationTrack other) : this(other.playersCount) => Track = other.Track;

    /// <summary>The player on each space, -1 where it is free.</summary>
    public IReadOnlyList<int> Track
    {
        get;
        set
        {
            // The length is constant, as indexes are worked out against it; another length is
            // logged and the old list kept.
            if (value.Count == REPUTATION_TRACK_LENGTH) field = value;
            else DebugLogger.LogError("Nieprawidłowy rozmiar list Reputation Tracku");
        }
    } = emptyTrack;

    public static ReputationTrack fromJson(string text) => new(text.FromJsonToDictionary());

    public static int GetPointsForPlace(int place) => place switch { 1 => 10, 2 => 7, 3 => 4, _ => 0 };

    public static ActionStatus GetStartReputationTrackIndexForPlayersCount(int playersCount, out int startIndex)
    {
        var valid = LogicConsts.IsValidPlayersCount(playersCount);
        // Each further player opens two more spaces: a count of 3 starts at 12 - 6 = 6 and leaves
        // 11 of the 17.
        startIndex = valid ? 12 - 2 * playersCount : 0;
        return valid ? ActionStatus.OK : ActionStatus.InvalidPlayersCount;
    }

    public void Setup(int playersCount) => (this.playersCount, Track) = (playersCount, emptyTrack);

    /// <summary>
    /// The status is dropped, so an invalid number of players gives 0.
    /// </summary>
    public int GetStartIndex()
    {
        GetStartReputationTrackIndexForPlayersCount(playersCount, out var start);
        return start;
    }

    public int GetSpacesLeft() => Track.Skip(GetStartIndex()).Count(owner => owner == Free);

    public bool CanAnyTokenBePlaced() => GetSpacesLeft() > 0;

    /// <summary>
    /// Gives a negative number both when the row is full and when the number of players is invalid.
    /// PlaceToken refuses on either.
    /// </summary>
    public int GetFirstFreeIndex() =>
        LogicConsts.IsValidPlayersCount(playersCount) ? Array.IndexOf([.. Track], Free, GetStartIndex()) : LogicConsts.InvalidValue;

    public ActionStatus PlaceToken(int playerId)
    {
        if (playerId < 0) return ActionStatus.InvalidPlayerId;
        var space = GetFirstFreeIndex();
        if (space < 0) return ActionStatus.NoSpaceLeftOnReputationTrack;
        Track = Track.Replace(space, playerId);
        return ActionStatus.OK;
    }

    public ActionStatus RemoveToken(int playerId)
    {
        if (playerId < 0) return ActionStatus.InvalidPlayerId;
        // The last token goes first, so a player on 6 and 8 loses the one on 8. Later tokens do
        // not move up, and the next placement fills the gap.
        var space = Track.FindLastIndex(owner => owner == playerId);
        // A player without a token has no index in the row, which also falls below the start.
        if (space < GetStartIndex()) return ActionStatus.PlayerHasNoTokensOnReputationTrack;
        Track = Track.Replace(space, Free);
        return ActionStatus.OK;
    }

    /// <summary>
    /// For a negative id the count is 0 and the status says why.
    /// </summary>
    public ActionStatus GetNumberOfTokensPlacedByPlayer(int playerId, out int count)
    {
        count = GetInfluenceTokensOfPlayer(playerId);
        return playerId < 0 ? ActionStatus.InvalidPlayerId : ActionStatus.OK;
    }

    /// <summary>
    /// The check is needed because free spaces hold -1 and would be counted as that player's
    /// tokens.
    /// </summary>
    public int GetInfluenceTokensOfPlayer(int playerId) => playerId < 0 ? 0 : Track.Count(owner => owner == playerId);

    public int GetTotalTokensPlaced() => Track.Count(owner => owner != Free);

    /// <summary>The players with tokens, most first. Places are dense: after a shared first place comes the second.</summary>
    public List<PlayerScoreTuple> GetPlayersInWinOrder(out List<int> places)
    {
        var players = Track.Where(owner => owner != Free).CountBy(owner => owner)
            .Select(tally => new PlayerScoreTuple(tally.Key, tally.Value))
            .OrderByDescending(player => player.NumberOfTokens).ToList();
        // The distinct counts, highest first, are the places. Tokens 5, 3, 3, 1 give the counts 5,
        // 3, 1, so the places are 1, 2, 2, 3 and the points 10, 7, 7, 4.
        var counts = players.Select(player => player.NumberOfTokens).Distinct().ToList();
        places = players.ConvertAll(player => counts.IndexOf(player.NumberOfTokens) + 1);
        return players;
    }

    /// <summary>
    /// The points stand in the order of the returned players, so both lists are read with one
    /// index.
    /// </summary>
    public List<PlayerScoreTuple> GetPlayersWithPoints(out List<int> points)
    {
        var players = GetPlayersInWinOrder(out var places);
        points = places.ConvertAll(GetPointsForPlace);
        return players;
    }

    /// <summary>The player's place, at most 4; -1 without a token.</summary>
    public int GetPlaceOfPlayer(int playerId)
    {
        // The position in the list only finds the entry in places; with ties the two numbers
        // differ.
        var rank = GetPlayersInWinOrder(out var places).FindIndex(player => player.PlayerId == playerId);
        return rank < 0 ? LogicConsts.InvalidValue : Math.Min(places[rank], FirstPlaceWithoutPoints);
    }

    /// <summary>
    /// A player without a token has place -1, which scores 0 like any place after the third.
    /// </summary>
    public int GetVictoryPointsOfPlayer(int playerId) => GetPointsForPlace(GetPlaceOfPlayer(playerId));

    public ReputationTrack GetCopy() => new(this);

    public FieldDictionary toDict() =>
        new FieldDictionary(this).AddObject("playersCountKey", playersCount).AddList("reputationTrackKey", Track);
}
