/*
 * Moves the game's token along the track and collects the steps that the entered spaces grant.
 * Forward moves and undo both go through Move, which walks one space at a time; MoveProgressTrack
 * leaves on the action the number of steps that the undo must walk back. Income is granted only if
 * the campaign's rules allow it, so a loaded or copied track needs SetReferenceToCampaignModel
 * before it is moved.
 */
namespace Orvane.Logic;

/// <summary>The game's clock: one token on a row of spaces, some of which grant a step. The last space ends the game.</summary>
public sealed class ProgressTrack : IPersistent<ProgressTrack>, ICampaignModelReferenceSetter
{
    public const int DEFAULT_PROGRESS_TRACK_LENGTH = 29;

    /// <summary>
    /// Spaces are counted from 0. From 5 to 25 each fourth space gives reputation, and the space
    /// after it triggers income.
    /// </summary>
    static readonly SimpleEAROrActionType[] defaultTrack =
    [
        .. Enumerable.Range(0, DEFAULT_PROGRESS_TRACK_LENGTH).Select(space => space switch
        {
            5 or 9 or 13 or 17 or 21 or 25 => SimpleEAROrActionType.GetReputation,
            6 or 10 or 14 or 18 or 22 or 26 => SimpleEAROrActionType.TriggerGlobalIncome,
            _ => SimpleEAROrActionType.NoType,
        }),
    ];

    /// <summary>
    /// Read only by IsGranted. While it is null, income spaces grant nothing.
    /// </summary>
    CampaignModel? campaignModel;

    public ProgressTrack(GameModel game)
    {
        // The status is dropped here: an invalid number of players puts the token on space 0.
        GetStartProgressTrackIndexForPlayersCount(game.Players.Count, out var start);
        (CurrentProgressIndex, campaignModel) = (start, game.CampaignModel);
    }

    public ProgressTrack(int playersCount, int startIndex)
    {
        // A refused index is logged and leaves CurrentProgressIndex at InvalidValue.
        if (Track.HasIndex(startIndex)) CurrentProgressIndex = startIndex;
        else DebugLogger.LogError("Nieprawdiłowy startowy index przy inicjalizacji Progress Tracku");
    }

    public ProgressTrack(FieldDictionary dict)
    {
        CurrentProgressIndex = dict.initObject<int>("currentProgressIndexKey");
        // Saved data with a missing or empty track keeps the default one.
        if (dict.initOptionalList<SimpleEAROrActionType>("progressTrackKey") is { Count: > 0 } track) Track = track;
    }

    /// <summary>
    /// The campaign reference is not carried over; the owner of the copy has to set it.
    /// </summary>
    public ProgressTrack(ProgressTrack other) => (CurrentProgressIndex, Track) = (other.CurrentProgressIndex, other.Track);

    public int CurrentProgressIndex { get; private set; } = LogicConsts.InvalidValue;
    public IReadOnlyList<SimpleEAROrActionType> Track { get; } = defaultTrack;

    public static ProgressTrack fromJson(string text) => new(text.FromJsonToDictionary());

    public static ActionStatus GetStartProgressTrackIndexForPlayersCount(int playersCount, out int startIndex)
    {
        var valid = LogicConsts.IsValidPlayersCount(playersCount);
        // Each player brings the start four spaces nearer the beginning. A count of 3 gives 27 -
        // 12 = 15, which leaves 13 single steps to the last space, 28.
        startIndex = valid ? 27 - 4 * playersCount : 0;
        return valid ? ActionStatus.OK : ActionStatus.InvalidPlayersCount;
    }

    public void SetReferenceToCampaignModel(CampaignModel campaignModel) => this.campaignModel = campaignModel;

    public void Setup(int playersCount)
    {
        // An invalid number leaves the token where it was, while the constructor that takes a game
        // falls back to 0.
        if (GetStartProgressTrackIndexForPlayersCount(playersCount, out var start) == ActionStatus.OK) CurrentProgressIndex = start;
        else DebugLogger.LogError("Podano nieprawidłową liczbę graczy podczas inicjalizacji Progress Tracku.");
    }

