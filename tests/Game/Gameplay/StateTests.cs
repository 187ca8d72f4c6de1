/*
 * Opens the game screen on campaigns already played up to a wanted expected action and checks
 * which controller state takes charge there, then answers it by clicks, keys or pad and checks
 * what follows. A test picks its moment with a predicate given to OpenAt, or hands Open a campaign
 * it has prepared, and then acts through Player, Press, Click or Host. Step looks up the first
 * expected action anew at each read, so a test that needs the earlier one keeps it in a local
 * before acting. GlobalPrefs lies outside the campaign, so tests that judge it first put it into a
 * known condition.
 */
using Orvane.Managers;
using Orvane.Services;
using Orvane.Shell;
using Orvane.Simulation;
using Orvane.Tool.Playthroughs;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Tests;

public sealed class StateTests : StateTest
{
    /// <summary>
    /// Pairs the state that must be in charge with the predicate that finds a step for it. Several
    /// names share one state, such as the five for GuidepostState, so the predicate has to single
    /// out the kind of step. It is used twice, to find the step and afterwards to prove it gone, so
    /// it must not match whatever follows the answer. The last two also read Game, because the
    /// step's type alone would match at other moments.
    /// </summary>
    private static readonly Dictionary<string, (Type State, Func<ExpectedActionResult?, bool> Matches)> Steps = new()
    {
        ["persona"] = (typeof(PreparationPhaseState), step => step is SelectAnyCardEAR { From: SelectCardSourceType.PlayerChest }),
        ["peril"] = (typeof(GetPerilFromBoardState), GetPerilFromBoardState.IsState),
        ["construction"] = (typeof(BuildBuildingState), step => step is ConstructBuildingEAR && !StoryAndTutorialState.IsState(step)),
        ["crate"] = (typeof(OpenCrateState), step => step is GetCardFromCampaignChestEAR && step.HasSource(OtherSourceResultType.Crate)),
        ["objective"] = (typeof(ActionOnObjectiveMatState), step => step is SelectCardToUseEAR && ActionOnObjectiveMatState.IsState(step)),
        ["objective pile"] = (typeof(ActionOnObjectiveMatState), step =>
            step is RevealCardsFromPileEAR && ActionOnObjectiveMatState.IsState(step)),
        ["quota"] = (typeof(UseQuotaState), step => step is SimpleEAR { Type: PutQuota }),
        ["worker back"] = (typeof(SelectWorkerFromBoardState), SelectWorkerFromBoardState.IsState),
        ["minion cost"] = (typeof(SelectMinionState), step => step is DiscardAnyResourceEAR { AnyResourceType: EnumsLogic.Minions }),
        ["progress"] = (typeof(MoveProgressTokenState), step => step is MoveProgressTokenEAR move && move.RangeStart != move.RangeEnd),
        ["tie by die"] = (typeof(GuidepostState), step => step is ResolveGuidepostTiebreaksEAR { WasADiceRoll: true }),
        ["decision"] = (typeof(GuidepostState), step => step is SelectGuidepostOptionEAR),
        ["companion"] = (typeof(GuidepostState), step => step is AskCompanionEAR),
        ["ghost"] = (typeof(GuidepostState), step => step is MakePlayerAGhostEAR),
        ["scoring card"] = (typeof(GuidepostState), step => step is SelectScoringMultiplierEAR),
        ["body"] = (typeof(RegainBodyState), RegainBodyState.IsState),
        ["side"] = (typeof(SelectLoyalOrRebelPersonaState),
            step => step is SelectCardFromListEAR && Game.GamePhaseType == GamePhaseType.EndGameDecisions),
        ["capacity"] = (typeof(EndGameBonusesState), step => step is SelectCapacityEAR && Game.RoundNumber > 1),
    };

    /// <summary>
    /// The theory receives plain names and looks the type and the predicate up by key, so a new
    /// entry in Steps becomes a test case with no other change.
    /// </summary>
    public static TheoryData<string> StepNames => [.. Steps.Keys];

