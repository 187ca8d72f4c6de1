/*
 * Checks how rule variants change which moves are legal and what happens when they are played.
 * Legality tests set a rule and ask for a verdict through Verdict or Verdicts without making the
 * move; the others play steps and read the resulting state. Rules and board must be set before the
 * question, because the verdict depends on both.
 */
using static Orvane.Logic.ActionStatus;
using static Orvane.Logic.ResourceType;
using static Orvane.Logic.Tests.Cards.CardTable;
using static Orvane.Logic.WorkerType;

namespace Orvane.Logic.Tests.Cards;

public class RuleElementTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so rule changes made here do
    /// not leak into the next case.
    /// </summary>
    readonly CardTable table = new();

    [Fact]
    public void ClosedSkyIslandsAreOpenOnlyToTheirOwner()
    {
        table.Rules.CanSendRegularWorkersToOthersPlayersCloudIslands =
            RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands.Not_Available;
        // Unheld gets no island, so its OK shows that the ban comes from the island and not from
        // visiting another charter.
        foreach (var plot in new[] { Home, Neighbour }) table.Slot(plot).SetCloudIsland(new(Garden));
        Assert.Equal([OK, SpecialRuleWorkerCantBeSentToOthersCloudIsland, OK], Verdicts(SmallBaseWorker, Home, Neighbour, Unheld));
    }

    [Fact]
    public void AClosedHomeCharterStillAdmitsMinions()
    {
        table.Rules.CanSendRegularWorkersToMyCharter = RuleVariantCanSendRegularWorkersToMyCharterType.Not_Available;
        Assert.Equal([SpecialRuleWorkerCantBeSentToOwnCharter, OK, OK], Verdicts(SmallBaseWorker, Home, Neighbour, Treasury));
        // The ban covers regular workers, so a cat minion may still enter the same slot.
        Assert.Equal([OK], Verdicts(CatMinionWorker, Home));
    }

    [Fact]
    public void OnlyOnesOwnBigWorkerCannotBeBumped()
    {
        table.Rules.BumpingMode = RuleVariantBumpingModeType.SmallCantBump;
        table.Station(table.Me, BigBaseWorker, Home);
        table.Station(table.Rival, BigBaseWorker, Neighbour);
        Assert.Equal([SpecialRuleCompanionCantBumpYourBigWorker, OK], Verdicts(SmallBaseWorker, Home, Neighbour));
    }

    /// <summary>
    /// The verdicts are listed for Home, which carries a peril, and then for Neighbour, which
    /// carries none.
    /// </summary>
    [Theory]
    [InlineData(RuleVariantWhereCanBuildBuildingsCharterType.OnFreeSlot, BuildingSlotNotEmpty, InvalidCharter)]
    [InlineData(RuleVariantWhereCanBuildBuildingsCharterType.OnAnyBuildingWithoutPeril, PerilOnBuilding, OK)]
    [InlineData(RuleVariantWhereCanBuildBuildingsCharterType.OnAnyBuilding, OK, OK)]
    public void ConstructingOverABuilding(RuleVariantWhereCanBuildBuildingsCharterType variant, params ActionStatus[] verdicts)
    {
        table.Rules.WhereCanBuildBuildings = variant;
        table.Slot(Home).PerilToken = FuelPeril;
        Assert.Equal(verdicts, new[] { Home, Neighbour }.Select(plot => Verdict(new ConstructBuildingAction(plot, 0))));
    }

    /// <summary>
    /// Players start with 12 influence tokens. One hiding minion costs a token and is collected,
    /// two cost a token but neither is collected, and none costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 0)]
    [InlineData(1, 11, 1)]
    [InlineData(2, 11, 0)]
    public void HidingMinionsCannotBeSentAndALoneOneIsCollected(int hiding, int influence, int collected)
    {
        table.Rules.SendingMinionsMode = RuleVariantSendingMinionsModeType.TakeWhenGoToBuildingWithMinionAndCantSentMinions;
        table.Slot(Neighbour).WorkersMinions = [.. Enumerable.Range(0, hiding).Select(_ => new Worker(CatMinionWorker, -1))];
        Assert.Equal(SpecialRuleMinionCantBeSent, Verdict(new SelectWorkerAction(CatMinionWorker)));
        table.Send(Neighbour).Finish();
        Assert.Equal((influence, collected), (table.Me.InfluenceTokens, table.Me.Workers.GetTotalNumberOfMinions()));
    }

    [Fact]
    public void TheTollForAnotherCharterIsPaidOnce()
    {
        table.Rules.CostOfSendWorkerToOtherCharter = RuleVariantCostOfSendRegularWorkerToOtherCharterType.InfluenceToken;
        table.Send(Neighbour).Finish().Send(Neighbour).Finish();
        // Player 0 pays one token to enter the rival's charter, 12 - 1 = 11. The rival then enters
        // the same charter as its owner and keeps 12.
        Assert.Equal((11, 12), (table.Me.InfluenceTokens, table.Rival.InfluenceTokens));
        table.Me.InfluenceTokens = 0;
        // With no tokens left, Neighbour is still allowed because its toll was paid earlier, while
        // Unheld would need a new payment.
        Assert.Equal([OK, OK, NotEnoughInfluenceTokens], Verdicts(BigBaseWorker, Home, Neighbour, Unheld));
    }

    [Fact]
    public void AVisitorsRollRewardsBothPlayersWhenItShowsEitherCharter()
    {
        // The list must be materialised: the loop plays these tables, and the last assertion reads
        // their rolls again.
        var games = Enumerable.Range(0, 20).Select(seed => new CardTable(2, seed)).ToList();
        foreach (var game in games)
        {
            game.Rules.BonusAfterSendToOtherCharter = RuleVariantBonusAfterSendToOtherCharterType.VPAfterMatchingDiceRoll;
            // Faces 1 and 2 stand for the two players' charters. Assert.Single also shows that the
            // rival's visit to Unheld added no second roll.
            var points = Assert.Single(game.Send(Neighbour).Finish().Send(Unheld).Finish().Rolls) <= 2 ? 1 : 0;
            Assert.Equal((points, points), (game.Me.VP, game.Rival.VP));
        }
        Assert.Equal(6, games.DistinctBy(game => game.Rolls[0]).Count());
    }

    /// <summary>
    /// Charter 1 belongs to the rival, who receives all 4 coins. In the payer's own charter 0 and
    /// the unheld charter 5 the rival gets nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    public void WhatIsPaidInAnotherPlayersCharterGoesToThem(int charter, int coins)
    {
        const int spa = 39;
        table.Rules.WhoGetsDiscardedResources = RuleVariantWhoGetsDiscardedResourcesType.CharterOwner;
        table.Slot(Plot(charter)).BuildingId = spa;
        table.Me.Money = 4;
        table.Send(Plot(charter)).Finish();
        Assert.Equal((0, coins), (table.Me.Money, table.Rival.Money));
    }

    [Theory]
    [InlineData(FuelPeril, 0)]
    [InlineData(BlightPeril, -1)]
    public void TakingFuelBlowsOutTheCandle(ResourceType peril, int blownOutBy)
    {
        // Both forms of the action are tried before LightCandle, since the refusal depends on the
        // rule being off.
        Assert.Equal(RuleNotActiveYet, Verdict(new SimpleAction(SimpleEAROrActionType.BlowOutCandle)));
        Assert.Equal(RuleNotActiveYet, Verdict(new SimpleActionWithOwnerId(SimpleEAROrActionType.BlowOutCandle, 0)));
        LightCandle();
        table.Slot(Home).PerilToken = peril;
        Assert.Equal(blownOutBy, table.Send(Home).Finish().Game.CandleManager.PlayerWhoBlownOut);
    }

    /// <summary>
    /// The limit is 1000 and reaching it is enough, so 999 is too early. The computer player gets
    /// no step even at 1000.
    /// </summary>
    [Theory]
    [InlineData(PlayerType.Human, 1000, true)]
    [InlineData(PlayerType.Human, 999, false)]
    [InlineData(PlayerType.AIEasy, 1000, false)]
    public void AHumanIsToldWhenTheCandlesTimeIsUp(PlayerType type, float elapsed, bool timeIsUp)
    {
        LightCandle();
        table.Me.CampaignPlayer.PlayerType = type;
        table.Game.CandleManager.AddTime(elapsed, 1);
        var steps = table.Ask(table.Campaign.RulesManager.GetCandleRE()!).Cast<TriggerBlowOutCandleForOtherPlayerWhenTimesUpEAR>();
        Assert.Equal(timeIsUp ? [1] : [], steps.Select(step => step.PlayerToBlowOutCandle));
    }

    [Fact]
    public void AFreeChoiceOfMinionOffersOnlyUnlockedKinds()
    {
        table.Rules.UnblockedMinions = RuleVariantUnblockedMinionsType.CatMinion | RuleVariantUnblockedMinionsType.ChefMinion;
        table.Expect(new TakeAnyResourceEAR(null, 0, EnumsLogic.Minions, true));
        // The step asked for all minion kinds and must come back narrowed to the two unlocked
        // ones.
        Assert.Equal(CatMinion | ChefMinion, Assert.IsType<TakeAnyResourceEAR>(table.Next).AnyResourceType);
    }

    [Theory]
    [InlineData(GameModeType.Campaign, SelectCardSourceType.PlayerChest)]
    [InlineData(GameModeType.SingleGame, SelectCardSourceType.Personas_Pile)]
    public void OutsideACampaignPersonasComeFromThePile(GameModeType mode, SelectCardSourceType source)
    {
        table.Campaign.GameModeType = mode;
        // The step names the player chest in both modes; outside a campaign the source must be
        // replaced by the pile.
        table.Expect(new SelectAnyCardEAR(null, true, 0, [typeof(PersonaCard)], SelectCardSourceType.PlayerChest));
        Assert.Equal(source, Assert.IsType<SelectAnyCardEAR>(table.Next).From);
    }

    [Fact]
    public void APersonaFromACrateCanGoStraightIntoPlay()
    {
        table.Rules.WherePutOpenPersona = RuleVariantWherePutOpenPersonaType.ToThePlayerHand;
        // The step's destination is the chest, but the rule redirects the persona into the hand.
        table.Expect(new GetCardFromCampaignChestEAR(null, 0, 219, CardDestinationOrSource.PlayersChest)).Finish();
        Assert.Equal([219], table.Me.PersonaCardsIDs);
    }

    void LightCandle() => (table.Rules.CandleMode, table.Game.CandleManager.TimeLimit) = (RuleVariantCandleModeType.CandleAvailable, 1000);

    /// <summary>
    /// Asks for a legality verdict without playing the action. The worker stays Invalid for actions
    /// that need none.
    /// </summary>
    ActionStatus Verdict(BaseAction action, WorkerType worker = Invalid) =>
        table.Game.IsMoveLegalRulesWise(new MoveInfo(null, action, null, true), worker);

    /// <summary>
    /// Results come in the order of the slots, so expected lists must follow the arguments.
    /// </summary>
    IEnumerable<ActionStatus> Verdicts(WorkerType worker, params BuildingSlotFullID[] slots) =>
        slots.Select(slot => Verdict(new ChooseBuildingAction(slot), worker));
}
