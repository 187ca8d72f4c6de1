/*
 * Picks what to tell from the local step: ask for a charter's name, introduce the first building,
 * or give a lesson of the tour. If a message is already open, it waits for that to close and
 * decides again. Answers make the move at once, but decideNextState waits until the pop-up is
 * gone. In online games the tour's answers are also noted by name, so that a step met again can be
 * answered without asking.
 */
using static Orvane.Services.LanguageManager;
using static Orvane.UI.PopUpWindowWithMessage;

namespace Orvane.Gameplay;

/// <summary>What is told rather than played: story cards, naming a charter, the first building and the tour of the village.</summary>
public sealed class StoryAndTutorialState : BuildBuildingState
{
    private static readonly Vector2 belowCenter = new(0, -1.5f), lessonPlace = new(0.5f, 0.2f);

    /// <summary>
    /// A null place marks no slot and turns the camera to the first slot of the commons. Several
    /// text keys become one text, a line each, as with Gildmoor.
    /// </summary>
    private static readonly Dictionary<TutorialType, Lesson> lessons = new()
    {
        [TutorialType.BuildingsTutorial] = new(null, "LKey_Commons", "LKey_Commons Story"),
        [TutorialType.TreasuryTutorial] = new(commons(3), "LKey_Treasury", "LKey_Treasury Rule Game 1 desc"),
        [TutorialType.MarketTutorial] = new(commons(4), "LKey_Market", "LKey_Market Rule Game 1 desc"),
        [TutorialType.ZeppelinTutorial] = new(commons(0), "LKey_Zeppelin", "LKey_Zeppelin Rule Game 1 desc"),
        [TutorialType.GildmoorTutorial] = new(commons(1), "LKey_Gildmoor", "LKey_Gildmoor Rule", "LKey_Gildmoor Rule 02"),
        [TutorialType.GrandstandTutorial] = new(commons(2), "LKey_Grandstand", "LKey_Grandstand Rule Game 1 desc"),
        [TutorialType.CloudportTutorial] = new(new(BoardAreaType.CloudPort, 0, 0), "LKey_Cloud Port", "LKey_Cloud Port Rule Game 1 desc"),
    };

    /// <summary>
    /// True only during the refresh that follows the closing of the introduction. That one refresh
    /// passes the building step on to the base class.
    /// </summary>
    private bool popupShowed;

    private static PopUpWindowWithMessage messageBox => PopUpWindowWithMessage.Instance;

    /// <summary>
    /// A building step belongs here only if its building is among the campaign's basic ones.
    /// </summary>
    public static bool IsState(ExpectedActionResult? ear) => ear is ShowStoryCardEAR or SetNameForACharterEAR or TutorialEAR
        || (ear is ConstructBuildingEAR construct && CampaignChest.GetBasicBuildingIds().Contains(construct.BuildingId));

    public override bool RefreshState()
    {
        Action? tell = localStep switch
        {
            SetNameForACharterEAR naming => () => askForCharterName(naming.OwnerPlayerID),
            ConstructBuildingEAR when !popupShowed => introduceFirstBuilding,
            TutorialEAR step => () => teach(step.TutorialType),
            _ => null,
        };
        (tell != null && messageBox.IsVisbile ? () => decideAfter(messageBox) : tell)?.Invoke();
        // The base class refreshes only if there was nothing to tell.
        var handled = tell != null || base.RefreshState();
        timelineController.Refresh();
        characterPanelController.Refresh(false);
        return handled;
    }

    public override ViewController? WhichViewControllerShouldBeActiveNow() => null;

    public override bool Undo()
    {
        // Closed first, so that the message about the step being undone does not stay open.
        messageBox.Close();
        return base.Undo();
    }

    protected override void onEnter() => RefreshState();

    private static BuildingSlotFullID commons(int slot) => new(BoardAreaType.Commons, 0, slot);

    private static string paragraphs(params string[] keys) => string.Join('\n', keys.Select(GetLocalized));

    /// <summary>
    /// Waits for the pop-up to leave the screen, so the next state does not open its own views over
    /// it.
    /// </summary>
    private void decideAfter(PopUpWindow popUp) => parent.After(Wait.While(() => popUp.IsVisbile), decideNextState);

    private void askForCharterName(int ownerId)
    {
        var input = InputPopUpWindow.Instance;
        // A refresh while the player is typing must not open the input again and lose the text.
        if (input.IsVisbile)
        {
            return;
        }

        var name = game.GetPlayerCharter(charterOf(ownerId))?.Name;
        // A charter without a name, or with a blank one, is offered the localized default.
        name = string.IsNullOrWhiteSpace(name) ? LocalizationHelper.GetLocalizedDefaultCharterName(charterOf(ownerId)) : name;
        lookAt(boardView.GetAreaCenterTransform(commons(0))?.WorldPosition, CameraScroll.MaxCameraSize);
        input.ShowWihConfirmOnly(
            ContentType.Standard, name, onNamed, GetLocalized("LKey_Name Your Charter desc"), name, GetLocalized("LKey_Name Your Charter"));

        void onNamed(bool confirmed, string text)
        {
            if (text != "")
            {
                makeMove(new SetNameForACharterAction(text, localPlayerId), out _);
            }

            // Runs whether or not a name was sent, so a step left open is decided again once the
            // input has closed.
            decideAfter(input);
            boardCanvas.Refresh(true);
        }
    }