    /// <summary>
    /// Runs once for each entry of Steps: play to the step, check the state, let the player answer,
    /// check that the step has gone.
    /// </summary>
    [Theory]
    [MemberData(nameof(StepNames))]
    public void A_step_reaches_its_state_and_is_answered_by_clicks(string name)
    {
        var (state, matches) = Steps[name];
        // A step that the game carries out by itself would leave nothing to click, so the search
        // passes over it and goes on to one that waits for the player.
        OpenAt(step => matches(step) && !new Query.GameplayHelper(Campaign).ShouldActionBeProceededAutomatically(step));
        Assert.IsType(state, Controller.CurrentState);

        // The start of a turn ends the play as well, so an answer that leads there counts even if
        // the controller's state is still of the same type.
        Player.PlayUntil(() => Controller.CurrentState?.GetType() != state || IsTurnStart(Game));

        // The play above may stop on a change of state alone, so the expected action is checked
        // too: it must no longer be the one that was asked. With no action left, the type patterns
        // simply do not match.
        Assert.False(matches(Step));
    }

    // No merge sets these five, so a record begun from nothing would hold none of them.
    [Fact]
    public void The_first_record_of_discovered_rules_starts_from_the_rules_that_every_game_begins_with()
    {
        // The reset has to come before the opening, so that the record read below is one begun
        // afterwards and not one left by an earlier game.
        GlobalPrefs.ResetGlobalRulesAndCampaignChest();
        OpenAt(step => step is not null);

        // Only the five rules in the tuples are compared, so the stored record may differ from the
        // defaults elsewhere without failing the test.
        var (stored, defaults) = (GlobalPrefs.GlobalRulesData, new RulesData());
        Assert.Equal(
            (defaults.WhereCanBuildBuildings, defaults.WhenGetBonus, defaults.WherePutOpenPersona, defaults.SourceOfPersona, defaults.TiesMode),
            (stored.WhereCanBuildBuildings, stored.WhenGetBonus, stored.WherePutOpenPersona, stored.SourceOfPersona, stored.TiesMode));
    }

    /// <summary>
    /// Two separate openings: the first follows cards from a crate into the global chest, the
    /// second follows a guidepost decision into the global rules.
    /// </summary>
    [Fact]
    public void What_a_crate_or_a_guidepost_decision_brings_into_play_is_remembered_for_the_rulebook()
    {
        OpenAt(step => step is GetCardFromCampaignChestEAR && step.HasSource(OtherSourceResultType.Crate));
        var inPlay = InPlay(Campaign.CampaignChest);
        Player.PlayUntil(() => Controller.CurrentState is not OpenCrateState);
        // What the crate brought is the difference between the ids in play before and after it.
        // With {1, 2} before and {1, 2, 7} after, that leaves {7}.
        var brought = InPlay(Campaign.CampaignChest).Except(inPlay).ToHashSet();
        // An empty set is a subset of any other, so without this check the next line would pass
        // even if the crate brought nothing.
        Assert.NotEmpty(brought);
        // The first argument is the larger set: each id brought must be in the global chest, which
        // may hold more besides.
        Assert.Subset(InPlay(GlobalPrefs.GlobalCampaignChest), brought);

        OpenAt(step => step is SelectGuidepostOptionEAR);
        // The stored rules are replaced by a record built from an empty dictionary, and the JSON
        // of another such record is kept. The two start out equal, so a difference at the end
        // comes from the decision.
        var unknown = new RulesData(new FieldDictionary()).ToJson();
        GlobalPrefs.GlobalRulesData = new RulesData(new FieldDictionary());
        Player.PlayUntil(() => Controller.CurrentState is not GuidepostState);
        Assert.NotEqual(unknown, GlobalPrefs.GlobalRulesData.ToJson());

        static HashSet<int> InPlay(CampaignChest chest) => [.. chest.GetAllUnblockedCardIdsOfType<BaseCard>()];
    }

    // The backdrop is the window in charge while the crate waits, so coming back from the menu of areas must find the crate on it.
    [Fact]
    public void A_players_crate_is_opened_by_the_pad_after_the_menu_of_areas()
    {
        OpenAt(step => step is GetCardFromCampaignChestEAR && step.HasSource(OtherSourceResultType.Crate));
        Input.Inject.ConnectGamepad();
        Host.Press(PadButton.DPadDown);
        // Press and release are injected separately to hold the bumper down for 0.8 s, and the
        // area is checked only after the release and a further 0.6 s, so the menu must outlast the
        // button.
        Input.Inject.Press(PadButton.LeftBumper);
        Host.Run(0.8f);
        Input.Inject.Release(PadButton.LeftBumper);
        Host.Run(0.6f);
        Assert.Equal(Views.GameplayFocusManager.SwitchFocusArea, Views.GameplayFocusManager.CurrentFocusArea);

        Host.Press(PadButton.Back);
        Host.Run(1);
        // Confirm goes to whatever has the focus after Back, so the crate's window opens only if
        // the focus came back to the crate.
        Host.Press(PadButton.Confirm);
        var cards = Views.Require<OpenCrateWindowController>();
        Host.RunUntil(() => cards.State == ViewState.OPENED, seconds: 20);
    }

