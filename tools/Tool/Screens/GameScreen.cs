using Orvane.BoardScene;
using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.HUD;
using Orvane.Logic;
using Orvane.Services;
using Orvane.Shell;
using Orvane.Simulation;

namespace Orvane.Tool;

/// <summary>The real game screen in the headless host, worked by the mouse as a player would.</summary>
internal sealed class GameScreen
{
    private readonly HeadlessHost host;

    public GameScreen(HeadlessHost host, CampaignModel campaign)
    {
        this.host = host;
        GlobalPrefs.PlayerTurnTutorialSeen = true;
        campaign.SetThisInstanceAsCurrent();
        Scenes.Load(PlatformSceneManagerBase.gameplaySceneName);
        host.Step(2);
    }

    /// <summary>Whether the clock stands still while a computer player plans.</summary>
    public bool WaitsForPlanning { get; init; } = true;

    public static CampaignModel Campaign => CampaignModel.CampaignModelInstance!;
    public static GameModel Game => Campaign.CurrentGame;
    public static ViewControllersManager Views => Scenes.Find<ViewControllersManager>()!;
    public static GameplayController Controller => Views.GameplayController;
    public static CharacterPanelController Character => Views.CharacterPanelController;

    /// <summary>A first game against computers, at the start of the human's turn in that round.</summary>
    public static CampaignModel AtHumanTurn(int round = 2, int players = 3, int seed = 3)
    {
        var driver = new RandomDriver(SampleGames.AgainstComputers(players, seed), seed);
        driver.PlayUntil(game => game.RoundNumber >= round && IsTurnStart(game) && game.CurrentPlayerInTurn.PlayerType == PlayerType.Human
            && game.CurrentPlayerInTurn.Workers.GetAmountOfAvaibleWorkers() > 0);
        return driver.Campaign;
    }

    public static bool IsTurnStart(GameModel game) =>
        game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.SelectWorkerOrReturn };

    /// <summary>Runs until something holds, dismissing what other players' moves show.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 120) => host.RunUntil(
        () =>
        {
            (WaitsForPlanning ? Scenes.Find<AIHelper>() : null)?.Planning?.Wait();
            (Controller.AIOrNotLocalPlayerProceedingItsTurn ? WayOn(Views.CurrentActiveViewController) : null)?.Submit();
            return condition();
        }, seconds);

    /// <summary>Runs until the game waits for the human, and what it shows has come to rest.</summary>
    public void Settle()
    {
        do
        {
            RunUntil(() => Controller.IsWaitingForPlayer);
            host.Run(1.5f);
        }
        while (!Controller.IsWaitingForPlayer);
    }

    public void ChooseWorker()
    {
        host.Click(Views.Require<SelectWorkerController>().View.WorkerSlots.First(slot => slot.WorkerCount > 0));
        Settle();
    }

    public void Click(BuildingSlotContentView slot)
    {
        Views.CameraController.CameraScroll.SetCameraPosition(slot.Node.WorldPosition);
        host.Step(2);
        host.Click(Views.CameraMain.WorldToScreen(slot.Node.WorldPosition));
    }

    /// <summary>Sends a worker to a building that gives a good for nothing, and waits for the turn's confirmation.</summary>
    public void UseBasicBuilding()
    {
        ChooseWorker();
        Click(Views.BoardView.GetAllBuildingSlotViews().First(
            slot => slot.Available && CampaignChest.GetBasicBuildingIds().Contains(slot.SlotModel!.BuildingId)));
        RunUntil(() => Controller.CurrentState is ConfirmEndTurnState);
        Settle();
    }

    public void Confirm() => host.Click(Character.ConfirmBigTurnButton);

    private static SceneObject? WayOn(ViewController? window) => window switch
    {
        { State: ViewState.CLOSED } or { IsChangingState: true } => null,
        StoryWindow story => story.continueButton,
        OpenCrateWindowController { View: var crate } =>
            crate.closeButton.Interactable ? crate.closeButton : crate.allCardsFromChestScroll.Cards[^1],
        _ => null,
    };
}
