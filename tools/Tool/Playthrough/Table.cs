using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.HUD;
using Orvane.Logic;
using Orvane.OnlineMultiplayer;
using Orvane.Shell;
using Orvane.UI;

namespace Orvane.Tool.Playthroughs;

/// <summary>What the player reads off the game. Nothing here changes it.</summary>
internal static class Table
{
    private static ViewControllersManager? views;

    /// <summary>A scene is loading, or the game waits for the server with the loading pop-up, as it does while it gets back to its room.</summary>
    public static bool IsLoading => (SceneLoader.IsInstanceActive && SceneLoader.Instance.IsSceneLoading)
        || (LoadingPopUpWindow.IsAnyInstanceLive && LoadingPopUpWindow.Instance.IsVisbile);
    public static bool IsShown => Scenes.CurrentName == PlatformSceneManagerBase.gameplaySceneName;
    public static ViewControllersManager Views => views = views.OrNull() ?? GameScreen.Views;
    public static GameplayController Controller => Views.GameplayController;
    public static CharacterPanelController Character => Views.CharacterPanelController;
    public static GameplayControllerState? State => Controller.CurrentState;
    public static CampaignModel Campaign => GameScreen.Campaign;
    public static ExpectedActionResult? Step => Live.LocalStep ?? Live.Game?.GetFirstExpectedAction();
    /// <summary>
    /// Every move made in this game, each counted once: the finished sets and the done moves of every set still open. A set that
    /// interrupts a turn stands in front of it, and a count of the front set alone would fall back and name two positions alike.
    /// </summary>
    public static int MovesMade => CountMoves(Campaign.CurrentGame.TimelineModel);

    static int CountMoves(TimelineModel timeline) =>
        timeline.DoneActionsSets.Sum(set => set.Moves.Count) + timeline.ExpectedActionsSets.Sum(set => set.GetDoneActionsCount());
    public static List<BoardScene.BuildingSlotContentView> LitSlots => Views.BoardView.GetAllBuildingSlotViews().FindAll(slot => slot.Available);
    /// <summary>Online, whether the next step is another player's, so that this one can only wait.
    /// A window that shows another's move is for this one to pass on, unless it offers nothing to press, as a crate that another
    /// player opens does while it is shown. The master plays the computers.</summary>
    public static bool IsOthersMove => IsShown && !IsLoading && Campaign.GameNetworkMode == GameNetworkMode.Online && PopUp == null
        && (Front is not { } front || !front.Node.GetAllInChildren<Control>().Any(control => control.Node.Name != "Backdrop"
            && IsOffered(control)))
        && !Live.Helper.CanLocalPlayerMakeItsMovesNow()
        && !(Live.Helper.CanAnyAIMakeItsMovesNow(out _) && MultiplayerHelper.Instance.IsLocalPlayerTemporaryOrNormalMasterClient());

    public static PopUpWindow? PopUp => PopUpWindow.Visible.LastOrDefault();

    /// <summary>The rulebook, the settings or another menu window that lies over the game.</summary>
    public static MainMenuWindowTemplate? Menu => Controller.menuWindowsGameplayNavigator is { IsOpen: true } menus ? menus.currentlyOpenedWindow : null;

    public static ViewController? Window => Views.CurrentActiveViewController is { State: ViewState.OPENED } window ? window : null;

    /// <summary>What has the player's attention, unless it is the board.</summary>
    public static Component? Front => PopUp ?? Menu
        ?? (Views.OpernCrateAnimation.IsLive && Window is OpenCrateContainerWindow ? Views.OpernCrateAnimation : (Component?)Window);

    /// <summary>
    /// Something in front is on its way, as the crate's cards are while they fall: a player waits to see where it lands. The cards
    /// fall over the crate's backdrop, which stays the window in charge until they have landed, though they are not inside it.
    /// </summary>
    public static bool IsMoving => (PopUp ?? (Component?)Menu) == null && Window is OpenCrateContainerWindow { Contents: (_, var cards) }
        ? Moves(cards) : Front is { } front && Moves(front);

    private static bool Moves(Component part) => part.Node.GetAllInChildren<IAnimatable>().Exists(each => each.IsAnimating());

    public static string Situation => IsShown && !IsLoading
        ? $"{State?.GetType().Name}-{NameOf(Step)}-{Front?.GetType().Name ?? "Board"}"
        : $"{Scenes.CurrentName}-{(PopUp ?? (Component?)Scenes.Find<MainMenuNavigator>()?.currentlyOpenedWindow)?.GetType().Name}";

    /// <summary>The situation, and in a game how far it has come: what a press is aimed in.</summary>
    public static string Position => IsShown && !IsLoading ? $"{Situation} {Campaign.CurrentGameIndex}-{MovesMade}" : Situation;

    public static string NameOf(ExpectedActionResult? step) => step is SimpleEAR simple ? $"{simple.Type}" : step?.GetType().Name ?? "Nothing";

    /// <summary>Whether a control looks as if pressing it would do something.</summary>
    public static bool IsOffered(Control control) => control.AcceptsInput && ScreenAudit.IsShown(control)
        && control.Node.GetInParents<OpenCrateAnimation>() is not { AwaitsTap: false }
        && control is not ButtonWithCustomInteractability { CustomInteractable: false }
        && control.Node.Get<ControlSkin>()?.Dimmed != true;
}