    private void introduceFirstBuilding()
    {
        lookAt(charterCenterOf(localPlayerId)?.WorldPosition);
        messageBox.Show(
            LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_Your First Objective desc", Live.LocalPlayer?.CampaignPlayer.Name),
            GetLocalized("LKey_Your First Objective"),
            onClose: () =>
            {
                // The flag must be up during RefreshState, or the switch there would choose this
                // introduction again and never reach the building itself.
                popupShowed = true;
                RefreshState();
                popupShowed = false;
            });
    }

    private void teach(TutorialType type)
    {
        clearBoardMarks();
        // Null means that the question is still open: the game is not online, or neither answer
        // was noted. A noted "yes" is looked up before a "no".
        if (toldAnswer(type) is { } answer)
        {
            // The room lacks the answer given here before the table entered the game anew: it is given again, unasked.
            var skipsTour = type == TutorialType.ExplainBuildingsPrompt && !answer;
            // Only the prompt can skip the tour. A noted "no" there gives skipsTour = true; for a
            // lesson the flag stays false.
            makeMove(new SimpleAction(SimpleEAROrActionType.TutorialAction, skipsTour), out _);
            decideAfter(messageBox);
        }
        else if (type == TutorialType.ExplainBuildingsPrompt)
        {
            messageBox.Show(paragraphs("LKey_Buildings In Village desc", "LKey_Recommended For New Players"),
                GetLocalized("LKey_Buildings In Village"), onPromptAnswered, cancelKey: "LKey_No", confirmKey: "LKey_Yes",
                confirmFocused: true);
        }
        else if (lessons.TryGetValue(type, out var lesson))
        {
            // If the area has no transform, the sum with belowCenter is null as well, and lookAt
            // gets null.
            lookAt(boardView.GetAreaCenterTransform(lesson.Slot ?? commons(0))?.WorldPosition + belowCenter);
            if (lesson.Slot != null)
            {
                boardView.SetSlotsAsAvailableToSelect([lesson.Slot]);
            }

            messageBox.Show(paragraphs(lesson.TextKeys), onStepSeen, new Dictionary<string, object>
            {
                [TitleParamKey] = GetLocalized(lesson.TitleKey),
                [CancelButtonAvailablePramKey] = false,
                [BackgroundVisibleParamKey] = false,
                [WidthModeParamKey] = WidthMode.Wide,
                [CustomAnchoredPostionParamKey] = lessonPlace,
            });
        }

        upperPanelController.Refresh();
    }

    /// <summary>How the step of the tour was answered here, in an online game that the table has entered anew since.</summary>
    private bool? toldAnswer(TutorialType type) => campaignModel.GameNetworkMode != GameNetworkMode.Online ? null
        : wasTold(tourName(type, true)) ? true : wasTold(tourName(type, false)) ? false : null;

    /// <summary>
    /// The value 3 with true gives "tour 3 True". Writing and lookup share this format, so after a
    /// change to it answers noted earlier would no longer be found.
    /// </summary>
    private static string tourName(TutorialType type, bool answer) => FormattableString.Invariant($"tour {(int)type} {answer}");

    private void onPromptAnswered(bool confirmed)
    {
        // Noted before the move is made, so the answer is already on record when the game moves
        // on.
        noteTold(tourName(TutorialType.ExplainBuildingsPrompt, confirmed));
        // Accepting the tour clears the flag; declining leaves it as it was.
        GlobalPrefs.PlayerTurnTutorialSeen &= !confirmed;
        (confirmed ? AnalyticsHelper.LogTutorialBegin : (Action)AnalyticsHelper.LogTutorialSkip)();
        // The action carries "skip", the opposite of the player's answer.
        makeMove(new SimpleAction(SimpleEAROrActionType.TutorialAction, !confirmed), out _);
        decideAfter(messageBox);
    }

    private void onStepSeen(bool confirmed)
    {
        // Read before the move, which may replace the step; the name must belong to the lesson
        // just read.
        if (localStep is TutorialEAR { TutorialType: var seen })
        {
            noteTold(tourName(seen, true));
        }

        makeMove(new SimpleAction(SimpleEAROrActionType.TutorialAction), out _);
        // After the move this is the step that comes next. The tour therefore counts as complete
        // when the cloud port lesson comes up, not when it is closed.
        if (firstStep is TutorialEAR { TutorialType: var next })
        {
            AnalyticsHelper.LogTutorialStep((int)next);
            (next == TutorialType.CloudportTutorial ? AnalyticsHelper.LogTutorialComplete : (Action?)null)?.Invoke();
        }
        else
        {
            // With no further lesson, the mark of the last one would otherwise stay on the board.
            clearBoardMarks();
        }

        decideAfter(messageBox);
    }

    /// <summary>
    /// Slot is the place to show and mark, or null for a lesson about no single slot.
    /// </summary>
    private sealed record Lesson(BuildingSlotFullID? Slot, string TitleKey, params string[] TextKeys);
}
