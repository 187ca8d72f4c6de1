namespace Orvane.Query.Tests;

public sealed class WholeGameTests
{
    [Theory]
    [InlineData(true, 4, 1)]
    [InlineData(false, 6, 2)]
    [InlineData(false, 2, 3)]
    public void Automatic_answers_are_legal_and_no_query_changes_the_game(bool isCampaign, int players, int seed)
    {
        var campaign = isCampaign ? SampleGames.Campaign(players, seed) : SampleGames.SingleGame(players, seed);
        var turns = 0;

        new RandomDriver(campaign, seed).PlayUntil(game =>
        {
            var (query, step) = (new GameplayHelper(campaign), game.GetFirstExpectedAction());
            if (query.ShouldActionBeProceededAutomatically(step)) AssertAnswered(query, step!);
            if (step is SimpleEAR { Type: Kind.ChooseBuilding } && ++turns % 20 == 0)
            {
                var before = campaign.ToJson();
                AskEverything(query, game.CurrentPlayerInTurn);
                Assert.True(before == campaign.ToJson(), "A query changed the game.");
            }
            return false;
        });
        Assert.True(turns > 20);
    }

    static void AssertAnswered(GameplayHelper query, ExpectedActionResult step)
    {
        var action = query.GetAutomaticlyGeneratedActionForExpectedAction(step, out _);
        Assert.True(action is not null, $"No answer to {step.ToJson()}");

        // The driver, unlike a player, may walk into a cost that it cannot pay.
        var status = query.Game.IsMoveLegal(new(step, action, null, true), out _);
        Assert.True(status == ActionStatus.OK || GameModel.IsExpectedActionACost(step), $"{status}: {action.ToJson()} to {step.ToJson()}");
    }

    static void AskEverything(GameplayHelper query, GamePlayerInfo player)
    {
        var id = player.CampaignPlayerInfoID;
        foreach (var (address, _) in query.Campaign.Board.GetTopSlots())
        {
            query.GetFullBonusInfoForBuildingAction(address, id);
            query.GetFullBonusInfoFromBuildingOnly(address, id, withCost: true);
            query.CanPlayerGoToTheBuilding(player, address, query.Game.SelectedWorkerType);
        }
        foreach (var worker in Enum.GetValues<WorkerType>()) query.GetFullBonusInfoForChooseWorkerAction(worker, id);
        foreach (var card in player.GetAllCardsOfPlayer(query.Campaign.CampaignChest))
        {
            query.GetFullBonusInfoForUseCardAction(card.Id, id);
            query.CanCurrentPlayerChangeCardNameNow(card.Id);
        }
        query.GetFullBonusInfoForIncome(id);
        query.GetFullBonusInfoForReturnAllWorkersAction(id);
        query.CanPlayerScoreAnyObjective(id);
        query.ShouldPlayerPlayIgnoreBuildingCostCard(id);
        query.IsPlayerAWinner(id);
    }
}
