/*
 * Plays the end of a game on the real screen: guidepost windows, last choices, glory, final scores
 * and the ways out. A test opens a position picked by its pending step, or a campaign that a
 * RandomDriver has played to its end, then clicks or presses keys and checks the front window, the
 * pending step and the buttons. Step, Position and ScreenPlayer.Front are read afresh each time,
 * so whatever must stay the same is captured before the action. The tests that leave a game go on
 * to check the scene and the game that follows.
 */
using Orvane.Managers;
using Orvane.Services;
using Orvane.Shell;
using Orvane.Simulation;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Tests;

/// <summary>The guidepost, the last choices of a game, and the ways out of it, as the player goes through them.</summary>
public sealed class EndOfGameTests : StateTest
{
    /// <summary>
    /// The guidepost card whose resolution is expected in the window with a map; the other cards
    /// are expected in GuidepostDecisionWindow.
    /// </summary>
    private const int MapGuidepostId = 405;

    [Theory]
    [InlineData(true, typeof(GuidepostWindowWithMapController))]
    [InlineData(false, typeof(GuidepostDecisionWindow))]
    public void A_guidepost_resolution_is_read_in_its_window_and_confirmed_by_continue(bool onTheMap, Type window)
    {
        // Comparing the card test with onTheMap lets one predicate serve both rows: true needs
        // card 405, false needs another card, and a missing guidepost counts as off the map.
        OpenAt(step => step is ResolveGuidepostDecisionEAR && (Game.Guidepost?.CurrentGuidepostCardId == MapGuidepostId) == onTheMap);
        Assert.IsType(window, ScreenPlayer.Front);

        Press("LKey_Continue");

        Assert.IsNotType<ResolveGuidepostDecisionEAR>(Step);
    }

    [Fact]
    public void The_king_chosen_is_answered_by_its_resolution_in_the_same_window()
    {
        OpenAt(step => step is SelectGuidepostOptionEAR);
        var decision = Assert.IsType<GuidepostDecisionWindow>(ScreenPlayer.Front);

        Player.PlayUntil(() => Step is not SelectGuidepostOptionEAR);

        // Compared with the window captured before the choice, not by type alone, since the
        // resolution has to appear in the very window that asked.
        Assert.Equal(decision, ScreenPlayer.Front);
        Assert.IsType<ResolveGuidepostDecisionEAR>(Step);
    }

    [Fact]
    public void A_tie_broken_by_the_die_shows_the_roll_then_the_tiebreak_whose_continue_confirms_it()
    {
        // A tie settled without the die has no roll to show, so only a diced one will do.
        OpenAt(step => step is ResolveGuidepostTiebreaksEAR { WasADiceRoll: true });
        var die = Views.Require<SelectNewPlayerOrderViewController>();
        Assert.Equal(die, ScreenPlayer.Front);

        Click(die.View);
        Assert.IsType<GuidepostWindow>(ScreenPlayer.Front);
        Press("LKey_Continue");

        Assert.IsNotType<ResolveGuidepostTiebreaksEAR>(Step);
    }

    [Fact]
    public void A_scoring_choice_saved_without_cards_offers_every_unclaimed_card_but_the_equal_one()
    {
        OpenAt(step => step is SelectScoringMultiplierEAR);
        var choice = Views.Require<ChooseCampaignScoringWindow>();
        // IsType returns the pending step itself, so this empties the card list that the game
        // holds and leaves the window to work out its offer without it.
        Assert.IsType<SelectScoringMultiplierEAR>(Step).ScoringMultiplierCardIds = [];
        // The king is read from the moves already made. With no such move it is null, which the
        // checks below treat like a king other than HappyKing.
        var king = Game.TimelineModel.ExpectedActionsSets.SelectMany(set => set.Moves).Select(move => move.Action)
            .OfType<SelectGuidepostOptionAction>().FirstOrDefault()?.SelectedGuidepostOption;
        // Closed first, so that an open window after the refresh was opened by the refresh and its
        // cards come from the emptied step.
        choice.Close(false);
        Host.Run(1);

        Controller.CurrentState!.RefreshState();
        Host.Run(1);

        var held = Campaign.CampaignPlayers.Select(player => player.ScoringCardId).ToHashSet();
        var offered = choice.View.Node.GetAllInChildren<ScoringCardView>().Where(view => view.Node.IsActiveInScene)
            .Select(view => view.ScoringCardModel!).ToList();
        Assert.Equal(king == GuidepostOption.HappyKing ? ViewState.CLOSED : ViewState.OPENED, choice.State);
        // The count is checked because TrueForAll also holds for an empty list. Under HappyKing
        // the window stays closed and its cards are not looked at.
        Assert.True(king == GuidepostOption.HappyKing
            || (offered.Count > 0 && offered.TrueForAll(card => card.ScoringCardType != ScoringCardType.Equal && !held.Contains(card.Id))));
    }

