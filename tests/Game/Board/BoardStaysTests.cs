using System.Numerics;
using Orvane.BoardScene;
using Orvane.Simulation;

namespace Orvane.Tests;

/// <summary>The board stays where the player left it between a choice and the click that the choice asks for.</summary>
public sealed class BoardStaysTests : StateTest
{
    private static Vector2 View => Views.CameraMain.Node.WorldPosition;

    // Beside the charter its buildings stay in sight; from across the village they are not, and the board goes there.
    [Theory]
    [InlineData(WorkerType.CatMinionWorker, false)]
    [InlineData(WorkerType.BigBaseWorker, false)]
    [InlineData(WorkerType.CatMinionWorker, true)]
    public void Choosing_a_worker_moves_the_board_only_to_show_where_it_may_go(WorkerType worker, bool fromAcross)
    {
        var driver = new RandomDriver(SampleGames.SingleGame(3, seed: 1), 1);
        driver.PlayTo(1);
        var player = driver.Game.CurrentPlayerInTurn;
        player.Workers.Add(WorkerType.CatMinionWorker, 1);
        Open(driver.Campaign);

        AssertTheBoardStaysUnlessFar(CharterOf(player.CampaignPlayerInfoID), fromAcross,
            () => Click(Views.Require<SelectWorkerController>().View.GetWorkerSlot(worker)!));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Giving_up_a_minion_from_the_board_moves_the_board_only_to_show_where_the_minions_are(bool fromAcross)
    {
        Open(StatesGallery.PlayedUntil(game => game.GetFirstExpectedAction() is DiscardAnyResourceEAR cost
            && cost.AnyResourceType.ContainsMinion() && minionOnBoard(game, cost.OwnerPlayerID) != null
            && !new Query.GameplayHelper(game.CampaignModel).ShouldActionBeProceededAutomatically(cost)));
        var (minions, address) = (Views.Require<SelectMinionWindowController>(), minionOnBoard(Game, Step!.OwnerPlayerID)!);
        Click(minions.View.Node.GetAllInChildren<SelectMinionSlot>()
            .First(slot => slot.WorkerType == Campaign.Board.GetTopSlot(address)!.WorkersMinions[0].Type));

        AssertTheBoardStaysUnlessFar(CharterOf(Step!.OwnerPlayerID), fromAcross, () =>
        {
            ClickButton(minions.View, "LKey_Minion From Board");
            Screen.Settle();
        });
    }

    private static Vector2 CharterOf(int playerId) =>
        Views.BoardView.GetCharterCenterTransform(Game.GetPlayerWithId(playerId)!.Charter)!.WorldPosition;

    private static Vector2 ScreenPoint(BuildingSlotContentView slot) => Views.CameraMain.WorldToScreen(slot.Node.WorldPosition);

    private static bool InSight(Vector2 point) => Orvane.Engine.Screen.Rect.Contains(point) && !Pointers.IsOverInterface(point);

    private static BuildingSlotFullID? minionOnBoard(GameModel game, int playerId) => game.CampaignModel.Board.GetCharterTopSlots()
        .Where(plot => plot.Slot.WorkersMinions.Any(minion => minion.OwnerPlayerID == playerId)).Select(plot => plot.Address).FirstOrDefault();

    /// <summary>Looks from beside the charter, on the side of the village's middle, or from across the village, makes the choice, and clicks where a building stood.</summary>
    private void AssertTheBoardStaysUnlessFar(Vector2 charter, bool fromAcross, Action choose)
    {
        Views.CameraController.CameraScroll.SetCameraPosition(fromAcross ? -2 * charter
            : charter - (Vector2.Normalize(charter) * Views.CameraMain.Size * 0.6f));
        Host.Step(2);
        var (before, aimed) = (View, Views.BoardView.GetAllBuildingSlotViews().ToDictionary(slot => slot, ScreenPoint));

        choose();

        var (moved, closer) = (Vector2.Distance(before, View) > 0.5f, Vector2.Distance(charter, View) < Vector2.Distance(charter, before) - 1);
        Assert.Equal((fromAcross, fromAcross), (moved, closer));
        if (!fromAcross)
        {
            // The click lands on the building that stood under the pointer when the choice was made.
            var target = Views.BoardView.GetAllBuildingSlotViews().First(slot => slot.Available && InSight(aimed[slot]));
            BuildingSlotContentView? reached = null;
            Views.BoardView.OnBuildigSlotClicked += (_, slot) => reached = slot;
            Host.Click(aimed[target]);
            Assert.Same(target, reached);
        }
    }
}