    /// <summary>Moves the token. A move cut short by either end of the track is noted on the action, which its undo needs.</summary>
    public ActionStatus MoveProgressTrack(MoveProgressTokenAction action, int playerId, out List<ExpectedActionResult> granted)
    {
        // Taken before the move, so that the steps really made can be compared with those asked
        // for.
        var start = CurrentProgressIndex;
        var status = Move(action.MoveBy, playerId, out granted);
        var taken = CurrentProgressIndex - start;
        // Null means that the whole move was made. From space 27 a move by 3 stops on 28 and notes
        // 1; an undo that went by MoveBy would go back to 25 instead of 27.
        action.StepsTaken = taken == action.MoveBy ? null : taken;
        return status;
    }

    /// <summary>
    /// Needs the same action that MoveProgressTrack filled in, as the length of the way back is
    /// read from it.
    /// </summary>
    public ActionStatus UndoMoveProgressTrack(MoveProgressTokenAction action, int playerId, out List<ExpectedActionResult> granted) =>
        Move(-(action.StepsTaken ?? action.MoveBy), playerId, out granted);

    public bool FinalIndexReached() => CurrentProgressIndex >= Track.Count - 1;

    /// <summary>The spaces left, counting the one the token is on.</summary>
    public int GetTurnsLeftToGameFinish() => Track.Count - CurrentProgressIndex;

    /// <summary>
    /// Space 0 grants nothing, whatever a loaded track holds there.
    /// </summary>
    public SimpleEAROrActionType GetCurrentProgressTrackSimpleEARType() =>
        CurrentProgressIndex > 0 ? GetSimpleEARTypeAtIndex(CurrentProgressIndex) : SimpleEAROrActionType.NoType;

    public SimpleEAROrActionType GetSimpleEARTypeAtIndex(int index) => Track.HasIndex(index) ? Track[index] : SimpleEAROrActionType.NoType;

    /// <summary>
    /// Looks ahead without moving the token. Beyond the end of the track the answer is NoType.
    /// </summary>
    public SimpleEAROrActionType GetNextProgressTrackSimpleEARType(int offset = 1) =>
        GetSimpleEARTypeAtIndex(CurrentProgressIndex + offset);

    public ProgressTrack GetCopy() => new(this);

    public FieldDictionary toDict() =>
        new FieldDictionary(this).AddObject("currentProgressIndexKey", CurrentProgressIndex).AddList("progressTrackKey", Track);

    ActionStatus Move(int spaces, int playerId, out List<ExpectedActionResult> granted)
    {
        granted = [];
        if (spaces > 0 && CurrentProgressIndex >= Track.Count) return ActionStatus.NoSpaceLeftOnProgressTrack;
        // Walking space by space lets a long move collect what it passes, not only what it lands
        // on: 3 spaces from 4 enter 5, 6 and 7, which gives reputation and, if unblocked, income.
        // The walk ends early on the last space or on 0, and the status is still OK.
        for (var left = spaces; left != 0 && (left > 0 ? !FinalIndexReached() : CurrentProgressIndex > 0); left -= Math.Sign(spaces))
        {
            CurrentProgressIndex += Math.Sign(spaces);
            var kind = GetCurrentProgressTrackSimpleEARType();
            // Moves made for the controller shift the token but grant nothing.
            if (playerId == LogicConsts.ControllerId || !IsGranted(kind)) continue;
            granted.Add(new SimpleEAR(
                new OtherSourceResult(IsPartOfAnIncome.NotPartOfAnIncome, OtherSourceResultType.ProgressTrack), true, kind, playerId));
        }
        return ActionStatus.OK;
    }

    /// <summary>
    /// Income depends on the rules at the moment the space is entered. The comparison with true
    /// turns a missing campaign into a no.
    /// </summary>
    bool IsGranted(SimpleEAROrActionType kind) => kind == SimpleEAROrActionType.TriggerGlobalIncome
        ? campaignModel?.RulesManager.IncomeUnblocked(campaignModel) == true
        : kind != SimpleEAROrActionType.NoType;
}
