using Orvane.Services;
using Orvane.Simulation;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Tests;

/// <summary>Confirm, and F and the pad's Y that press it, are lit exactly when a press is taken.</summary>
public sealed class ConfirmTests : StateTest
{
    // Where the game is, what is done on the screen first, and whether Confirm then has something to do.
    private static readonly Dictionary<string, (Func<CampaignModel> Position, Action<ConfirmTests>? Then, bool Lit)> Situations = new()
    {
        ["worker"] = (At(step => step is SimpleEAR { Type: SelectWorkerOrReturn }), null, false),
        ["end of turn"] = (At(step => step is SimpleEAR { Type: ConfirmEndTurn }), null, true),
        ["end of the short turn"] = (At(step => step is SimpleEAR { Type: ConfirmMinorEndTurn }), null, true),
        ["islands laid"] = (At(step => step is SimpleEAR { Type: ConfirmSkyIslandsPlacement }), null, true),
        ["persona"] = (At(step => step is SelectAnyCardEAR { From: SelectCardSourceType.PlayerChest }), null, false),
        ["crate"] = (At(step => step is GetCardFromCampaignChestEAR && step.HasSource(OtherSourceResultType.Crate)), null, false),
        ["quota"] = (At(step => step is SimpleEAR { Type: PutQuota }), null, false),
        ["construction"] = (At(step => step is ConstructBuildingEAR && !StoryAndTutorialState.IsState(step)), null, false),
        ["peril"] = (At(GetPerilFromBoardState.IsState), null, false),
        ["worker back"] = (At(SelectWorkerFromBoardState.IsState), null, false),
        ["progress"] = (At(step => step is MoveProgressTokenEAR move && move.RangeStart != move.RangeEnd), null, false),
        ["objective"] = (At(step => step is SelectCardToUseEAR && ActionOnObjectiveMatState.IsState(step)), null, false),
        ["guidepost decision"] = (At(step => step is SelectGuidepostOptionEAR), null, false),
        ["guidepost's winner"] = (At(step => step is SimpleEAR { Type: ShowGuidePostWinner }), null, false),
        ["ghost"] = (At(step => step is MakePlayerAGhostEAR), null, false),
        ["side"] = (At(step => step is SelectCardFromListEAR && Game.GamePhaseType == GamePhaseType.EndGameDecisions), null, false),
        ["story"] = (At(step => step is ShowStoryCardEAR), null, false),
        ["body offered"] = (At(RegainBodyState.IsState), null, true),
        ["body bought back"] = (At(RegainBodyState.IsState), test => test.BuyBackBody(), false),
        ["capacity to add"] = (At(step => step is SelectCapacityEAR && Game.RoundNumber > 1), null, false),
        ["last round over"] = (At(step => step is SimpleEAR { Type: TriggerEndGameDecisions }), null, false),
        ["glory"] = (At(step => step is DistributeGloryPointsEAR), null, true),
        ["single game's scores"] = (SingleGameAtItsEnd, null, true),
        ["finished game's pop-up"] = (SingleGameAtItsEnd, test => test.Keys(Key.Down, Key.F), false),
        ["campaign's last scores"] = (At(step => step is SimpleEAR { Type: DetermineCampaignWinner }), null, true),
        ["campaign's winner"] = (At(step => step is SimpleEAR { Type: DetermineCampaignWinner }), test => test.Keys(Key.Down, Key.F), false),
    };

    public static TheoryData<string> Names => [.. Situations.Keys];

    private static bool Lit => ConfirmButton is { IsLive: true, CustomInteractable: true };

    private static ButtonWithCustomInteractability ConfirmButton =>
        Character.ConfirmSmallTurnButton.Node.Active ? Character.ConfirmSmallTurnButton : Character.ConfirmBigTurnButton;

    private static (string, Component?, ViewState?, Type?) Screenful =>
        (Position, ScreenPlayer.Front, (ScreenPlayer.Front as ViewController)?.State, Controller.CurrentState?.GetType());