    /// <summary>
    /// Covers the crate while it waits, when it must block other windows, and after it is opened,
    /// when the kinds of card it held must be marked as unseen.
    /// </summary>
    [Fact]
    public void A_crate_keeps_other_windows_shut_and_marks_its_kinds_of_card_as_new()
    {
        OpenAt(step => step is GetCardFromCampaignChestEAR && step.HasSource(OtherSourceResultType.Crate));
        // Both flags start as seen, so one that is false at the end was cleared by the crate.
        GlobalPrefs.HasPlayerSeenNewPersonaCards = GlobalPrefs.HasPlayerSeenNewAdvancementCards = true;
        // Read while the crate is still closed, because the expected flags below are worked out
        // from these cards once it has been emptied.
        var cards = new Query.GameplayHelper(Campaign).GetCardsThatPlayerGetsFromChest();
        var personas = Views.Require<PersonaCardsViewController>();

        personas.RequestOpening();
        Screen.Settle();
        Assert.Equal(ViewState.CLOSED, personas.State);
        // Checks both directions at once: the button named Pause must accept input and each other
        // button of the panel must refuse it.
        Assert.All(Views.UpperPanelController.Node.GetAllInChildren<Button>(),
            button => Assert.Equal(button.Node.Name == "Pause", button.AcceptsInput));
        Player.PlayUntil(() => Controller.CurrentState is not OpenCrateState);

        // A flag stays true only if the crate had no card of its kind. A crate with a persona card
        // and no advancement card gives (false, true).
        Assert.Equal(
            (!cards.Exists(card => card is PersonaCard), !cards.Exists(card => card is AdvancementCard)),
            (GlobalPrefs.HasPlayerSeenNewPersonaCards, GlobalPrefs.HasPlayerSeenNewAdvancementCards));
    }

    // The replay shows the crate's first card as it shows another's, and hands the rest of the crate back to the player.
    [Fact]
    public void A_replay_that_stops_inside_the_players_crate_offers_the_crate_again()
    {
        // More than one card must be expected in the same set of actions, or there would be no
        // point inside the crate at which the replay could stop.
        Open(StatesGallery.PlayedUntil(game => game.GetFirstExpectedAction() is GetCardFromCampaignChestEAR first
            && first.HasSource(OtherSourceResultType.Crate)
            && game.TimelineModel.ExpectedActionsSets[0].Moves.Count(move => move.Expected is GetCardFromCampaignChestEAR) > 1));
        // Stops between two cards: the last move done took one and the next expected action asks
        // for another.
        Player.PlayUntil(() => Game.GetLastDoneMoveInfo() is { Expected: GetCardFromCampaignChestEAR } && Step is GetCardFromCampaignChestEAR);

        // The crate covers the pause button, and the key reaches the menu.
        Host.Press(Key.Escape);
        Host.Run(0.6f);
        ClickButton(PauseMenuWindow.Instance, "LKey_Replay Last Round");
        Host.Run(1);
        Assert.True(Controller.ProceedingReplay);
        Screen.RunUntil(() => !Controller.ProceedingReplay, seconds: 60);
        Screen.Settle();

        // The state alone would not show that the player can go on, so the crate's animation must
        // be live too, and the remaining cards must then be taken by ordinary play.
        Assert.IsType<OpenCrateState>(Controller.CurrentState);
        Assert.True(Views.OpernCrateAnimation.IsLive);
        Player.PlayUntil(() => Controller.CurrentState is not OpenCrateState);
        Assert.IsNotType<GetCardFromCampaignChestEAR>(Step);
    }

