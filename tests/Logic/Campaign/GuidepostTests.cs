/*
 * Checks how a guidepost ranks the players and how those with no ranking are decided by the state
 * of the village. Each test gets a fresh campaign with three seats and changes the current game or
 * board directly instead of playing moves. The ranking test gives the players different strengths
 * and then runs one goal at a time over that same position.
 */
using static Orvane.Logic.CharterType;
using static Orvane.Logic.GuidepostOption;

namespace Orvane.Logic.Tests;

public sealed class GuidepostTests
{
    private readonly CampaignModel campaign = CampaignModelTests.Start(CampaignModelTests.Seats(PumpkinCharter, WoodCharter, GrainCharter));

    private GameModel Game => campaign.CurrentGame;

    [Theory]
    [InlineData(GuidepostType.MostCoinsAndResources, "0:1 2:1 1:2")]
    [InlineData(GuidepostType.FewestObjectives, "0:1 1:1 2:1")]
    [InlineData(GuidepostType.MostBuildingsInCharter, "2:1 0:2 1:2")]
    [InlineData(GuidepostType.MostPersonaCards, "1:1 0:2 2:2")]
    [InlineData(GuidepostType.HighestReputation, "1:1 2:2 0:3")]
    [InlineData(GuidepostType.MostPerils, "2:1 0:2 1:2")]
    [InlineData(GuidepostType.CandleDoesNotBurnOut, "1:1 2:1 0:2")]
    [InlineData(GuidepostType.MostMinions, "1:1 0:2 2:2")]
    [InlineData(GuidepostType.MostAdvancementCards, "0:1 1:2 2:2")]
    [InlineData(GuidepostType.FewestAdvancementCards, "1:1 2:1 0:2")]
    [InlineData(GuidepostType.FewestInfluence, "2:1 0:2 1:2")]
    public void Each_goal_ranks_by_its_own_count_and_rewards_everyone_in_first_place(GuidepostType goal, string idsAndPlaces)
    {
        var (first, second, third) = (Game.Players[0], Game.Players[1], Game.Players[2]);
        first.CampaignPlayer.Money = 2;
        first.AddCardToOwnedCards((CardWithBonus)campaign.CampaignChest.GetCardWithId(206)!);
        second.CampaignPlayer.AddCardToOwnedCards((CardWithBonus)campaign.CampaignChest.GetCardWithId(219)!);
        second.Workers.Add(WorkerType.CatMinionWorker, 1);
        third.Goods.Add(ResourceType.ClayGood, 2);
        third.Perils.Add(ResourceType.FuelPeril, 1);
        third.InfluenceTokens = 5;
        campaign.Board.PlayersCharters[2].Slots[0].BuildingId = 22;
        // Player 1 gets two tokens, player 2 one and player 0 none, which gives "1:1 2:2 0:3" for
        // reputation.
        Array.ForEach([2, 1, 1], id => Game.ReputationTrack.PlaceToken(id));
        Game.CandleManager.BlowOutCandle(0);
        Game.Guidepost = new(goal, 400);

        var ranking = Game.GetGuidepostScoringInfos();

        Assert.Equal(idsAndPlaces, string.Join(' ', ranking.Select(line => $"{line.PlayerId}:{line.Place}")));
        // A tie does not split the reward: everyone in first place gets 1 and the others get 0.
        Assert.All(ranking, line => Assert.Equal(line.Place == 1 ? 1 : 0, line.RewardGlory));
    }

    [Fact]
    public void Without_the_facts_it_needs_there_is_no_ranking() =>
        Assert.Empty(new Guidepost(GuidepostType.MostInfluanceOnQuota, 405)
            .GetPlayersInWinOrder(new() { [DeterminationParameterType.AllPlayersList] = Game.Players }));

    [Fact]
    public void The_state_of_the_village_decides_the_guideposts_that_no_player_does()
    {
        Game.Players[0].VP = 161;
        campaign.Board.PlayersCharters[5].Slots[0].PerilToken = ResourceType.FuelPeril;
        // Id 400 stays Invalid in both rounds, while the other four must all change sides after
        // the changes below.
        Assert.Equal([GuidepostOption.Invalid, AngryKing, HappyKing, HappyKing, HappyKing], Decisions());

        Game.Players[1].VP = 1;
        campaign.Board.PlayersCharters[1].Slots[0].PerilToken = ResourceType.FuelPeril;
        Game.CandleManager.BlowOutCandle(2);
        campaign.CampaignChest.GetCardWithId(128)!.StateAtCamaign = StateAtCamaignType.InGame;
        campaign.CampaignChest.GetCardWithId(140)!.StateAtCamaign = StateAtCamaignType.InGame;
        Assert.Equal([GuidepostOption.Invalid, HappyKing, AngryKing, AngryKing, AngryKing], Decisions());

        // The goal passed in is the same each time, so the differences between the answers come
        // from the id and the state of the campaign.
        GuidepostOption[] Decisions() =>
            Array.ConvertAll(
                [400, 405, 407, 408, 409], id => new Guidepost(GuidepostType.MostPerils, id).GetDecisionForCurrentGuidepost(campaign));
    }
}
