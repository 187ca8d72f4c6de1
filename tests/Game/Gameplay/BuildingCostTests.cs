/*
 * Sends workers to buildings whose price the player can or cannot meet, and checks what the game
 * and the screen make of it: waiver cards, tolls of other charters, reputation steps, waiting
 * minions and gold paid in goods. The constructor prepares one campaign, player and plot, and
 * opens the screen on them. Each test then bends that state, opening the campaign again where the
 * screen has to start from the change, and either plays through the views or asks GameplayHelper
 * for its verdict. AssertUsedForFree, PrepareGhost and Tray hold the steps that several tests
 * share.
 */
using Orvane.BoardScene;
using Orvane.Query;
using Orvane.Simulation;

namespace Orvane.Tests;

/// <summary>A penniless player with a robot, and a building in their charter that costs gold.</summary>
public sealed class BuildingCostTests : StateTest
{
    /// <summary>
    /// WaiverId lies on the mat and WaiverId + 1 is the waiver that tests put in hand, so the two
    /// are separate cards and both must pass IsSkipCostCard.
    /// </summary>
    private const int GoldBuildingId = 121, TokenBuildingId = 120, InfluenceBuildingId = 22, WaiverId = 245, PaidForBumpingId = 329,
        AlchemistId = 255;

    private readonly GamePlayerInfo player;
    private readonly BuildingSlotFullID plot;

    public BuildingCostTests()
    {
        // A fixed seed gives each test the same position. The steps below write straight into the
        // model, so Open comes last and the screen starts from the finished setup.
        var driver = new RandomDriver(SampleGames.SingleGame(3, seed: 1), 1);
        driver.PlayTo(1);
        player = driver.Game.CurrentPlayerInTurn;
        (player.Money, player.PersonaCardsIDs, player.NonPersonaCardsWithBonusIDs) = (0, [], []);
        player.Workers.Add(WorkerType.RobotMinionWorker, 1);
        plot = new(BoardAreaType.Players, player.Charter.ToIndex(), 1);
        // The peril token and the minions go, so that the price of the building decides the visit
        // and not something lying on its slot.
        var slot = driver.Campaign.Board.GetTopSlot(plot)!;
        (slot.BuildingId, slot.PerilToken, slot.WorkersMinions) = (GoldBuildingId, ResourceType.NoType, []);
        // The waiver takes the place of the first card and the rest stay, which keeps the mat as
        // full as it was while giving the robot a waiver to fetch.
        driver.Game.AdvancementMat.SetMat([WaiverId, .. driver.Game.AdvancementMat.CardsOnMat.Skip(1)]);
        Open(driver.Campaign);
    }

    /// <summary>
    /// Looked up on each use, because a test may open the campaign again after the constructor did.
    /// </summary>
    private BuildingSlotContentView Building => Views.BoardView.GetSlot(plot)!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_treasure_in_hand_waives_the_cost(bool dragged)
    {
        player.NonPersonaCardsWithBonusIDs = [WaiverId + 1];
        if (dragged)
        {
            Host.Drag(Tray(WorkerType.BigBaseWorker).Node.WorldCenter, Views.CameraMain.WorldToScreen(Building.Node.WorldPosition), 20);
        }
        else
        {
            // Clicking splits the visit in two, which leaves a moment between choosing the worker
            // and the building to see the treasure icon. A drag does both at once.
            Click(Tray(WorkerType.BigBaseWorker));
            Assert.True(Building.TreasureIconVisible);
            Send(Building);
        }

        Assert.False(Character.SpeechBubble.IsShowingErrorMessage);
        AssertUsedForFree();
    }

    [Fact]
    public void A_treasure_that_the_robot_fetches_is_played_at_once()
    {
        Click(Tray(WorkerType.RobotMinionWorker));
        Send(Building);
        // The hand was emptied in the constructor, so a waiver can come only from this pick. The
        // check that follows finds none left in hand, which shows that it was played and not
        // merely kept.
        Player.PlayUntil(() => Step is not SelectAnyCardEAR);

        AssertUsedForFree();
    }

    [Fact]
    public void A_waiver_opens_no_building_in_another_charter()
    {
        player.NonPersonaCardsWithBonusIDs = [WaiverId + 1];
        // Gold is already zero from the constructor. With the goods gone too, some building must
        // be refused for want of resources, or First below would throw.
        player.Goods.Clear();
        Click(Tray(WorkerType.BigBaseWorker));
        Assert.Equal(ActionStatus.OK, Game.MakeMove(new SelectCardToUseAction(WaiverId + 1), out _));
        Assert.Equal(ActionStatus.OK, Game.MakeMove(new SimpleAction(SimpleEAROrActionType.IgnoreBuildingCost), out _));

        // GameplayHelper picks the target itself, after the waiver has been played: a building
        // that it still refuses. Sending the worker there must not carry the turn forward.
        Send(Views.BoardView.GetAllNonEmptyBuildingSlotViews().First(view => ActionStatus.NotEnoughResources
            == GameplayHelper.Instance.CanPlayerGoToTheBuilding(player, view.BuildingSlotFullId, WorkerType.BigBaseWorker)));

        Assert.True(IsTurnStart(Game));
    }