    /// <summary>
    /// Follows the opening in order: story, naming of the charter, tour question, tour, first turn.
    /// The fixed seed gives the same game on each run, which the exact building ids below rely on.
    /// </summary>
    [Fact]
    public void A_campaign_opens_with_the_story_the_first_building_its_name_and_the_tour()
    {
        Open(SampleGames.AgainstComputers(2, seed: 3));
        Player.PlayUntil(() => ScreenPlayer.Front is InputPopUpWindow);
        var charter = Game.GetPlayerCharter(Live.LocalPlayer!.Charter)!;
        // The empty name must not be accepted: the window is filled in and confirmed a second
        // time, and the charter has to end up with the second name.
        InputPopUpWindow.Instance.inputField.Text = "";
        Press("LKey_OK");
        InputPopUpWindow.Instance.inputField.Text = "Gorse End";
        Press("LKey_OK");
        Player.PlayUntil(() => Step is TutorialEAR && ScreenPlayer.Front is PopUpWindow);
        Press("LKey_Yes");
        List<int> pointedAt = [];
        while (Step is TutorialEAR)
        {
            // Slots are read before OK moves the tour on, so the list keeps the order in which the
            // tour points at them. A step with no available slot adds nothing.
            pointedAt.AddRange(Views.BoardView.GetAllBuildingSlotViews().Where(slot => slot.Available)
                .Select(slot => slot.SlotModel!.BuildingId));
            Press("LKey_OK");
        }

        Player.PlayUntil(() => Controller.CurrentState is ChooseOrCollectWorkersState);

        Assert.Equal(("Gorse End", 1), (charter.Name, charter.GetVisibleBuildingsAmountInArea()));
        Assert.Equal([1004, 1005, 1001, 1002, 1003, 1006], pointedAt);
        Assert.True(MessageShows("LKey_Player Turn Description"));
        Press("LKey_OK");
        Assert.Empty(PopUpWindow.Visible);
    }

    /// <summary>
    /// Return has to work with no arrow key or click before it, so the Yes button must already be
    /// selected when the question appears.
    /// </summary>
    [Fact]
    public void The_tour_question_is_answered_yes_by_return_alone()
    {
        Open(SampleGames.AgainstComputers(2, seed: 3));
        Player.PlayUntil(() => ScreenPlayer.Front is InputPopUpWindow);
        Press("LKey_OK");
        Player.PlayUntil(() => Step is TutorialEAR && ScreenPlayer.Front is PopUpWindow);
        var yes = LanguageManager.GetLocalized("LKey_Yes");
        // With nothing selected the left side is compared with null and the check fails here,
        // before the key is pressed.
        Assert.Equal(yes, Control.Selected?.Node.GetInChildren<Label>()?.Text);

        Host.Press(Key.Return);
        Screen.Settle();

        // The question is itself asked during a TutorialEAR, so the type alone proves nothing; the
        // step must have moved past the prompt.
        Assert.True(Step is TutorialEAR { TutorialType: not TutorialType.ExplainBuildingsPrompt },
            $"The tour did not begin: {Step}.");
    }

    /// <summary>
    /// The number is the position of the answer among the live buttons of the decision window, so
    /// both the first and the second answer are tried.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_optional_bump_is_answered_without_an_error(int option)
    {
        OpenAt(step => step is BumpWorkerEAR { CanBeSkipped: true });
        // The log may already hold refusals from reaching this step, so the count is taken now and
        // must be the same after the click.
        var (bump, rebukes) = (Step, Logged(Refusal));

        Host.Click(Views.Require<SimpleDecisionWindow>().View.Frame!.Body.GetAllInChildren<Button>().Where(button => button.IsLive)
            .ElementAt(option));

        // The move that follows hides the bubble at once, so a rebuke is seen only in what was reported.
        Assert.Equal(rebukes, Logged(Refusal));
        Assert.False(Character.SpeechBubble.IsShowingErrorMessage);
        Assert.NotEqual(bump, Step);
    }