    [Theory]
    [MemberData(nameof(Names))]
    public void Confirm_is_lit_exactly_when_F_is_taken(string name)
    {
        var (position, then, lit) = Situations[name];
        Open(position());
        then?.Invoke(this);
        Keys(Key.Down);
        Assert.Equal(lit, Lit);

        var (before, refusals) = (Screenful, Logged(Refusal));
        Keys(Key.F);

        Assert.Equal(lit, !before.Equals(Screenful) && Logged(Refusal) == refusals);
    }

    // For a moment after the worker lands the game answers the building's steps by itself, and Confirm is dim. An F pressed then was
    // refused, and the game's next answer took the refusal off the screen in the same frame.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    public void F_pressed_as_the_building_pays_out_is_taken_or_said(float after)
    {
        OpenAt(step => step is SimpleEAR { Type: SelectWorkerOrReturn });
        Keys(Key.Down, Key.Return);
        var board = Views.GameplayFocusManager.BoardArea!;
        for (var presses = 0; presses < 12 && !CampaignChest.GetBasicBuildingIds().Contains(board.SelectedSlot?.SlotModel?.BuildingId ?? -1);
            presses++)
        {
            Keys(Key.Right);
        }

        Host.Press(Key.Return);
        Host.Run(after);
        var (before, refusals) = (Position, Logged(Refusal));
        Host.Press(Key.F);
        if (Logged(Refusal) == refusals)
        {
            Screen.Settle();
            Assert.NotEqual(before, Position);
            return;
        }

        var refusal = LanguageManager.GetLocalized("LKey_CantFinishTurnNow");
        Host.Run(0.6f);
        for (var frame = 0; frame < 16; frame++, Host.Step())
        {
            Assert.True(Character.SpeechBubble is { IsVisible: true, IsShowingErrorMessage: true } && Hint == refusal,
                $"{frame} frames on, {ScreenPlayer.Situation} shows \"{Hint}\"");
        }
    }

    // While the buildings pay out after a construction, the construction's window has nothing left to go back to; the newcomer pressed
    // what read "Back to choice" and ended the turn. Frame by frame, the button read is the one a click reaches.
    [Fact]
    public void After_a_construction_the_button_at_the_lower_right_says_what_a_click_there_does()
    {
        OpenAt(step => step is ConstructBuildingEAR && !StoryAndTutorialState.IsState(step));
        var plot = Views.BoardView.GetAllBuildingSlotViews().First(slot => slot.Available);
        Views.CameraController.CameraScroll.SetCameraPosition(plot.Node.WorldPosition);
        Host.Step(2);
        Host.Click(Views.CameraMain.WorldToScreen(plot.Node.WorldPosition));
        var read = ReadAtTheLowerRight();

        Assert.DoesNotContain(LanguageManager.GetLocalized("LKey_Back To Choice"), read);
        Assert.Equal(LanguageManager.GetLocalized("LKey_Confirm"), read[^1]);
        Assert.True(Lit);
    }

    // The scored objective moves the progress token while the mat's window, which has closed, is still the one of the state.
    [Fact]
    public void After_an_objective_is_scored_by_keys_the_button_at_the_lower_right_never_offers_to_go_back_to_the_mat()
    {
        Open(StatesGallery.PlayedUntil(game => game.GetFirstExpectedAction() is SelectAnyCardEAR { From: SelectCardSourceType.ObjectiveCardsMat_ClaimObjective }
            && Scorable(game).Any()));
        var scored = Scorable(Game).First();
        Keys(Key.Down);
        for (var tries = 0; tries < 3 && ControllerInputManager.Instance.CurrentSelectedComponent?.Node.GetInParents<CardView>()?.CardId != scored; tries++)
        {
            Keys(Key.Right);
        }

        Keys(Key.Return);
        Host.Press(Key.E);

        Assert.DoesNotContain(LanguageManager.GetLocalized("LKey_Back To Choice"), ReadAtTheLowerRight());
        Assert.True(Game.ObjectivesMat.Objectives.Single(objective => objective.ObjectiveCardId == scored).HasPlayerScoredThisObjective(Step!.OwnerPlayerID));
    }

