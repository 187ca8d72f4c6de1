/*
 * Turns the game's timeline model into a row of clouds, and ties the pointer, the tooltips and the
 * strip's visibility to it. Setup compares the first expected step and the shape of the timeline
 * with what it remembered, and rebuilds the clouds if either changed. The pointer and the
 * visibility are settled on every call that gets past the first check, after the clouds, because
 * both are read from the icons and clouds then present. Clicks, held hovers and exits on icons
 * come back as events that show or hide tooltips.
 */
namespace Orvane.HUD;

/// <summary>The strip along the bottom of the screen: what has happened in this turn, and what the rules still expect.</summary>
public sealed partial class TimelineController : ViewController<TimelineView>
{
    private readonly List<TimelineCloudController> timelineClouds = [];
    private ExpectedActionResult? lastEAR;
    /// <summary>
    /// Number of done sets, of expected moves, and of expected moves no longer Undone. Answering
    /// one of three moves takes (2, 3, 0) to (2, 3, 1), which is enough for a refresh.
    /// </summary>
    private (int DoneSets, int Moves, int Answered) lastShape;

    public enum TimelineViewMode { REGULAR, REPLAY }

    public TimelineViewMode ViewMode { get; set; }

    public IReadOnlyList<TimelineCloudController> Clouds => timelineClouds;

    public bool IsTooltipShowing() => cardTooltip.IsAnimating;

    public Vector2 GetPointerPosition() => View.GetPointerPosition();

    public void SetCharter(CharterType charter) => View.SetCharterIcon(charter);

    public override void Refresh(bool animating = true) => Setup(Live.Game?.TimelineModel);

    public void Setup(TimelineModel? timelineModel, IReadOnlyList<BaseResult>? resultsList = null, bool forceRefresh = false)
    {
        // Returns before anything is remembered, so a change that comes while the strip is
        // inactive is still noticed by the next call.
        if (!Node.IsActiveInScene || Live.Game is not { } game)
        {
            return;
        }

        // The single | is needed: both checks also store the new state, and a short circuit would
        // leave the shape out of date and cause another refresh later.
        if (shouldRefresh(game.GetFirstExpectedAction()) | hasChangedShape(timelineModel) || forceRefresh)
        {
            // Reads lastEAR, which shouldRefresh has just replaced with the current step. When
            // players act side by side or at the end, no single charter is shown.
            var isShared = game.GetCurrentMoveSetInfoType() == MoveSetInfoType.PlayersMovesInAnyOrder || TimelineSets.IsPreparing(game)
                || game.GamePhaseType == GamePhaseType.EndGameDecisions
                || lastEAR is SimpleEAR { Type: SimpleEAROrActionType.TriggerEndGameDecisions };
            SetCharter(isShared ? CharterType.Invalid : Live.CharterOf(Live.PlayerInTurnId));
            if (timelineModel != null)
            {
                RefreshClouds(timelineModel, game);
            }
        }

        setCurrentActionPointerPosition();
        decideTimelineVisibility();
    }

    /// <summary>
    /// Stores the new step and tells whether it differs from the last. Two kinds of step refresh
    /// every time; the rest do so on a change of owner, content or origin.
    /// </summary>
    private bool shouldRefresh(ExpectedActionResult? step)
    {
        var before = lastEAR;
        // A copy, so that later changes to the game's own step still show up as a difference.
        lastEAR = step?.GetCopy();
        return step == null ? before != null
            : before == null || step is DiscardAnyResourceEAR or SelectResourceOrCardToKeepEAR
                || step.OwnerPlayerID != before.OwnerPlayerID || !step.IsContentEqual(before) || Origin(step) != Origin(before);

        // Steps of equal content may come from different places: ProgressTrack and Rules share a
        // source type and differ in the second value.
        static (Type?, OtherSourceResultType?) Origin(ExpectedActionResult ear) =>
            (ear.Source?.GetType(), (ear.Source as OtherSourceResult)?.OtherSourceResultType);
    }

    // Moves in any order and small turns change sets behind the first step the rules expect, which may then stay as it was.
    private bool hasChangedShape(TimelineModel? timeline)
    {
        var before = lastShape;
        lastShape = timeline == null ? default : (timeline.DoneActionsSets.Count, timeline.ExpectedActionsSets.Sum(set => set.Moves.Count),
            timeline.ExpectedActionsSets.Sum(set => set.Moves.Count(move => move.ProgressStatus != ProgressStatus.Undone)));
        return lastShape != before;
    }

