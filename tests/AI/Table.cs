/*
 * Gives the planner tests a live model to work on: the driver advances a seeded campaign to the
 * asked game and round, and the properties read through it on each use, so they follow the game as
 * moves are made. Position builds a planning model of that moment, and Plan returns a planner's
 * turn, whose moves Make can play.
 */
namespace Orvane.AI.Tests;

/// <summary>A real campaign, played at random up to the start of a turn.</summary>
internal sealed class Table
{
    public Table(PlayerType strength = PlayerType.AIHard, int game = 1, int round = 1, int seed = 1)
    {
        Campaign = SampleGames.Campaign(4, seed, strength);
        Driver = new(Campaign, seed);
        Assert.True(Driver.PlayTo(game, round));
    }

    public CampaignModel Campaign { get; }
    public RandomDriver Driver { get; }
    public GameModel Game => Campaign.CurrentGame;
    public GamePlayerInfo Player => Game.CurrentPlayerInTurn;

    public AIPosition Position(int depth = 3)
    {
        var (weights, level) = (new AIHeuristicHelper(), Player.PlayerType);
        var position = new AIPosition(Campaign, Player, weights, level, depth);
        // The position is built first, because both calculations read its own game and player
        // beside the live player. They work on the weights object it was given.
        weights.CalculateBaseHeuristicsOfCards(position.Game, Campaign, position.Player, Player, level, 0);
        weights.recalculateHeursticConstants(position.Game, position.Player, Player, depth, Campaign, level, 0, false);
        return position;
    }

    /// <summary>The turn of whoever the rules wait for; it must have been planned without a fault.</summary>
    public PlayerTurnInfo Plan(int safetyLevel = 0, AIAlgorithmer? planner = null)
    {
        var turn = (planner ?? new(Campaign)).getMove(Game.GetFirstExpectedAction()!.OwnerPlayerID, out var status, safetyLevel);
        Assert.Equal(ActionStatus.OK, status);
        return turn;
    }

    public void Make(IEnumerable<MoveInfo> moves) =>
        Assert.All(moves, move => Assert.Equal(ActionStatus.OK, Game.MakeMove(move.GetCopy(), out _)));
}