    [Fact]
    public void Back_in_the_last_choices_takes_back_what_the_window_holds_and_no_move()
    {
        OpenAt(step => step is SelectCapacityEAR && Game.RoundNumber > 1);
        var capacity = Views.Require<AddCapacityWindowController>();
        // Stops as soon as the window holds some capacity, while the choice is still unconfirmed;
        // Back then has something to take back.
        Player.PlayUntil(() => capacity.CapacityAdded > 0);
        var position = Position;

        Click(Character.BackButton);

        // Three things at once: the window's count is back to 0, the game's position is the same,
        // and the window is still in front.
        Assert.Equal((0, position, capacity), (capacity.CapacityAdded, Position, ScreenPlayer.Front));
    }

    [Fact]
    public void Taking_a_side_is_explained_first_and_back_from_the_list_explains_it_again()
    {
        OpenAt(step => step is SelectCardFromListEAR && Game.GamePhaseType == GamePhaseType.EndGameDecisions);
        // Both windows are fetched before the first click, so the last check can demand the same
        // pop-up and an unchanged position.
        var (popup, list, position) = (Views.Require<PopupWindowController>(), Views.Require<SelectCardFromListWindow>(), Position);
        Assert.Equal(popup, ScreenPlayer.Front);

        Click(popup.leftButton);
        Assert.Equal(list, ScreenPlayer.Front);
        Click(Character.BackButton);

        Assert.Equal((popup, position), (ScreenPlayer.Front, Position));
    }

    // The points of play come first and the end's bonuses after, so the panels would lag behind the score beside them.
    [Fact]
    public void While_the_final_score_is_shown_each_players_panel_shows_the_same_points()
    {
        // Needs a player whose total differs from the base points. If all were equal, panels left
        // at the base points would pass too: with 40 base and 46 in all, the panel has to read 46.
        OpenAt(step => step is DistributeGloryPointsEAR && Game.GetPlayersInWinOrder().Any(score => score.GetTotalVPs() != score.BaseVPs));
        Assert.Equal(ViewState.OPENED, Views.Require<ScoringWindowController>().State);

        var scores = Game.GetPlayersInWinOrder().ToDictionary(score => score.PlayerId, score => $"{score.GetTotalVPs()}");
        // The points are taken from the last label of each panel's header, and Single fails a
        // panel that has no header or several.
        var panels = Views.PlayersPanelController.Elements.ToDictionary(panel => panel.PlayerID,
            panel => panel.Node.GetAllInChildren<PlayersPanelHeaderView>().Single().Node.GetAllInChildren<Label>().Last().Text);
        Assert.Equal(scores, panels);
    }

    [Fact]
    public void Glory_confirmed_before_it_is_spent_is_refused_with_a_reason_and_can_be_spent_after()
    {
        OpenAt(step => step is DistributeGloryPointsEAR { GloryCount: > 1 });
        var glory = Views.Require<AddGloryWindowController>();
        Click(Character.ConfirmBigTurnButton);
        // Taken after the first click, so only the second confirm is required to leave the
        // position alone.
        var position = Position;

        Host.Click(Character.ConfirmBigTurnButton);
        Host.Run(1);

        Assert.Equal((glory, position), (ScreenPlayer.Front, Position));
        Assert.True(Character.SpeechBubble.IsShowingErrorMessage);
        // Playing on until the step has gone shows that the refusal did not block the choice.
        Player.PlayUntil(() => Step is not DistributeGloryPointsEAR);
    }

    // With nobody after the player, the hint once asked to confirm the choice while the button read End short turn.
    [Fact]
    public void After_glory_the_hint_asks_to_end_the_short_turn_that_the_button_ends()
    {
        OpenAt(step => step is DistributeGloryPointsEAR);
        Player.PlayUntil(() => Step is not DistributeGloryPointsEAR);

        // Step and button are checked together, because the hint below is right only if the short
        // turn is what is pending; the message names the step found instead.
        Assert.True(Step is SimpleEAR { Type: ConfirmMinorEndTurn } && Character.ConfirmSmallTurnButton.IsLive, $"{Step?.GetTypeName()}");
        Assert.Equal(LanguageManager.GetLocalized("LKey_SimpleEAR_ConfirmMinorEndTurn"), Hint);
    }

    // A single game shows its score first, and F leads on from it; a campaign's game taken up again here shows the pop-up at once.
    [Theory]
    [InlineData(GameModeType.SingleGame)]
    [InlineData(GameModeType.Campaign)]
    public void At_a_finished_game_F_leads_from_the_score_to_the_ways_out_and_confirm_is_dim_beneath_them(GameModeType mode)
    {
        var driver = new RandomDriver(mode == GameModeType.SingleGame ? SampleGames.SingleGame(2, seed: 1) : SampleGames.Campaign(2, seed: 1), 1);
        // Without this check a driver that stopped early would open an unfinished game, and the
        // failures below would mislead.
        Assert.True(driver.PlayUntilExpected(TriggerEndGame));
        Open(driver.Campaign);
        // Only the single game has the score to pass; the campaign's game is already at the
        // pop-up, where both modes meet.
        if (mode == GameModeType.SingleGame)
        {
            Assert.IsType<ScoringWindowController>(ScreenPlayer.Front);
            Assert.True(Character.ConfirmBigTurnButton.CustomInteractable);
            Keys(Key.Down, Key.F);
        }

        Assert.IsType<PopupWindowController>(ScreenPlayer.Front);
        Assert.False(Character.ConfirmBigTurnButton.CustomInteractable);
    }

