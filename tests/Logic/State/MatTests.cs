/*
 * Exercises the advancement card mat and the objectives mat through status codes, counts and saved
 * JSON. The first test runs a chain of card moves and then undoes it, comparing the JSON from
 * before and after. The objective tests set up a table in main gameplay, have Parameters collect
 * what one objective needs to be judged, and pass that to the mat. Approach takes player 0 one
 * step nearer a given objective, so the threshold theory can ask for a verdict between steps.
 */
using static Orvane.Logic.ActionStatus;

namespace Orvane.Logic.Tests;

public sealed class MatTests
{
    [Fact]
    public void Taking_and_revealing_cards_can_be_undone()
    {
        // Cards are drawn from the end of the list: the mat fills with 8, 7, 6, 5, 4 and the pile
        // keeps 1, 2, 3. Selecting 6 puts 3 in its place, which leaves two cards, so revealing
        // three is refused and revealing two shows 2, then 1.
        var mat = new AdvancementCardsMat([1, 2, 3, 4, 5, 6, 7, 8]);
        Assert.Equal([8, 7, 6, 5, 4], mat.FillMat());
        var before = mat.ToJson();

        Assert.Equal(NoSuchACard, mat.SelectCard(1, out _));
        Assert.Equal(OK, mat.SelectCard(6, out var drawn));
        Assert.Equal([8, 7, 3, 5, 4], mat.CardsOnMat);
        Assert.Equal(NotEnoughCards, mat.RevealCardsFromPile(3));
        Assert.Equal(OK, mat.RevealCardsFromPile(2));
        Assert.Equal([2, 1], mat.RevealedCards);
        // While revealed cards lie open, the top of the pile cannot be taken.
        Assert.Equal(CardsAreReveald, mat.TakeTopCard(out _));
        Assert.Equal(InvalidMatType, mat.ReturnRevealedCardToPile(MatType.ObjectiveCardsMat, 1));
        Assert.Equal(5, mat.DiscardAllCardsFromMat());

        // Array elements are evaluated from left to right, so the undos run in the reverse order
        // of the actions. Each one needs the state its own action left behind, and the select undo
        // also needs the value that came out of SelectCard.
        Assert.Equal([OK, OK, OK], [mat.UndoDiscardAllCardsFromMat(5), mat.UndoRevealCardsFromPile(), mat.UndoSelectCard(6, drawn, false)]);
        Assert.Equal(before, mat.ToJson());
    }

    [Fact]
    public void A_private_objective_is_scored_once_and_only_by_its_owner()
    {
        var table = Table.InMainGameplay();
        var mat = table.Game.ObjectivesMat;
        mat.AddNewPrivateObjective(215, 1);
        // Both players get the 6 coins that objective 215 asks for, so player 0 can be refused
        // only for not owning it.
        table.Player(0).Money = table.Player(1).Money = 6;

        Assert.Equal(PlayerIsNotAnOwner, mat.ScoreObjective(215, Parameters(table, 215, 0)));
        Assert.Equal(ParametersInsufficient, mat.ScoreObjective(215, new()));
        Assert.Equal(OK, mat.ScoreObjective(215, Parameters(table, 215, 1)));
        Assert.Equal(PlayerAlreadyDoneThisObjective, mat.ScoreObjective(215, Parameters(table, 215, 1)));
        Assert.Equal(1, mat.GetInfluenceTokensOfPlayer(1));
        Assert.Equal(OK, mat.UndoScorebjective(215, Parameters(table, 215, 1)));
        Assert.Equal(0, mat.GetInfluenceTokensOfPlayer(1));
    }

    /// <summary>
    /// The second number is how many Approach steps turn a refusal into OK. For 215 the money runs
    /// from 0 to 5 without success and the sixth coin meets it.
    /// </summary>
    [Theory]
    [InlineData(214, 3)]
    [InlineData(215, 6)]
    [InlineData(216, 2)]
    [InlineData(217, 6)]
    [InlineData(218, 3)]
    [InlineData(220, 3)]
    [InlineData(221, 9)]
    [InlineData(222, 4)]
    [InlineData(226, 3)]
    [InlineData(228, 3)]
    [InlineData(252, 3)]
    [InlineData(272, 3)]
    [InlineData(294, 3)]
    [InlineData(299, 6)]
    [InlineData(305, 3)]
    [InlineData(310, 3)]
    [InlineData(328, 3)]
    [InlineData(334, 4)]
    public void An_objective_is_met_at_exactly_its_threshold(int cardId, int stepsNeeded)
    {
        var table = Table.InMainGameplay();
        (table.Player().Money, table.Player().NonPersonaCardsWithBonusIDs) = (0, []);
        for (var step = 0; step < stepsNeeded; step++)
        {
            // Asking before each step proves the objective is not met early; the check after the
            // loop proves it is not met late.
            Assert.NotEqual(OK, table.Game.ObjectivesMat.CanPlayerScoreObjective(cardId, Parameters(table, cardId, 0)));
            Approach(table, cardId, step);
        }

        Assert.Equal(OK, table.Game.ObjectivesMat.CanPlayerScoreObjective(cardId, Parameters(table, cardId, 0)));
    }

