/*
 * Builds the pages that show the board, by putting a simulated campaign on a BoardStage and then
 * lighting, aiming or marking it. Played drives a game to a building choice, and Crowded fills
 * such a game up. Show makes the campaign current and creates its GameplayHelper, which Offer
 * reads back, so Offer has to come after Show. Preview goes round Show and hands the campaign
 * straight to the Simple methods of the stage.
 */
using System.Numerics;
using Orvane.BoardScene;
using Orvane.Engine;
using Orvane.Logic;
using Orvane.Query;
using Orvane.Services;
using Orvane.Simulation;

namespace Orvane.Tool;

/// <summary>The board alone, early and late, near and far.</summary>
internal sealed class BoardGallery : IGallery
{
    /// <summary>
    /// The campaigns are played inside the lambdas, so listing the pages plays none.
    /// </summary>
    public IEnumerable<Page> Pages =>
    [
        new("board-start", _ => Offer(Show(Played(1, 2)))),
        new("board-full", _ => Look(Offer(Show(Crowded())), new(0, 3), 12.4f)),
        new("board-near", _ => Look(Offer(Show(Crowded())), new(-6, 9), 5.5f)),
        new("board-far", _ => Look(Show(Crowded()), default, 17.5f)),
        new("board-colour-blind-near", _ => Look(ColourBlind(), new(9, -5), 8)),
        new("board-colour-blind-far", _ => Look(ColourBlind(), default, 12)),
        new("board-take-worker", _ => Show(Crowded()).BoardView.SetAllWorkersOfCurrentPlayerAsAvailableToTakeOrDiscard(take: true)),
        new("board-construction", _ => Construct(Show(Played(1, 2)))),
        new("board-preview", _ => Preview(Crowded())),
    ];

    /// <summary>Puts the board of a game into the scene.</summary>
    public static BoardStage Show(CampaignModel campaign)
    {
        campaign.SetThisInstanceAsCurrent();
        GameplayHelper.CreateGameplayHelper(campaign);
        var stage = Scenes.Add(BoardStage.Create());
        stage.BoardView.Setup(campaign.Board, campaign.CurrentGame.CurrentPlayerInTurn.CampaignPlayer.ID);
        stage.BoardView.Refresh();
        return stage;
    }

    /// <summary>A game in which a player is about to choose a building.</summary>
    public static CampaignModel Played(int game, int round)
    {
        var driver = new RandomDriver(SampleGames.Campaign(6, seed: 3), seed: 3);
        driver.PlayTo(game, round);
        driver.PlayUntilExpected(SimpleEAROrActionType.ChooseBuilding);
        return driver.Campaign;
    }

    /// <summary>A late game, topped up to fill every slot and show islands, every minion and peril, and a slot of three workers.</summary>
    public static CampaignModel Crowded()
    {
        var campaign = Played(11, 3);
        // Takes odd ids only, 7 but not 8, and leaves out those with a valid slot on the board.
        // The queue is filled here, before the loop builds anything, and each id leaves it once,
        // so no building is placed twice. Dequeue throws if the vacant slots outnumber the ids.
        var unbuilt = new Queue<int>(JsonCreator.GetAllBuildings().Select(building => building.ID)
            .Where(id => id % 2 == 1 && campaign.Board.GetBuildingSlotFullOfBuilding(id)?.IsValid() != true));
        // HasFlag is true for a zero argument, so zero has to be excluded by name.
        var perils = Enum.GetValues<ResourceType>().Where(kind => kind != 0 && EnumsLogic.Perils.HasFlag(kind)).ToArray();
        // The index picks the slot, the peril and the minion alike: charter 2 gets perils[2] and
        // ChefMinionWorker + 2 in its Slots[2]. There must be at least as many perils and slots as
        // charters.
        foreach (var (index, charter) in campaign.Board.PlayersCharters.Index())
        {
            // An island already there is kept. This precedes the reading of the top slots, so that
            // the filling sees the charter with its island.
            charter.Slots[1].SetCloudIsland(charter.Slots[1].CloudIsland ?? new(LogicConsts.InvalidId));
            foreach (var vacant in charter.Slots.Select(ground => ground.GetTopSlot()).Where(top => !top.HasBuilding))
            {
                vacant.BuildingId = unbuilt.Dequeue();
            }

            var slot = charter.Slots[index].GetTopSlot();
            (slot.PerilToken, slot.WorkersMinions) = (perils[index], [new(WorkerType.ChefMinionWorker + index, index)]);
        }

        campaign.Board.Commons.Slots[0].WorkersBase =
            [new(WorkerType.BigBaseWorker, 0), new(WorkerType.SmallBaseWorker, 2), new(WorkerType.GhostBaseWorker, 4)];
        campaign.Board.SetReferenceToCampaignModel(campaign);
        return campaign;
    }

    public static BoardStage Look(BoardStage stage, Vector2 position, float size)
    {
        stage.CameraScroll.SetCameraSize(size);
        stage.CameraScroll.SetCameraPosition(position);
        return stage;
    }

    /// <summary>Offers what the player in turn may enter, and selects the first.</summary>
    public static BoardStage Offer(BoardStage stage)
    {
        var (query, game) = (GameplayHelper.Instance, GameplayHelper.Instance.Game);
        // Asks about the worker type now selected, so the same board can offer other slots for
        // another worker.
        var open = query.Campaign.Board.GetTopSlots().Select(top => top.Address).Where(address =>
            query.CanPlayerGoToTheBuilding(game.CurrentPlayerInTurn, address, game.SelectedWorkerType) == ActionStatus.OK).ToList();
        stage.BoardView.SetSlotsAsAvailableToSelect(open);
        // With nothing open this looks up the default address, and selects nothing if that gives
        // no slot.
        stage.BoardView.GetSlot(open.FirstOrDefault())?.SetSelected(true);
        return stage;
    }

    private static BoardStage ColourBlind()
    {
        // Set before the board is created and refreshed, so that both already run in this mode.
        GlobalPrefs.ColorblindModeOn = true;
        return Show(Crowded());
    }

    private static void Construct(BoardStage stage)
    {
        var site = stage.BoardView.GetAllBuildingSlotViews().First(slot => slot.SlotModel?.HasBuilding == false).Node.WorldPosition;
        // The built slot nearest to the site, so that both fit in one close view.
        var refused = stage.BoardView.GetAllNonEmptyBuildingSlotViews().MinBy(slot => Vector2.Distance(slot.Node.WorldPosition, site))!;
        var effect = Scenes.Add(ConstructBuildingEffect.Create());
        // Aims halfway between the two: for (0, 0) and (4, 2) that is (2, 1). The effect waits
        // 0.65 seconds.
        Look(stage, (site + refused.Node.WorldPosition) / 2, 7).After(Wait.Seconds(0.65f), () => effect.Play(site));
        stage.BoardCanvas.SetPointsOnBuildingsVisible(true);
        refused.SetCantEnterVisible(true);
    }

    private static void Preview(CampaignModel campaign)
    {
        var stage = Scenes.Add(BoardStage.Create());
        stage.BoardView.SimpleSetup(campaign);
        stage.BoardView.SimpleRefresh(campaign);
        stage.BoardCanvas.SimpleSetup(stage.BoardView.GetAllBuildingSlotViews());
        stage.BoardCanvas.SimpleRefresh(campaign);
    }
}
