/*
 * Wraps a started campaign so that tests can stage steps, play moves and take them back, with the
 * checks built in. Expect and ExpectInAnyOrder go through Stage, which puts the new set before
 * those already waiting; Play, Undo and Refuses then call the game and assert its status.
 * Comparisons of the whole game use the campaign's JSON text, so they cover just what that text
 * holds.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic.Tests;

/// <summary>A game of three in which a test stages its own steps. Player 0 holds the pumpkin charter and is in turn.</summary>
sealed class Table
{
    Table(CampaignModel campaign) => Campaign = campaign;

    public CampaignModel Campaign { get; }
    public GameModel Game => Campaign.CurrentGame;

    public static Table InMainGameplay()
    {
        var table = new Table(CampaignModelTests.Start(
            CampaignModelTests.Seats(CharterType.PumpkinCharter, CharterType.WoodCharter, CharterType.GrainCharter)));
        // The phase and the expected sets are overwritten, so steps queued by the start are gone
        // and one ConfirmEndTurn remains.
        table.Game.GamePhaseType = GamePhaseType.MainGameplay;
        table.Game.TimelineModel.ExpectedActionsSets = [new(Step(ConfirmEndTurn), MoveSetInfoType.Normal)];
        return table;
    }

    public static SimpleEAR Step(SimpleEAROrActionType kind, int owner = 0) => new(null, false, kind, owner);

    public static ResourcesEAR Gold(ResourcesActionType direction, int quantity, int owner = 0) =>
        new(null, false, new(ResourceType.Gold, quantity), direction, owner, DiscardType.Temporary);

    public GamePlayerInfo Player(int id = 0) => Game.GetPlayerWithId(id)!;

    public BuildingSlot Slot(BuildingSlotFullID address) => Campaign.Board.GetTopSlot(address)!;

    /// <summary>
    /// Takes the first match in the chest, so repeated calls give the same card while the chest is
    /// unchanged.
    /// </summary>
    public T Card<T>() where T : BaseCard => Campaign.CampaignChest.Cards.OfType<T>().First();

    public void Expect(params ExpectedActionResult[] steps) => Stage(steps, MoveSetInfoType.Normal);

    public void ExpectInAnyOrder(params ExpectedActionResult[] steps) => Stage(steps, MoveSetInfoType.PlayersMovesInAnyOrder);

    /// <summary>
    /// Assert.All runs every action and gathers the failures, so a refused move does not stop the
    /// later ones.
    /// </summary>
    public void Play(params BaseAction[] actions) =>
        Assert.All(actions, action => Assert.Equal(ActionStatus.OK, Game.MakeMove(action, out _)));

    public void Undo(int playerId = -1) => Assert.Equal(ActionStatus.OK, Game.UndoLastMakeMove(playerId, out _));

    public void Refuses(ActionStatus status, BaseAction action)
    {
        var before = Campaign.ToJson();
        Assert.Equal(status, Game.MakeMove(action, out _));
        Assert.Equal(before, Campaign.ToJson());
    }

    /// <summary>Another table with the game as this one has it, as a peer's is.</summary>
    public Table Copy() => new(CampaignModel.fromJson(Campaign.ToJson()));

    /// <summary>Plays the moves, saves and loads, and takes them all back in the loaded game.</summary>
    public void UndoRestores(params BaseAction[] actions)
    {
        var before = Campaign.ToJson();
        Play(actions);
        // Undo runs on the loaded copy, so it has only what the saved text carries; this table
        // keeps the moves played.
        var loaded = Copy();
        foreach (var _ in actions) loaded.Undo();
        Assert.Equal(before, loaded.Campaign.ToJson());
    }

    /// <summary>
    /// Insert returns the changed collection, so the result has to be assigned back.
    /// </summary>
    void Stage(ExpectedActionResult[] steps, MoveSetInfoType type) =>
        Game.TimelineModel.ExpectedActionsSets = Game.TimelineModel.ExpectedActionsSets.Insert(0, new(steps, type));
}
