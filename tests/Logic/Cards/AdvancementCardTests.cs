/*
 * Plays single advancement cards through real game steps and checks what they pay, cost or leave
 * behind. A test builds a CardTable, puts cards in the first player's hand, sends a worker or
 * queues a step, and lets Finish answer the rest of the turn. The table starts players with no
 * money and no such cards, so expected values are mostly plain totals. The preview tests instead
 * ask a card how certain its bonus is, without making the move.
 */
using static Orvane.Logic.ResourceType;
using static Orvane.Logic.SimpleEAROrActionType;
using static Orvane.Logic.Tests.Cards.CardTable;

namespace Orvane.Logic.Tests.Cards;

public class AdvancementCardTests
{
    /// <summary>
    /// Card ids in the built-in catalogue.
    /// </summary>
    const int Treasurer = 213, Docker = 211, MoorGuide = 209, PumpkinCoinFriend = 321, Monk = 281;

    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 5)]
    public void BuildingAssistantWorksOnlyAtItsBuilding(bool atTreasury, int influence)
    {
        var table = new CardTable().Holding(Treasurer);
        table.Me.InfluenceTokens = 5;
        Give(table.Me, WoodGood);
        Assert.Equal(influence, table.Send(atTreasury ? Treasury : Home).Finish().Me.InfluenceTokens);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 0)]
    public void ProgressAssistantPaysOnlyForMovingForward(int steps, int points)
    {
        // Start and end of the range are the same, so the driver, which answers with the end of
        // the range, moves by exactly this many steps.
        var table = new CardTable().Holding(MoorGuide).Expect(new MoveProgressTokenEAR(null, 0, steps, steps, false));
        Assert.Equal(points, table.Finish().Me.VP);
    }

    [Fact]
    public void ReputationAssistantPaysForAPlacedToken() =>
        Assert.Equal(1, new CardTable().Holding(Docker).Expect(Step(GetReputation)).Finish().Me.VP);

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    public void FriendAddsItsCoinOnceAndOnlyInItsCharter(int charter, int coins)
    {
        var table = new CardTable().Holding(PumpkinCoinFriend);
        table.Slot(Plot(charter)).BuildingId = CoalMarket;
        Give(table.Me, CoalGood);
        // The market itself yields 2 coins. In charter 0 the friend adds one for 3, and in charter
        // 1 it stays silent.
        Assert.Equal(coins, table.Send(Plot(charter)).Finish().Me.Money);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void FriendFiresOnTakingItsResourceButNotOnPayingIt(bool paying, int coins)
    {
        // Stops while the visit is open but not yet used, so that the extra step below becomes
        // part of that visit.
        var table = new CardTable().Holding(PumpkinCoinFriend).Send(Home).Until<UseBuildingEAR>();
        table.Me.Money = 1;
        var visit = table.Game.GetCurrentMoveSetInfo()!;
        var choice = paying ? new DiscardAnyResourceEAR(Gold, null, 0) : new TakeAnyResourceEAR(null, 0, Gold, false);
        // Add returns a new collection, so the result has to be assigned back.
        visit.Moves = visit.Moves.Add(new MoveInfo(choice));
        // Taking: 1 coin held, 1 taken and 1 from the friend make 3. Paying: the one coin goes and
        // nothing is added, which leaves 0.
        Assert.Equal(coins, table.Finish().Me.Money);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    public void GuestGivesBothGiftsOnlyAtASmallTable(int players, int pumpkins)
    {
        var table = new CardTable(players).Holding(Monk).Expect(Step(TriggerGlobalIncome)).Finish();
        // The point comes at either table size, but the pumpkin only with three players.
        Assert.Equal((1, pumpkins), (table.Me.VP, table.Me.Goods.Get(PumpkinGood)));
    }

    [Fact]
    public void ItemIsPaidForAndDiscarded()
    {
        const int pumpkinPie = 259;
        var table = new CardTable().Holding(pumpkinPie);
        Give(table.Me, PumpkinGood | GrainGood, 2);
        table.Play(pumpkinPie).Finish();
        // Two of each good are four in all, and one is left, so playing the item costs three goods
        // net.
        Assert.Equal((4, 1, 1), (table.Me.VP, table.Me.Money, table.Me.Goods.GetCount()));
        Assert.Equal([pumpkinPie], table.Game.AdvancementMat.DiscardedCards);
    }

    [Fact]
    public void ScrollWaivesTheCostOfAnOwnBuilding()
    {
        const int scroll = 245;
        var table = new CardTable().Holding(scroll);
        table.Slot(Home).BuildingId = CoalMarket;
        // The first Finish completes the scroll before the worker goes out. No coal is given, so
        // the 2 coins can only come from a visit whose cost was waived.
        table.Play(scroll).Finish().Send(Home).Finish();
        Assert.Equal(2, table.Me.Money);
        Assert.False(table.Me.HasCardWithId(scroll));
    }

    [Fact]
    public void BuildingCardConstructsItsBuildingAndHandsOverItsCrate()
    {
        // The same number names the card in hand and the building it constructs.
        const int greenhouse = 22;
        var table = new CardTable().Holding(greenhouse);
        Give(table.Me, EnumsLogic.Goods, 2);
        table.Send(Zeppelin).Finish();
        // Plot(0, 1) is where the driver answers each construction step, so the two must change
        // together.
        Assert.Equal((greenhouse, 8), (table.Slot(Plot(0, 1)).BuildingId, table.Me.Goods.GetCount()));
        // The crate card takes the place of the building card in the hand.
        Assert.Equal([2007], table.Me.NonPersonaCardsWithBonusIDs);
    }

    [Fact]
    public void CrateBringsItsRulesAndPassesOverCardsAlreadyOut()
    {
        var table = new CardTable().Holding(2008);
        table.Me.Money = 4;
        // Card 35 is already out, so the crate must not hand it over. The empty hand at the end
        // proves it.
        table.Card<BaseCard>(35).StateAtCamaign = StateAtCamaignType.InGame;
        table.Send(Hall).Finish();
        Assert.Equal(RuleVariantUnblockedMinionsType.CatMinion, table.Rules.UnblockedMinions);
        Assert.Equal(1, table.Me.Workers.GetTotalNumberOfMinions());
        Assert.Equal([229], table.Me.CampaignPlayer.PersonaCardsIDs);
        Assert.Empty(table.Me.NonPersonaCardsWithBonusIDs);
    }

    [Fact]
    public void IncomeBuildingPaysOnlyThoseWhoLeftAToken()
    {
        const int laboratory = 102;
        var table = new CardTable();
        table.Slot(Neighbour).BuildingId = laboratory;
        Give(table.Me, MetalGood, 2);
        // Stops before the end of the turn is confirmed: the visit alone must earn nothing.
        Assert.Equal(0, table.Send(Neighbour).Until(step => step.IsSimpleEARofType(ConfirmEndTurn)).Me.VP);

        table.Expect(Step(TriggerGlobalIncome)).Finish();
        // Only the player who sent a worker to the laboratory is paid when the income is
        // triggered.
        Assert.Equal((2, 0), (table.Me.VP, table.Rival.VP));
    }

    [Fact]
    public void VariantBuildingCopiedInASingleGameKeepsItsCampaignCost()
    {
        var zeppelin = (VariantBuilding)new CampaignChest().GetBuildingWithId(CampaignChest.ZeppelinId)!;
        zeppelin.SetGameModeType(GameModeType.SingleGame);
        // The copy is taken in single-game mode. Switching it back must bring up the campaign
        // cost, so GetCopy has to carry both costs and not just the one in force.
        var copy = zeppelin.GetCopy();
        Assert.Equal(4, copy.GetCost(0).OfType<DiscardAnyResourceEAR>().Count());

        copy.SetGameModeType(GameModeType.Campaign);
        Assert.IsType<SelectCardToUseEAR>(copy.GetCost(0)[^1]);
    }

    [Fact]
    public void NamingIsCleanedAndUndoneBackToTheEmptyName()
    {
        var table = new CardTable().Holding(Monk).Do(new SetNameForACharacterCardAction("[Tuck], \"Jr\"", Monk, 0));
        var name = table.Card<GuestAdvancementCard>(Monk).CharacterName;
        // Nothing is left of this name after cleaning, so the call must keep the old one. The
        // first name lost its brackets, comma and quotes but kept the inner space.
        name.SetName(" ,");
        Assert.Equal(("Tuck Jr", true), (name.Name, name.SetByUser));

        Assert.Equal(ActionStatus.OK, table.Game.UndoLastMakeMove(0, out _));
        // Reads the same name object as before, so undo has to restore it in place.
        Assert.Equal(("", false), (name.Name, name.SetByUser));
    }

    [Theory]
    [InlineData(1, 3, BonusType.Definite)]
    [InlineData(0, 2, BonusType.Potential)]
    [InlineData(-2, 0, BonusType.FuturePotential)]
    public void ProgressAssistantPreviewFollowsTheRange(int start, int end, BonusType certainty) =>
        Assert.Equal(certainty, new CardTable().Preview(MoorGuide, new MoveProgressTokenEAR(null, 0, start, end, false)));

    [Fact]
    public void FriendPreviewAllowsForAButlerSettingItOffFirst()
    {
        var table = new CardTable();
        var coin = new TakeAnyResourceEAR(null, 0, Gold, false);
        Assert.Equal(BonusType.Definite, table.Preview(PumpkinCoinFriend, coin, Home));
        Assert.Null(table.Preview(PumpkinCoinFriend, coin, Neighbour));
        // With the butler as the chosen worker the friend previews nothing. Merely owning a
        // butler, as below, lowers the certainty from Definite to Potential.
        Assert.Null(table.Preview(PumpkinCoinFriend, coin, Home, WorkerType.ButlerMinionWorker));
        Give(table.Me, ButlerMinion);
        Assert.Equal(BonusType.Potential, table.Preview(PumpkinCoinFriend, coin, Home));
    }
}
