namespace Orvane.Query.Tests;

/// <summary>The start of a turn in a single game with everything unlocked, an empty-handed player and an empty charter.</summary>
public abstract class StagedGame
{
    protected StagedGame()
    {
        new RandomDriver(Campaign, 1).PlayTo(1);
        Query = new(Campaign);
        Player = Game.CurrentPlayerInTurn;
        (Player.Money, Player.PersonaCardsIDs, Player.NonPersonaCardsWithBonusIDs) = (0, [], []);
        Player.CampaignPlayer.PersonaCardsIDs = [];
        Player.Goods.Clear();
        Game.AdvancementMat.ClearAndSetupMat();
        Home = new(BoardAreaType.Players, Id, 0);
        foreach (var slot in Campaign.Board.PlayersCharters[Id].Slots)
        {
            slot.SetCloudIsland(null);
            (slot.BuildingId, slot.PerilToken) = (-1, NoType);
        }
    }

    protected CampaignModel Campaign { get; } = SampleGames.SingleGame(5, 1);
    protected GameplayHelper Query { get; }
    protected GamePlayerInfo Player { get; }
    protected BuildingSlotFullID Home { get; }
    protected GameModel Game => Campaign.CurrentGame;
    protected int Id => Player.CampaignPlayerInfoID;
    protected BuildingSlot HomeSlot => Campaign.Board.GetTopSlot(Home)!;

    protected SimpleEAR Step(Kind kind, int? owner = null) => new(null, false, kind, owner ?? Id);

    protected ResourcesEAR Take(ResourceType type, int count = 1) =>
        new(null, true, new(type, count), ResourcesActionType.Take, Id, DiscardType.Temporary);

    protected void Give(params int[] cardIds)
    {
        foreach (var id in cardIds) Player.AddCardToOwnedCards((CardWithBonus?)Campaign.CampaignChest.GetCardWithId(id));
    }

    protected T Card<T>(Func<T, bool>? matches = null) => Campaign.CampaignChest.Cards.OfType<T>().First(matches ?? (_ => true));

    protected void Expect(MoveSetInfoType type, params ExpectedActionResult[] steps) =>
        Game.TimelineModel.ExpectedActionsSets = Game.TimelineModel.ExpectedActionsSets.Insert(0, new(steps, type));

    protected void Play(BaseAction action) => Assert.Equal(ActionStatus.OK, Game.MakeMove(action, out _));
}