    /// <summary>
    /// The two cases share one opening and differ in the answer: buying the body for nine coins, or
    /// passing the offer over with the confirm button.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_bought_back_waits_behind_its_pop_up_and_confirm_skips_it(bool bought)
    {
        var campaign = StatesGallery.PlayedTo(RegainBodyState.IsState);
        var ghost = campaign.CurrentGame.GetPlayerWithId(campaign.CurrentGame.GetFirstExpectedAction()!.OwnerPlayerID)!;
        // The money is set on the model before the screen opens, so that the ghost can afford the
        // price and the result is a known number.
        ghost.Money = 20;
        Open(campaign);
        var (body, offer, regained) = (Step, Views.Require<RegainBodyWindow>(), Views.Require<PopupWindowWithChosenSpectralPlayer>());
        Assert.Equal(ViewState.OPENED, offer.State);

        if (bought)
        {
            Host.Click(offer.Node.Find("LKey_9Coins")!.WorldCenter);
            Click(offer.View.Frame!.Body.Find("LKey_Regain Body Button")!.Get<Button>()!);
        }
        else
        {
            Click(Character.ConfirmBigTurnButton);
        }

        Assert.NotSame(body, Step);
        // Buying leaves 20 - 9 = 11 and shows the pop-up; skipping leaves the 20 untouched and the
        // pop-up closed.
        Assert.Equal((bought ? 11 : 20, bought ? ViewState.OPENED : ViewState.CLOSED), (ghost.Money, regained.State));
        // After a purchase the step has already been replaced, yet the controller must stay in
        // RegainBodyState until the pop-up in front is dismissed.
        Assert.Equal(bought, Controller.CurrentState is RegainBodyState && ScreenPlayer.Front == regained);
        if (bought)
        {
            Click(regained.continueButton);
            Assert.Equal(ViewState.CLOSED, regained.State);
        }
    }

    /// <summary>
    /// Runs for advancement cards and for resources, looking in each case for a payment made of
    /// several separate moves.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Paying_in_several_cards_or_goods_counts_each_in_the_window_title(bool cards)
    {
        OpenAt(step => (cards ? step is DiscardAnyAdvancementCardEAR : step is DiscardAnyResourceEAR) && Payments(step.GetType()) > 1
            && !new Query.GameplayHelper(Campaign).ShouldActionBeProceededAutomatically(step));
        // The count includes moves already done, so it stays the total while the payments are
        // made; the type is kept because Step changes.
        var (paid, count) = (Step!.GetType(), Payments(Step.GetType()));

        for (var choice = 1; choice <= count; choice++)
        {
            Assert.EndsWith($"({choice} of {count})", ((ViewController)ScreenPlayer.Front!).View.Frame!.Title.Text);
            var left = Payments(paid, pendingOnly: true);
            // One payment is over when fewer are pending. The change of type covers the last one,
            // after which the first set may hold quite different moves.
            Player.PlayUntil(() => Step?.GetType() != paid || Payments(paid, pendingOnly: true) < left);
        }

        // Counts moves of one type in the first set of expected actions. With three payments of
        // which one is done, it gives 3, or 2 for pendingOnly.
        static int Payments(Type kind, bool pendingOnly = false) => Game.TimelineModel.ExpectedActionsSets[0].Moves
            .Count(move => move.Expected?.GetType() == kind && !(pendingOnly && move.IsDone));
    }

    [Fact]
    public void Glory_is_spent_star_by_star_and_leads_to_the_next_game()
    {
        // More than one point is needed so that placing a star does not use up the glory and there
        // is still a choice to take back.
        OpenAt(step => step is DistributeGloryPointsEAR { GloryCount: > 1 });
        var glory = Views.Require<AddGloryWindowController>();
        Click(Character.ConfirmBigTurnButton);
        Player.PlayUntil(glory.CanRemoveAnyStar);
        // The back button has two meanings here: with a star placed it takes the star off and the
        // window stays, and with none left it returns to the scores.
        Click(Character.BackButton);
        Assert.Equal((glory, false), (ScreenPlayer.Front, glory.CanRemoveAnyStar()));
        Click(Character.BackButton);
        Assert.IsType<ScoringWindowController>(ScreenPlayer.Front);

        Player.PlayUntil(() => Step is SimpleEAR { Type: TriggerEndGame });
        Host.Click(Views.Require<PopupWindowController>().rightButton);
        Host.Run(4);
        Screen.Settle();

        Assert.Equal(2, Campaign.CurrentGameNumber);
        // How far the new game has got after four seconds is left open, so a span of phases is
        // accepted, compared in the order of the enum.
        Assert.InRange(Game.GamePhaseType, GamePhaseType.BeforeGameStarts, GamePhaseType.PreparationInReversePlayersOrder);
    }

