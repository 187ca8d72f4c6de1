/*
 * Checks how the ledger of a planned turn accepts or refuses payments, and how a sent minion's
 * role is settled by what was paid. Each test prepares the live table, takes a Position from it
 * and enters gains as positive and costs as negative amounts through addResource, whose result
 * says whether the entry can be met. Entries build on the earlier ones, so their order matters.
 */
namespace Orvane.AI.Tests;

public sealed class LedgerTests
{
    private const int Gold = BONUS_GOLD_IND, Any = BONUS_ANYGOOD_GET_IND, Wood = BONUS_WOOD_GOOD_IND, Clay = BONUS_CLAY_GOOD_IND;
    private const int Token = BONUS_INFTOKEN_IND, Reputation = BONUS_INFTOKEN_OR_REPUTATION_IND;

    private readonly Table table = new();

    /// <summary>
    /// The test framework creates the class anew for each case, so every case starts without gold
    /// and with two tokens.
    /// </summary>
    public LedgerTests() => (table.Player.Money, table.Player.InfluenceTokens) = (0, 2);

    /// <summary>
    /// After the type come pairs of resource and amount. Wood and clay can pay Any and then Wood,
    /// because Any may be met with the clay, but a third payment fails. In the fourth case the lone
    /// wood has paid Any before the second clay entry arrives, so Wood can no longer be paid.
    /// </summary>
    [Theory]
    [InlineData(true, Wood, 1, Clay, 1, Any, -1, Wood, -1)]
    [InlineData(false, Wood, 1, Clay, 1, Any, -1, Wood, -1, Clay, -1)]
    [InlineData(true, Any, 2, Wood, -1, Clay, -1)]
    [InlineData(false, Wood, 1, Any, -1, Clay, 0, Clay, 1, Wood, -1)]
    [InlineData(true, Reputation, 3, Token, -2)]
    [InlineData(false, Reputation, 3, Token, -3)]
    [InlineData(false, Wood, 2, Gold, -1)]
    [InlineData(false, BONUS_FUEL_PERIL_IND, 1, BONUS_BANDIT_PERIL_IND, -1)]
    public void OnlyTheLastEntryOfASequenceCanFail(bool lastIsPaid, params int[] entries)
    {
        var ledger = table.Position().Player.baseBonus;
        var results = entries.Chunk(2).Select(entry => ledger.addResource(entry[0], entry[1], null)).ToList();
        Assert.Equal([.. results.Skip(1).Select(_ => true), lastIsPaid], results);
    }

    // An opponent may silence the others' personas until the next income; the rules then ask for the gold itself, so a plan that
    // paid it with goods could not be played.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheAlchemistPaysGoldWithGoodsUnlessAnOpponentHasSilencedThePersonas(bool silenced, bool paid)
    {
        var (game, me) = (table.Game, table.Player);
        me.AddCardToOwnedCards(table.Campaign.CampaignChest.GetCardWithId(PERSONA_255) as CardWithBonus);
        if (silenced)
        {
            var opponent = game.Players.First(player => player != me).CampaignPlayerInfoID;
            var silencing = new SimpleEAR(null, false, SimpleEAROrActionType.DisableOpponentPersonasUntilIncomeTriggered, opponent);
            var timeline = game.TimelineModel;
            // The silencing step goes to the front so that it is the one the next move answers.
            timeline.ExpectedActionsSets = timeline.ExpectedActionsSets.Insert(0, new([silencing], MoveSetInfoType.Normal));
            Assert.Equal(ActionStatus.OK, game.MakeMove(new SimpleAction(silencing.Type), out _));
        }
        // The silencing move must not pass the turn on, or the position would be planned for
        // somebody else.
        Assert.Same(me, table.Player);
        var player = table.Position().Player;
        player.baseBonus.addResource(Wood, 2, null);

        Assert.Equal(paid, player.baseBonus.addResource(Gold, -1, null));
        // One wood pays the one gold, leaving 1 of 2 and marking the persona as used; a refused
        // payment leaves both goods and the persona untouched.
        Assert.Equal((paid ? 1 : 2, paid), (player.baseBonus.HowManyResources(false), player.HasUsedPersona(PERSONA_255)));
    }

    [Fact]
    public void ASentMinionBecomesAButlerOnlyWhenItsGoldIsNeeded()
    {
        table.Player.Workers.Add(WorkerType.CatMinionWorker, 1);
        table.Player.Workers.Add(WorkerType.ButlerMinionWorker, 1);

        Assert.Equal([AIWorkerType.MinionGold, AIWorkerType.MinionVP], [Sent(paying: 1), Sent(paying: 0)]);

        AIWorkerType Sent(int paying)
        {
            // A new position for each call keeps the first payment out of the second result.
            var position = table.Position(depth: 1);
            position.Player.Heuristics.HEUR_MINIONS_ARRAY = [0, 0, 1, 0, 0, 0];
            var (ledger, move) = (position.Player.baseBonus, new AIMove(AIWorkerType.OrdinaryMinionWorker, 0, 0, 5));
            // The minion is sent before the payment because, with no money on the table, the gold
            // can only come from it.
            ledger.WorkerSend(move.sendWorkerType, 0);
            Assert.True(ledger.addResource(Gold, -paying, null));
            // This writes the settled role back into the move, replacing the ordinary minion it
            // was created with.
            ledger.AssignOrdinarygMinion(move, table.Player.Workers);
            return move.sendWorkerType;
        }
    }
}