    [Fact]
    public void The_robot_fetches_no_waiver_for_influence_that_is_spent_for_good()
    {
        (Building.TopSlotModel!.BuildingId, player.InfluenceTokens, player.Money) = (TokenBuildingId, 0, 20);

        // Gold is plentiful here, so the missing influence is what stands in the way. The waiver
        // on the mat is within the robot's reach and still must not make the visit legal.
        Assert.NotEqual(ActionStatus.OK, GameplayHelper.Instance.CanPlayerGoToTheBuilding(player, plot, WorkerType.RobotMinionWorker));
    }

    [Theory]
    [InlineData(0, ActionStatus.NotEnoughInfluenceTokens)]
    [InlineData(1, ActionStatus.OK)]
    public void The_toll_of_another_charter_comes_on_top_of_the_cost(int spareTokens, ActionStatus verdict)
    {
        Campaign.RulesManager.TemporaryRules.CostOfSendWorkerToOtherCharter =
            RuleVariantCostOfSendRegularWorkerToOtherCharterType.InfluenceToken;
        var abroad = new BuildingSlotFullID(BoardAreaType.Players, Game.Players[1].Charter.ToIndex(), 1);
        var slot = Campaign.Board.GetTopSlot(abroad)!;
        (slot.BuildingId, player.Money) = (TokenBuildingId, 20);
        // The tokens are counted from the building's own price, so the row states what is left for
        // the toll. With 0 spare the price is covered and the toll is not; with 1 both are.
        player.InfluenceTokens = spareTokens + slot.Building!.GetCost(player.CampaignPlayerInfoID).OfType<ResourcesEAR>()
            .Where(cost => cost.Bonus.ResourceType == ResourceType.InfluenceToken).Sum(cost => cost.Bonus.Quantity);

        Assert.Equal(verdict, GameplayHelper.Instance.CanPlayerGoToTheBuilding(player, abroad, WorkerType.BigBaseWorker));
    }