    // The guidepost is revealed by a move before its window opens; a game saved with that move would go on as though it had been read.
    [Fact]
    public void A_guidepost_left_open_for_the_menu_is_shown_again_on_continuing()
    {
        GlobalPrefs.Language = Language.English;
        SaveDataHandler.SetInt(FirstPopUpDisplayer.firstLaunchAnnounceKey, 1);
        var campaign = StatesGallery.PlayedUntil(game =>
            game.CampaignModel.CurrentGameNumber == 2 && game.GetFirstExpectedAction() is InitGuidepostEAR);
        // Two texts are kept: this one from before the screen opens, and the one below with the
        // guidepost revealed. The autosave must equal this one.
        var unread = campaign.ToJson();
        Open(campaign);
        Assert.Equal(ViewState.OPENED, Views.Require<GuidepostWindow>().State);
        var left = Campaign.ToJson();

        ChooseFromPauseMenu("LKey_Exit to main menu");
        // The name of the scene can change while loading is still under way, so both conditions
        // are awaited before the menu is used.
        Host.RunUntil(() => Scenes.CurrentName == PlatformSceneManagerBase.mainMenuSceneName && !SceneLoader.Instance.IsSceneLoading);
        Assert.Equal(unread, GameDataManager.GetAutosavedLocalCamapignModel()!.ToJson());
        Host.Run(1);
        // Reachability is part of the filter, so a button of the same name that is covered or
        // hidden is not taken for the one to click.
        Host.Click(Scenes.FindAll<Button>().Single(button => button.Node.Name == "LKey_Continue" && HeadlessHost.CanReach(button)));
        Host.RunUntil(() => Scenes.CurrentName == PlatformSceneManagerBase.gameplaySceneName && !SceneLoader.Instance.IsSceneLoading);
        Screen.Settle();

        Assert.Equal(ViewState.OPENED, Views.Require<GuidepostWindow>().State);
        Assert.IsType<PreparationPhaseState>(Controller.CurrentState);

        // The play-through's check of a continued game takes this for the game left, and still tells a save that lost the reveal.
        Playthrough.RequireContinued(left, unread, () => Campaign.ToJson());
        Assert.Throws<PlaythroughException>(() => Playthrough.RequireContinued(left, unread, () => unread));
    }

    [Fact]
    public void A_single_game_ends_with_its_scores_and_then_offers_the_way_out()
    {
        // The same seed feeds the game and the driver, so each run arrives at the same ending. The
        // driver plays on the campaign before any screen is opened on it.
        var driver = new RandomDriver(SampleGames.SingleGame(3, seed: 13), 13);
        driver.PlayUntilExpected(TriggerEndGameDecisions);
        Open(driver.Campaign);
        Press("LKey_Continue");
        Assert.IsType<ScoringWindowController>(ScreenPlayer.Front);

        Click(Character.ConfirmBigTurnButton);
        Click(Assert.IsType<PopupWindowController>(ScreenPlayer.Front).middleButton);
        // Back after the middle button must bring the pop-up again, so looking at something else
        // does not cost the player the way out.
        Click(Character.BackButton);
        Assert.IsType<PopupWindowController>(ScreenPlayer.Front);
    }

    [Fact]
    public void The_campaign_ends_with_scores_winner_and_farewell_and_saves_the_village_once()
    {
        OpenAt(step => step is SimpleEAR { Type: DetermineCampaignWinner });
        // Opening the same campaign again at the same step gives the village a second chance to be
        // saved. The count is absolute, so it also relies on no board having been saved before.
        Open(Campaign);
        Assert.Equal(1, SavedBoardsManager.Instance.SavedUserBoardsCount);

        Click(Character.ConfirmBigTurnButton);
        Press("LKey_Continue");
        Assert.IsType<CampaignScoringWindow>(ScreenPlayer.Front);
        Click(Character.BackButton);
        Assert.IsType<WindowWithFullScreenImage>(ScreenPlayer.Front);
        Press("LKey_Continue");
        Click(Character.ConfirmBigTurnButton);
        Click(Views.Require<PopupWindowController>().middleButton);
        Click(Character.ConfirmBigTurnButton);
        Assert.IsType<PopupWindowController>(ScreenPlayer.Front);
    }
}
