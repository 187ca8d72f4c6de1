/*
 * Shows one set of moves as a row of icons and keeps that row in step with the set. Refresh does
 * the main work: it remembers the kind of the first move, sets up the header and tint, reuses
 * icons by position, adds or folds away the difference, and finally marks bonuses. Setup first
 * makes room for a known insertion or removal and then runs the same Refresh. Icon events are
 * passed on to whoever owns the cloud, and Hide ends the cloud's life.
 */
namespace Orvane.HUD;

using Kind = SimpleEAROrActionType;

/// <summary>One set of moves on the timeline: a header, an icon for each move, and one for each worker that they bumped.</summary>
public sealed class TimelineCloudController : Component
{
    private const float GroundAlpha = 0.45f;

    private readonly List<TimelineIconView> icons = [];
    private readonly TimelineOtherTurnHeaderView otherPlayersTurnHeader = new();
    private readonly Node iconsContainer = Kit.Row().Gap(12).Pad((Theme.GapSmall, 0));
    private readonly Box background = Kit.Swatch(Color.White, Box.Round).Fill();
    /// <summary>
    /// Copy of the first expected step from the last Refresh that had moves. SourceEquals compares
    /// against it, and it stays null until then.
    /// </summary>
    private ExpectedActionResult? cloudType;
    /// <summary>
    /// Fetched once and kept for the life of the cloud. While it is null, no icon is marked as a
    /// bonus.
    /// </summary>
    private FullBonusInfo? basicBuildingBonus;

    public TimelineCloudController() =>
        Kit.Pill(background, otherPlayersTurnHeader, iconsContainer).Gap(0).Pad((Theme.Gap, 0)).Height(Theme.FieldHeight).Having(this);

    public event Action<TimelineIconView>? OnTimelineIconClicked;
    public event Action<TimelineIconView>? OnTimelineIconExited;
    public event Action<TimelineCloudController>? OnAnimationComplete;

    public IReadOnlyList<TimelineIconView> Icons => icons;
    /// <summary>
    /// Icons leave the list as soon as they start folding away, so those on their way out do not
    /// count here.
    /// </summary>
    public bool IsAnimating => icons.Exists(icon => icon.IsAnimating);

    /// <summary>
    /// Leaves out choices and steps that drive the turn or the game's end. A SimpleEAR is refused
    /// by its Type, so one with a Type not named here still passes.
    /// </summary>
    public static bool CanExpectedActionBeAdditionnal(MoveInfo move) => move.Expected is not (
        RevealCardsFromPileEAR or ReturnCardToPileEAR or SelectBonusEAR or BlowOutCandleEAR or SelectGuidepostOptionEAR
        or SelectResourceOrCardToKeepEAR or DistributeGloryPointsEAR or SelectCapacityEAR or SelectScoringMultiplierEAR
        or SimpleEAR
        {
            Type: Kind.ConfirmMinorEndTurn or Kind.ConfirmEndTurn or Kind.TriggerBlowOutCandleForOtherPlayer or Kind.TriggerEndGame
            or Kind.ShowGuidePostWinner or Kind.RegainBody or Kind.TriggerEndGameDecisions,
        });

    /// <summary>
    /// Tells whether this cloud can be reused for the set. Kind alone decides, not owner or amount;
    /// a cloud without a type and a set without moves both give false.
    /// </summary>
    public bool SourceEquals(MovesSetInfo? newMoveSetInfo) =>
        cloudType != null && newMoveSetInfo?.Moves is [var first, ..] && TimelineSets.AreOfAKind(cloudType, first.Expected);

    public void Refresh(MovesSetInfo? movesSetInfo, CharterType forcedHeader)
    {
        if (movesSetInfo?.Moves is not [var first, ..] moves)
        {
            Node.Active = false;
            return;
        }

        (Node.Active, cloudType) = (true, first.Expected.GetCopy());
        // Needs the cloudType set just above, because the header and the tint follow the first
        // step's owner and source.
        RefreshHeader(movesSetInfo.MoveSetInfoType, cloudType, forcedHeader);
        if (cloudType is not (SimpleEAR { Type: Kind.ConfirmEndTurn or Kind.SelectWorkerOrReturn } or GetPerilAfterStandardActionEAR))
        {
            basicBuildingBonus ??=
                GameplayHelper.Instance.GetFullBonusInfoFromBuildingOnly(Live.Game?.SelectedCharterID, Live.PlayerInTurnId, withCost: true);
        }

        // Counts the icons used so far. With two moves and one bump, positions 0 to 2 are filled;
        // a cloud that had five icons then loses the last two.
        var count = 0;
        TimelineIconView Next() => icons.ElementAtOrDefault(count++) ?? AddIcon(icons.Count);
        moves.ToList().ForEach(move => Next().Refresh(move));
        moves.SelectMany(move => move.Results).OfType<WorkerMovedEffect>().ToList().ForEach(bump => Next().Refresh(bump));
        // The count passed may exceed what is left, since Take stops at the end of the list.
        RemoveIcons(count, icons.Count);
        // Has to follow the icons' own Refresh, which resets each number to its plain state.
        refreshAdditionalBonus();
        // A set whose moves are all ignored has no active icon, so the cloud hides as a whole.
        Node.Active = icons.Exists(icon => icon.Node.Active);
    }