    /// <summary>
    /// The ghost's reputation step comes between choosing the building and paying for the visit. Bumping an opponent's worker
    /// comes before the payment too, and with the right persona it pays a token.
    /// </summary>
    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, true)]
    [InlineData(false, 1, false)]
    [InlineData(false, 2, true)]
    [InlineData(false, 1, true, true)]
    public void A_ghost_buys_reputation_only_with_a_token_that_the_visit_leaves_over(
        bool abroad, int tokens, bool offered, bool bumpPays = false)
    {
        Campaign.RulesManager.TemporaryRules.CostOfSendWorkerToOtherCharter =
            RuleVariantCostOfSendRegularWorkerToOtherCharterType.InfluenceToken;
        var where = abroad ? new BuildingSlotFullID(BoardAreaType.Players, Game.Players[1].Charter.ToIndex(), 1) : plot;
        // Each choice makes the visit cost one token: abroad it is the toll, since that building
        // asks for gold, and at home it is the building's price. One token therefore leaves
        // nothing for reputation, and two leave one.
        Campaign.Board.GetTopSlot(where)!.BuildingId = abroad ? GoldBuildingId : TokenBuildingId;
        PrepareGhost(tokens, bumpPays);

        Click(Tray(WorkerType.GhostBaseWorker));
        Send(Views.BoardView.GetSlot(where)!);
        Assert.Equal(offered, Views.Require<ReputationTrackController>().Node.Find("LKey_Reputation Buy")!
            .Require<ButtonWithCustomInteractability>().CustomInteractable);
        // The button is pressed in each row, even where it is not interactable. The step must then
        // still be waiting, which proves that the press did nothing, and Skip moves the turn on.
        Press("LKey_Reputation Buy");
        if (!offered)
        {
            Assert.True(Step is SimpleEAR { Type: SimpleEAROrActionType.GetReputation });
            Press("LKey_Reputation Skip");
        }

        Player.PlayUntil(() => Controller.CurrentState is ConfirmEndTurnState);
        // The player ends with no tokens in each row. In the last one, 1 goes to reputation, the
        // bump brings 1 back, and the building takes it.
        Assert.Equal((0, offered ? 1 : 0, 0), (Logged("The automatic answer"),
            Game.ReputationTrack.GetInfluenceTokensOfPlayer(player.CampaignPlayerInfoID), player.InfluenceTokens));
    }

    [Fact]
    public void A_replay_repeats_a_reputation_step_that_a_bump_pays_for()
    {
        Campaign.Board.GetTopSlot(plot)!.BuildingId = TokenBuildingId;
        PrepareGhost(tokens: 1, bumpPays: true);
        Click(Tray(WorkerType.GhostBaseWorker));
        Send(Building);
        // This purchase spends the one token in hand before the bump has paid, so the replay has
        // to accept it in the same order, with the payment for the building still to come.
        Assert.Equal(ActionStatus.OK, Game.MakeMove(new SimpleAction(SimpleEAROrActionType.GetReputation, false), out _));
        Open(Campaign);
        Player.PlayUntil(() => Controller.CurrentState is ConfirmEndTurnState);
        // Taken once the turn is ready to confirm, so the replay must arrive at this same
        // position.
        var position = Position;

        Controller.PlayReplay();
        Assert.True(Controller.ProceedingReplay);
        Screen.RunUntil(() => !Controller.ProceedingReplay, seconds: 60);
        Screen.Settle();

        // A refused move would reload the game from its save, which looks the same but for the report.
        Assert.Equal((0, position), (Logged("Błąd"), Position));
        // One token on the track shows that the replay did not buy the reputation a second time on
        // top of the first.
        Assert.Equal(1, Game.ReputationTrack.GetInfluenceTokensOfPlayer(player.CampaignPlayerInfoID));
    }

    [Fact]
    public void A_turn_that_cannot_be_finished_is_undone_even_past_a_card_that_was_taken()
    {
        // Gold in hand lets the robot in without needing a waiver. Taking it away after the
        // building is chosen strands the turn, as long as the card picked next cannot waive the
        // cost.
        player.Money = 20;
        Click(Tray(WorkerType.RobotMinionWorker));
        Send(Building);
        player.Money = 0;
        var other = Game.AdvancementMat.GetCardsOnMatAsList().First(id => !GameplayHelper.Instance.IsSkipCostCard(id));
        Assert.Equal(ActionStatus.OK, Game.MakeMove(new SelectCardAction(other), out _));
        Open(Campaign);
        // Most tests here want no such entry; this one expects exactly one, together with the hint
        // that the turn cannot be finished.
        Assert.Equal(1, Logged("The automatic answer"));
        Assert.Equal(Services.LanguageManager.GetLocalized("LKey_Turn Cannot Be Finished"), Hint);
        Assert.True(Character.BackButton.CustomInteractable);

        Click(Character.BackButton);

        // The undo has to reach back past the card pick: the card is on the mat again and the same
        // player is at the start of the turn.
        Assert.True(IsTurnStart(Game) && Game.CurrentPlayerInTurn == player && Game.AdvancementMat.CardExistsOnMat(other));
        Assert.IsType<SelectWorkerController>(ScreenPlayer.Front);
    }

    /// <summary>
    /// While minions are collected where they stand, a visit to one owes an influence token besides the building's cost, and besides
    /// the token of a first visit to another charter.
    /// </summary>
    [Theory]
    [InlineData(0, GoldBuildingId, false)]
    [InlineData(1, GoldBuildingId, true)]
    [InlineData(1, InfluenceBuildingId, false)]
    [InlineData(2, InfluenceBuildingId, true)]
    [InlineData(1, GoldBuildingId, false, true)]
    [InlineData(2, GoldBuildingId, true, true)]
    public void A_building_where_a_minion_waits_is_lit_only_for_a_player_who_can_pay_its_toll_too(
        int tokens, int buildingId, bool lit, bool abroad = false)
    {
        Campaign.RulesManager.TemporaryRules.SendingMinionsMode =
            RuleVariantSendingMinionsModeType.TakeWhenGoToBuildingWithMinionAndCantSentMinions;
        Campaign.RulesManager.TemporaryRules.CostOfSendWorkerToOtherCharter =
            RuleVariantCostOfSendRegularWorkerToOtherCharterType.InfluenceToken;
        (player.InfluenceTokens, player.Money) = (tokens, 20);
        var where = abroad ? new BuildingSlotFullID(BoardAreaType.Players, Game.Players[1].Charter.ToIndex(), 1) : plot;
        var slot = Campaign.Board.GetTopSlot(where)!;
        (slot.BuildingId, slot.PerilToken, slot.WorkersMinions) =
            (buildingId, ResourceType.NoType, [new Worker(WorkerType.ChefMinionWorker, LogicConsts.InvalidId)]);
        Open(Campaign);

        var building = Views.BoardView.GetSlot(where)!;
        Click(Tray(WorkerType.BigBaseWorker));
        // The minion's toll is one token. The influence building adds one of its own and another
        // charter adds one, so 1 token fails and 2 suffice in both cases, while the gold building
        // at home needs just 1.
        Assert.Equal(lit, building.Available);
        // The worker is sent to the dark building as well, to show that the click is refused: the
        // tokens stay as they were and the turn has not left its start.
        Send(building);
        if (lit)
        {
            Player.PlayUntil(() => Controller.CurrentState is ConfirmEndTurnState);
        }

        Assert.Equal((0, lit ? 0 : tokens, !lit), (Logged("The automatic answer"), player.InfluenceTokens, IsTurnStart(Game)));
    }

    /// <summary>
    /// The market asks for a good and a gold, and the alchemist pays gold with goods: one good in hand pays for only one of them.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_worker_dragged_to_the_market_stays_for_an_alchemist_who_holds_a_good_for_each_item(int pumpkins, bool stays)
    {
        (player.PersonaCardsIDs, player.Money) = ([AlchemistId], 0);
        player.Goods.Clear();
        player.Goods.Add(ResourceType.PumpkinGood, pumpkins);
        var market = Views.BoardView.GetSlot(Campaign.Board.GetBuildingSlotFullOfBuilding(CampaignChest.MarketId))!;
        Open(Campaign);

        // The drop point is worked out from the market's place on the screen, so the camera moves
        // there first and gets two frames to settle.
        Views.CameraController.CameraScroll.SetCameraPosition(market.Node.WorldPosition);
        Host.Step(2);
        Host.Drag(Tray(WorkerType.BigBaseWorker).Node.WorldCenter, Views.CameraMain.WorldToScreen(market.Node.WorldPosition), 20);
        Screen.Settle();
        if (stays)
        {
            Player.PlayUntil(() => Controller.CurrentState is ConfirmEndTurnState);
        }

        // With 1 pumpkin the visit is refused and the pumpkin kept. With 2, one pays the good and
        // the other the gold, which leaves none.
        Assert.Equal((!stays, stays ? 0 : pumpkins), (IsTurnStart(Game), player.Goods.GetCount()));
        Assert.Equal(0, Logged("The automatic answer"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pointing_at_the_closed_building_lights_it_only_for_a_waiver_in_hand(bool withWaiver)
    {
        player.NonPersonaCardsWithBonusIDs = withWaiver ? [WaiverId + 1] : [];
        Click(Tray(WorkerType.BigBaseWorker));
        var barred = 0;
        // Counted from before the pointer arrives. The count must be exactly 1 after three frames
        // of resting there, so a refusal raised on each frame would fail the test.
        Building.OnCantEnterSetAsVisible += _ => barred++;
        Views.CameraController.CameraScroll.SetCameraPosition(Building.Node.WorldPosition);
        Host.Step(2);

        Host.MoveMouse(Views.CameraMain.WorldToScreen(Building.Node.WorldPosition));
        Host.Step(3);

        Assert.Equal((withWaiver, withWaiver, withWaiver ? 0 : 1), (Building.Selected, Building.Available, barred));
    }

    // With the persona, an opponent's worker stands on the plot, to be bumped when the ghost arrives.
    private void PrepareGhost(int tokens, bool bumpPays)
    {
        (player.InfluenceTokens, player.Money) = (tokens, 20);
        player.Workers.Add(WorkerType.GhostBaseWorker, 1);
        if (bumpPays)
        {
            var opponent = Game.Players.First(other => other != player);
            // The worker is taken from its owner's supply before it appears on the board, so that
            // the model does not hold it twice.
            Assert.Equal(ActionStatus.OK, opponent.Workers.MakeWorkerUnavailable(WorkerType.BigBaseWorker));
            Campaign.Board.GetTopSlot(plot)!.WorkersBase = [new Worker(WorkerType.BigBaseWorker, opponent.CampaignPlayerInfoID)];
            player.PersonaCardsIDs = [PaidForBumpingId];
        }

        Open(Campaign);
    }

    private static WorkerSlotView Tray(WorkerType worker) => Views.Require<SelectWorkerController>().View.GetWorkerSlot(worker)!;

    /// <summary>
    /// Both callers keep the player at zero gold, so reaching the end of the turn at this plot
    /// already shows that the price was waived. The last check adds that the waiver was used up.
    /// </summary>
    private void AssertUsedForFree()
    {
        Screen.Settle();
        Player.PlayUntil(() => Controller.CurrentState is ConfirmEndTurnState);
        Assert.Equal((plot, 0), (Game.SelectedCharterID, Logged("The automatic answer")));
        Assert.DoesNotContain(player.NonPersonaCardsWithBonusIDs, GameplayHelper.Instance.IsSkipCostCard);
    }
}