    // The pop-up's own buttons lead on; a lit confirm beside them would be pressed, by F too, and do nothing.
    [Fact]
    public void The_finished_game_pop_up_takes_no_confirm_also_when_it_is_come_back_to_from_the_scores()
    {
        OpenAt(step => step is SimpleEAR { Type: TriggerEndGame } && Campaign.CurrentGameIndex == 1);
        var popup = Assert.IsType<PopupWindowController>(ScreenPlayer.Front);
        Assert.False(Character.ConfirmBigTurnButton.CustomInteractable);

        Press("LKey_Show final scoring");
        Assert.IsType<ScoringWindowController>(ScreenPlayer.Front);
        // The scores were opened from the pop-up, and this button leads back to it; confirm is
        // checked again afterwards because the scores were in front in between.
        Click(Character.MaximizeWindowButton);

        Assert.Equal(popup, ScreenPlayer.Front);
        Assert.False(Character.ConfirmBigTurnButton.CustomInteractable);
    }

    [Fact]
    public void Leaving_a_finished_game_for_the_menu_saves_the_next_game_ready_to_play()
    {
        // Index 1 is the campaign's first game, so another one follows, and the save is expected
        // to hold game number 2.
        OpenAt(step => step is SimpleEAR { Type: TriggerEndGame } && Campaign.CurrentGameIndex == 1);
        Host.Click(Assert.IsType<PopupWindowController>(ScreenPlayer.Front).leftButton);
        Host.Run(4);
        Assert.False(SceneLoader.Instance.IsInGameplayScene());

        // Opens what was saved rather than the campaign in memory, so the checks below are about
        // the save.
        Open(GameDataManager.GetAutosavedLocalCamapignModel());

        Assert.Equal(2, Campaign.CurrentGameNumber);
        Assert.InRange(Game.GamePhaseType, GamePhaseType.BeforeGameStarts, GamePhaseType.PreparationInReversePlayersOrder);
    }

    // The save of the finished game fails, so the next game starts from the one in memory: read back, the save would be behind it.
    [Fact]
    public void The_next_game_after_a_failed_save_goes_on_from_the_game_in_memory()
    {
        OpenAt(step => step is SimpleEAR { Type: TriggerEndGame } && Campaign.CurrentGameIndex == 1);
        // Worked out before the click, since the campaign's number moves on with the next game.
        var next = Campaign.CurrentGameNumber + 1;
        // A directory standing at the save's path makes the writing of that file fail.
        Directory.CreateDirectory(GameDataManager.GetPathForFile("SAVE_00.gam"));

        ClickButton(Assert.IsType<PopupWindowController>(ScreenPlayer.Front), "LKey_Next Game");
        Host.RunUntil(() => !SceneLoader.Instance.IsSceneLoading, seconds: 10);
        Host.Run(1);

        // Proves that the save did fail; had it succeeded, the checks below would say nothing
        // about going on from memory.
        Assert.True(Logged("The game could not be saved") > 0);
        Assert.True(SceneLoader.Instance.IsInGameplayScene(), "The next game was read back from a save that failed.");
        Assert.Equal(next, Campaign.CurrentGameNumber);
        Assert.InRange(Game.GamePhaseType, GamePhaseType.BeforeGameStarts, GamePhaseType.PreparationInReversePlayersOrder);
    }

    [Fact]
    public void The_campaign_winner_and_farewell_take_no_confirm_and_the_farewell_leads_to_the_menu()
    {
        OpenAt(step => step is SimpleEAR { Type: DetermineCampaignWinner });
        Click(Character.ConfirmBigTurnButton);
        Assert.IsType<WindowWithFullScreenImage>(ScreenPlayer.Front);
        Assert.False(Character.ConfirmBigTurnButton.CustomInteractable);
        Press("LKey_Continue");
        Assert.True(Character.BackButton.CustomInteractable);
        // Confirm is dim over the winner's picture and works again once Continue has closed it;
        // this second press brings the farewell.
        Click(Character.ConfirmBigTurnButton);
        var farewell = Assert.IsType<PopupWindowController>(ScreenPlayer.Front);
        Assert.False(Character.ConfirmBigTurnButton.CustomInteractable);

        Host.Click(farewell.rightButton);
        Host.Run(4);

        Assert.False(SceneLoader.Instance.IsInGameplayScene());
    }
}