    /// <summary>
    /// Inserts or removes icons where the change happened, so that the animation plays there rather
    /// than at the end. The closing Refresh then binds every icon to its move by position.
    /// </summary>
    public void Setup(MovesSetModificationInfo movesSetModificationInfo, MovesSetInfo movesSetInfo)
    {
        var change = movesSetModificationInfo;
        if (change.ModificationType == ModificationType.Removed)
        {
            RemoveIcons(change.Index, change.RemovedMoves.Count);
        }

        for (var i = 0; change.ModificationType == ModificationType.Insert && i < change.Count; i++)
        {
            // A negative index appends. Otherwise the place is capped at the end: with three
            // icons, Index 2 and Count 2 give places 2 and 3.
            AddIcon(change.Index < 0 ? icons.Count : Math.Min(change.Index + i, icons.Count));
        }

        Refresh(movesSetInfo, CharterType.Invalid);
    }

    /// <summary>Fades the cloud away and destroys it.</summary>
    public void Hide(bool animating)
    {
        const float Duration = 0.875f;
        var cloud = this.Animated();
        // Stops a fade-in from OnEnabled that may still be running and would raise the opacity
        // again.
        cloud.CancelAnimations();
        icons.ForEach(icon => icon.Hide(animating));
        otherPlayersTurnHeader.Hide(animating);
        Tween.Value(this, Theme.Gap, 0, Duration, padding => this.Pad((padding, 0)));
        cloud.AnimateIf(animating, Duration, () => cloud.GroupAlpha = 0, Node.Destroy);
    }

    /// <summary>
    /// Runs on each activation, so a cloud that Refresh had hidden fades in again when it returns.
    /// </summary>
    protected override void OnEnabled()
    {
        var cloud = this.Animated();
        cloud.GroupAlpha = 0;
        cloud.Animate(0.25f, () => cloud.GroupAlpha = 1);
    }

    private void RefreshHeader(MoveSetInfoType setType, ExpectedActionResult first, CharterType forcedHeader)
    {
        // The scoring card is chosen between games, so its decider is looked up in the campaign rather than in the game.
        var scoring = forcedHeader == CharterType.Invalid && first is SelectScoringMultiplierEAR;
        var charter = forcedHeader != CharterType.Invalid ? forcedHeader
            : scoring ? Live.Campaign?.GetCampaignplayerInfoWithId(first.OwnerPlayerID)?.CharterType ?? CharterType.Invalid
            : Live.CharterOf(first.OwnerPlayerID);
        // True for sets played in any order or as a small turn, in two phases of the game, when no
        // header is forced. The header then also gets the source of the step and may stay hidden
        // if that offers no reason.
        var isAside = forcedHeader == CharterType.Invalid && setType is MoveSetInfoType.PlayersMovesInAnyOrder or MoveSetInfoType.SmallTurn
            && Live.Game?.GamePhaseType is GamePhaseType.PreparationInReversePlayersOrder or GamePhaseType.MainGameplay;
        if (isAside)
        {
            otherPlayersTurnHeader.Setup(first.Source, charter);
        }
        else if (forcedHeader != CharterType.Invalid || scoring)
        {
            otherPlayersTurnHeader.Setup(charter);
        }
        else
        {
            otherPlayersTurnHeader.Hidden();
        }

        var isTinted = isAside || scoring || forcedHeader != CharterType.Invalid;
        background.Color = (isTinted ? ImageProcessing.GetColorForCharterType(charter) : Color.White).WithAlpha(GroundAlpha);
    }

    private void refreshAdditionalBonus()
    {
        if (basicBuildingBonus == null || cloudType is SelectCardToUseEAR or GetPerilAfterStandardActionEAR or DistributeGloryPointsEAR
            or SimpleEAR { Type: Kind.TriggerSelectCapacityAndWhatToKeepActions })
        {
            return;
        }

        // Bumped workers have no MoveInfo and are skipped, as are costs. What remains turns green
        // if it comes from a card, the progress track or the rules, and otherwise keeps its plain
        // number.
        foreach (var icon in icons)
        {
            if (icon.MoveInfo is { } move && !GameModel.IsExpectedActionACost(move.Expected) && CanExpectedActionBeAdditionnal(move))
            {
                icon.SetAsAdditionalBonus(move.Expected.Source is CardSourceOfResult
                    or OtherSourceResult { OtherSourceResultType: OtherSourceResultType.ProgressTrack or OtherSourceResultType.Rules });
            }
        }
    }

    private TimelineIconView AddIcon(int index)
    {
        var icon = iconsContainer.AddChild(new TimelineIconView());
        // Takes the layout place of the icon now at this index, or the last place if there is
        // none. It must be read before the insertion, after which the index would point at the new
        // icon.
        icon.Node.SiblingIndex = icons.ElementAtOrDefault(index)?.Node.SiblingIndex ?? int.MaxValue;
        icons.Insert(index, icon);
        icon.OnTimelineIconClicked += clicked => OnTimelineIconClicked?.Invoke(clicked);
        icon.OnTimelineIconExited += left => OnTimelineIconExited?.Invoke(left);
        icon.OnTimelineIconShowed += _ => OnAnimationComplete?.Invoke(this);
        // The node lives until its fold has ended, and listeners are told before it is destroyed.
        icon.OnTimelineIconHide += hidden =>
        {
            OnAnimationComplete?.Invoke(this);
            hidden.Node.Destroy();
        };
        // Collapses the icon at once, which raises no hide event, so that Show can unfold it from
        // nothing.
        icon.Hide(animating: false);
        icon.Show(animating: true);
        return icon;
    }

    private void RemoveIcons(int index, int count)
    {
        // A negative index means the last ones: with five icons and a count of 2, three are
        // skipped. The copy is needed because the loop removes from the list it reads.
        foreach (var icon in icons.Skip(index < 0 ? icons.Count - count : index).Take(count).ToList())
        {
            icon.Hide(animating: true);
            icons.Remove(icon);
        }
    }
}