    [Fact]
    public void Counts_show_kinds_held_and_a_token_about_to_be_spent_on_a_building()
    {
        var (table, mat) = (Table.InMainGameplay(), new ObjectivesCardsMat([]));
        var (player, chest) = (table.Player(), table.Campaign.CampaignChest);
        player.NonPersonaCardsWithBonusIDs = [];
        foreach (var kind in new[] { typeof(ItemAdvancementCard), typeof(CrateAdvancementCard), typeof(GuestAdvancementCard) })
            player.AddCardToOwnedCards(chest.Cards.OfType<CardWithBonus>().First(kind.IsInstanceOfType));
        // With 3 tokens objective 221 is met. The flag for choosing a building makes the same 3
        // count as 4, which is over the limit.
        player.InfluenceTokens = 3;
        ParameterTable choosingBuilding = new() { [DeterminationParameterType.IsBeforechooseBuildingActionNow] = true };

        Assert.Equal((NotEnoughResources, 3), Check(222, null));
        Assert.Equal((OK, 3), Check(221, null));
        Assert.Equal((TooManyInfluenceTokens, 4), Check(221, choosingBuilding));

        (ActionStatus, int) Check(int cardId, ParameterTable? overrides)
        {
            var parameters = table.Game.GetDefaultParametersData(
                mat.GetParametersRequiredToScoreObjective(cardId), [], 0, keysValuestoReplace: overrides);
            // Tuple elements are evaluated in order, so count is already set by the call when it
            // is read as the second element.
            return (mat.CanPlayerScoreObjective(cardId, parameters, out var count), count);
        }
    }

    static ParameterTable Parameters(Table table, int cardId, int playerId) =>
        table.Game.GetDefaultParametersData(table.Game.ObjectivesMat.GetParametersRequiredToScoreObjective(cardId), [], playerId);

    /// <summary>
    /// Steps count from 0 and serve as an index in many cases, so repeated calls touch different
    /// slots, goods or cards instead of the same one twice.
    /// </summary>
    static void Approach(Table table, int cardId, int step)
    {
        var (game, player, slot) = (table.Game, table.Player(), table.Campaign.Board.PlayersCharters[0].Slots[step % 6]);
        switch (cardId)
        {
            case 214: game.QuotaTrack.PlaceToken(new(step, 0), TrackTests.QuotaStep(0), out _); break;
            case 215: player.Money++; break;
            case 216: Give(typeof(AssistantAdvancementCard)); break;
            case 217: player.Goods.Add(EnumsLogic.GetGoodList()[step], 2); break;
            case 218: game.ReputationTrack.PlaceToken(0); break;
            case 220:
                // Steps 0 to 2 add objectives 214, 215 and 216 and mark each as scored at once;
                // the index from the end relies on the new one being added last.
                game.ObjectivesMat.AddNewPrivateObjective(214 + step, 0);
                game.ObjectivesMat.Objectives[^1].MarkAsScoredByPlayer(0);
                break;
            case 221: player.InfluenceTokens--; break;
            case 222: Give(SelectAnyCardEAR.GetAllAdvancementCardTypes()[step]); break;
            case 226: (slot.BuildingId, slot.InfluenceTokensPlayersIds) = (28, [0]); break;
            case 228: slot.WorkersMinions = [new(WorkerType.CatMinionWorker, 0)]; break;
            case 252: Give(typeof(TreasureAdvancementCard)); break;
            case 272: Give(typeof(ItemAdvancementCard)); break;
            case 294: Give(typeof(GuestAdvancementCard)); break;
            case 299: player.Perils.Add(ResourceType.FuelPeril, 1); break;
            // One crate comes first, then building cards. Because Give indexes by step, those are
            // the second and third building cards in the chest.
            case 305: Give(step == 0 ? typeof(CrateAdvancementCard) : typeof(BuildingAdvancementCard)); break;
            case 310: player.Workers.Add(EnumsLogic.GetMinionList()[step], 2); break;
            case 328: Give(typeof(FriendAdvancementCard)); break;
            case 334: player.Perils.Add(EnumsLogic.GetPerilList()[step], 2); break;
        }

        // Picks the card at position step among those of the class, so no card is given twice for
        // one class. ElementAt throws if the chest holds too few.
        void Give(Type cardClass) =>
            player.AddCardToOwnedCards(
                table.Campaign.CampaignChest.Cards.OfType<CardWithBonus>().Where(cardClass.IsInstanceOfType).ElementAt(step));
    }
}
