/*
 * Builds a throwaway campaign around the layout held by EditedBoardState and draws it through the
 * board stage and the sky islands. Refresh does the whole job and has to be called again after the
 * layout changes, since nothing here watches for that. Between refreshes the component just moves
 * the camera with the right stick.
 */
namespace Orvane.Shell;

/// <summary>Shows the layout being prepared on the board of a campaign that is made for the purpose and never saved.</summary>
public sealed class MapEditor : Component
{
    private const float StickSpeed = 2.5f, WidestViewWithPlates = 12.4f;

    private readonly BoardStage stage = BoardStage.Create();
    private readonly MapEditorSkyIslands skyIslands = new();

    public MapEditor() => this.With(stage, skyIslands);

    public CampaignModel? CampaignModel { get; private set; }

    public void Refresh()
    {
        // The new-game data is copied because the layout and players assigned below must not end
        // up in the game being prepared.
        var (game, layout) = (NewGameDataHelper.SingletonInstance.GetCopy(), EditedBoardState.Instance.BoardBuildingsIDs);
        game.BoardAndIslandsBuildingsIDs = layout;
        game.PlayersData = [new("P_0", CharterType.ClayCharter, PlayerType.Human), new("P_1", CharterType.CoalCharter, PlayerType.Human)];
        var campaign = CampaignModel = new CampaignModel(game);
        campaign.StartNewGame();

        stage.BoardView.SimpleSetup(campaign);
        stage.BoardView.SimpleRefresh(campaign);
        skyIslands.Setup(layout.BuildingsOnIslandsIDs.SelectMany(charter => charter), campaign);
        // The island slots exist once skyIslands.Setup has run, so the joint list for canvas and
        // animations is gathered after it.
        List<BuildingSlotContentView> slots = [.. stage.BoardView.GetAllBuildingSlotViews(), .. skyIslands.IslandsSlots];
        stage.BoardCanvas.SimpleSetup(slots);
        stage.BoardCanvas.SimpleRefresh(campaign);
        stage.BoardView.BoardAnimationManager.SetBuildings(slots.Select(slot => slot.BuildingView));
    }

    protected override void OnStarted()
    {
        stage.CameraController.ChangeBoardSize(new(110, 60));
        stage.CameraScroll.SetCameraSize(WidestViewWithPlates);
    }

    protected override void OnUpdate()
    {
        if (ControllerInputManager.Instance.RightStick is var stick && stick != Vector2.Zero)
        {
            stage.CameraController.MoveCameraInDirection(stick * StickSpeed, 1);
        }
    }
}