    // A building that asks for its cost and then for a card keeps one state for both steps. The card's window, folded away, is brought
    // back by the button at the lower right, as the first step's was: that the state had answered the cost must not take the button.
    [Fact]
    public void The_window_of_a_step_that_follows_an_answered_one_in_the_same_state_folds_and_comes_back()
    {
        Open(At(step => step is DiscardAnyResourceEAR && Game.TimelineModel.ExpectedActionsSets.SelectMany(set => set.Moves)
            .Select(move => move.Expected).SkipWhile(next => next != step).Skip(1).FirstOrDefault()
            is SelectAnyCardEAR { From: SelectCardSourceType.AdvancementCards_Mat })());
        var (state, cost) = (Controller.CurrentState, Step);
        Keys(Key.Down, Key.Return);
        for (var presses = 0; presses < 3 && Step == cost; presses++)
        {
            Keys(Key.E);
        }

        Host.Run(2);
        Screen.Settle();
        Assert.True(Step is SelectAnyCardEAR && Controller.CurrentState == state && ScreenPlayer.Front != null, ScreenPlayer.Situation);

        Keys(Key.Tab);
        Assert.Null(ScreenPlayer.Front);
        Assert.True(HeadlessHost.CanReach(Character.MaximizeWindowButton));
        Keys(Key.Tab);
        Assert.IsType<AdvancementMatController>(ScreenPlayer.Front);
    }

    private static IEnumerable<int> Scorable(GameModel game) => game.ObjectivesMat.Objectives.Select(objective => objective.ObjectiveCardId)
        .Where(id => game.IsMoveLegal(new MoveInfo(null, new SelectCardToUseAction(id), null, true), out _) == ActionStatus.OK);

    // Frame by frame, the caption shown is that of every button a click there reaches.
    private List<string> ReadAtTheLowerRight()
    {
        Button[] stack = [Character.ConfirmBigTurnButton, Character.ConfirmSmallTurnButton, Character.MaximizeWindowButton];
        var read = new List<string>();
        for (var frame = 0; frame < 120; frame++)
        {
            Host.Step();
            var shown = stack.Where(button => button.IsLive).MaxBy(button => button.Animated().GroupAlpha)?.CaptionLabel().Text ?? "";
            var reached = stack.Where(HeadlessHost.CanReach).Select(button => button.CaptionLabel().Text).ToList();
            Assert.True(reached.TrueForAll(text => text == shown), $"At frame {frame} it reads {shown} and a click reaches {string.Join(", ", reached)}.");
            read.Add(shown);
        }

        return read;
    }

    // The panel asks every frame whether Confirm has something to do; the answer must not cost a frame at rest anything.
    [Fact]
    public void Asking_every_frame_allocates_nothing_more_while_Confirm_is_lit()
    {
        Assert.InRange(AllocatedInAFrameAt(step => step is SimpleEAR { Type: ConfirmEndTurn }, lit: true)
            - AllocatedInAFrameAt(step => step is SimpleEAR { Type: SelectWorkerOrReturn }, lit: false), long.MinValue, 40);
    }

    private long AllocatedInAFrameAt(Func<ExpectedActionResult?, bool> wanted, bool lit)
    {
        Open(At(wanted)());
        Host.Run(3);
        Assert.Equal(lit, Lit);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(600);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / 600;
    }

    private static Func<CampaignModel> At(Func<ExpectedActionResult?, bool> wanted) => () => StatesGallery.PlayedTo(step =>
        wanted(step) && !new Query.GameplayHelper(Campaign).ShouldActionBeProceededAutomatically(step));

    private static CampaignModel SingleGameAtItsEnd()
    {
        var driver = new RandomDriver(SampleGames.SingleGame(2, seed: 1), 1);
        Assert.True(driver.PlayUntilExpected(TriggerEndGame));
        return driver.Campaign;
    }

    private void BuyBackBody()
    {
        Game.GetPlayerWithId(Step!.OwnerPlayerID)!.Money = 20;
        var offer = Views.Require<RegainBodyWindow>();
        Host.Click(offer.Node.Find("LKey_9Coins")!.WorldCenter);
        Click(offer.View.Frame!.Body.Find("LKey_Regain Body Button")!.Get<Button>()!);
        Assert.Equal(ViewState.OPENED, Views.Require<PopupWindowWithChosenSpectralPlayer>().State);
    }
}