    /// <summary>
    /// Walks the sets from left to right, done ones first. A done set takes whatever cloud stands
    /// at its place, while an expected one needs a cloud of its own kind or gets a new one there.
    /// Going from A, B, C to B, C inserts two new clouds in front, and the three old ones then fall
    /// off the end.
    /// </summary>
    private void RefreshClouds(TimelineModel timeline, GameModel game)
    {
        var count = 0;
        void Show(MovesSetInfo set, CharterType header, bool reuseAny)
        {
            var cloud = timelineClouds.ElementAtOrDefault(count);
            (cloud != null && (reuseAny || cloud.SourceEquals(set)) ? cloud : addNewTimelineCloud(count)).Refresh(set, header);
            count++;
        }

        TimelineSets.Done(timeline, game).ToList().ForEach(cloud => Show(cloud.Set, cloud.Header, reuseAny: true));
        TimelineSets.Expected(timeline, game).ToList().ForEach(cloud => Show(cloud.Set, cloud.Header, reuseAny: false));

        // The pointer sits inside an icon, and must not be destroyed with it.
        View.ResetPointerPosition();
        // Hidden clouds leave the list at once and destroy themselves when their fade ends.
        for (; timelineClouds.Count > count; timelineClouds.RemoveAt(timelineClouds.Count - 1))
        {
            timelineClouds[^1].Hide(animating: true);
        }
    }

    private TimelineCloudController addNewTimelineCloud(int index)
    {
        var cloud = View.MainContent.AddChild(new TimelineCloudController());
        // As with icons in a cloud, the place is read before the insertion moves the neighbour on.
        cloud.Node.SiblingIndex = timelineClouds.ElementAtOrDefault(index)?.Node.SiblingIndex ?? int.MaxValue;
        cloud.OnTimelineIconClicked += icon => refreshTooltip(icon, forceShow: true);
        cloud.OnTimelineIconExited += icon =>
        {
            cardTooltip.Hide();
            undescribe(icon);
        };
        timelineClouds.Insert(index, cloud);
        return cloud;
    }

    /// <summary>
    /// Points at the first icon that matches the local player's step and is not done yet; without
    /// one the pointer is hidden. The match may be an inactive icon, as ignored moves keep their
    /// MoveInfo, and the pointer is not moved to that.
    /// </summary>
    private void setCurrentActionPointerPosition()
    {
        var step = Live.LocalStep;
        var icon = timelineClouds.SelectMany(cloud => cloud.Icons)
            .FirstOrDefault(icon => icon.IsSameAction(step) && icon.MoveInfo is { Action: null } or { IsDone: false });
        if (icon == null)
        {
            View.CurrentActionPointer.Hidden();
            return;
        }

        if (icon.Node.Active)
        {
            View.SetCurrentActionPointerPosition(icon, animating: icon.Node.IsActiveInScene);
        }

        refreshTooltip(icon, forceShow: false);
    }

    /// <summary>
    /// An icon the player asked about is forced and ignores SkipTooltips; the current step is not.
    /// Moves by a player who is not human stay silent during fast forward even when forced, except
    /// in a replay.
    /// </summary>
    private void refreshTooltip(TimelineIconView icon, bool forceShow)
    {
        if ((!forceShow && GlobalPrefs.SkipTooltips) || icon.MoveInfo is not { } move
            || (GameplayHelper.Instance.GetPlayerType(move.OwnerId) != PlayerType.Human && GlobalPrefs.AIFastForwardEnabled
                && ViewMode != TimelineViewMode.REPLAY))
        {
            return;
        }

        // The two advancement cards are treated like a source without a card, so a forced call
        // describes the step in words.
        if (Live.Card(move.Expected.Source) is not ({ } card and not (BuildingAdvancementCard or ItemAdvancementCard)))
        {
            if (forceShow)
            {
                describe(icon, move);
            }

            return;
        }

        (forceShow ? (Action<Node, BaseCard>)cardTooltip.Show : cardTooltip.ShowAndHide)(icon.Node, card);
        if (BuildingTooltip.Instance is { State: TooltipState.FullVisible } other)
        {
            other.Dismiss();
        }
    }

    // A step that no card asked for is said in words, as its player was told it; a step without words of its own says nothing.
    private static void describe(TimelineIconView icon, MoveInfo move)
    {
        var text = HintManager.DescribeStep(move.Expected, Live.Game?.GetPlayerWithId(move.OwnerId), Live.Campaign, GameplayHelper.Instance);
        var above = Align.Top.Fraction();
        // A text that still begins with the language's prefix is taken to have no words and is not
        // shown.
        if (text.Length > 0 && !text.StartsWith(LanguageManager.GetPrefixForType(LanguageManager.CurrentLocalizationType), StringComparison.Ordinal))
        {
            Tooltip.Instance?.Show(text, icon.Node.ScreenRect.At(above), Vector2.One - above, icon.Node);
        }
    }

    private static void undescribe(TimelineIconView icon)
    {
        // The tooltip is shared, so it is dismissed only while it belongs to this icon.
        if (Tooltip.Instance is { } tooltip && tooltip.Element == icon.Node)
        {
            tooltip.Dismiss();
        }
    }

    /// <summary>
    /// Opens or closes only when the state disagrees with whether a cloud is active. While the
    /// helper wants the panels hidden, the state is left alone.
    /// </summary>
    private void decideTimelineVisibility()
    {
        var hasClouds = timelineClouds.Exists(cloud => cloud.Node.Active);
        if (GameplayHelper.Instance.ShouldTimelineAndPlayersPanelBeHiddenNow() || hasClouds == (State == ViewState.OPENED))
        {
            return;
        }

        if (hasClouds)
        {
            Open(true);
        }
        else
        {
            Close(true, false);
        }
    }
}
