/*
 * Queues requests for scene changes and runs them one at a time through the platform's scene
 * manager. The public methods wrap their work in a delegate and hand it to request, which drops
 * duplicates and starts the runner if the queue was empty. Work inside a delegate happens when its
 * turn comes, not when it is asked for. One instance survives scene changes, and it is created
 * from its template on first use.
 */
using System.Runtime.CompilerServices;

namespace Orvane.Shell;

/// <summary>The one place where scenes change. Loads run one after another, behind the loading screen.</summary>
public sealed class SceneLoader : Component
{
    public const string prefabPath = "Prefabs/Scene Loader Canvas";

    private static SceneLoader? singletonInstance;

    private readonly PlatformSceneManagerBase platformSpecificSceneManager;
    /// <summary>
    /// The load in progress stays at the head until it is finished, so Count includes it and
    /// IsSceneLoading holds throughout.
    /// </summary>
    private readonly Queue<(string Kind, Func<IEnumerator> Steps)> loads = [];

    private SceneLoader(LoadingSceneView loadingSceneView) =>
        platformSpecificSceneManager = new DefaultSceneManager(this, loadingSceneView);

    public static SceneLoader Instance => singletonInstance.OrNull() ?? Templates.Create<SceneLoader>(prefabPath);

    public static bool IsInstanceActive => singletonInstance.Exists();

    public bool IsSceneLoading => loads.Count > 0;

    public bool IsInGameplayScene() => platformSpecificSceneManager.IsGameplaySceneActive();

    public void LoadNewGame(NewGameData newGameData, Action? callbackOnGameLoad = null) =>
        request(() => platformSpecificSceneManager.LoadNewGame(newGameData, callbackOnGameLoad, tutorialGame: false));

    public void LoadNextGame() => request(platformSpecificSceneManager.LoadNextGame);

    public void LoadMapEditor(Dictionary<string, object>? launchEditorParameters) =>
        request(() => platformSpecificSceneManager.LoadMapEditor(launchEditorParameters));

    public void LoadAutosavedGame(bool formatedString = false) =>
        request(() => platformSpecificSceneManager.LoadAutoSaveGame(formatedString));

    public void LoadSavedGame(int id) => request(() => platformSpecificSceneManager.LoadSavedGame(id));

    public void LoadMainMenu(WindowToLoad windowToLoad = WindowToLoad.MainMenu) => request(() =>
    {
        // Part of the delegate, so the new-game data is reset when this load starts and not while
        // an earlier one may still need it. The basic settings window goes on editing that data,
        // so it is kept for it.
        if (windowToLoad != WindowToLoad.SingleGameBasicSettings)
        {
            NewGameDataHelper.ResetSingletonInstance();
        }

        return platformSpecificSceneManager.LoadMainMenu(windowToLoad);
    });

    /// <summary>Keeps the new-game data being prepared.</summary>
    public void ReloadMainMenu(WindowToLoad windowToLoad = WindowToLoad.MainMenu) =>
        request(() => platformSpecificSceneManager.ReloadMainMenu(windowToLoad));

    public void LoadMultiplayerGame()
    {
        // Checked when asked, not when run: outside a room the request is dropped without a
        // message.
        if (MultiplayerHelper.IsMultiplayerHelperInstanceActive && MultiplayerHelper.Instance.IsConnectedAndInRoom)
        {
            request(platformSpecificSceneManager.LoadMultiplayerGame, repeatable: true);
        }
    }

    /// <summary>Starts the scene afresh from the room's game, or from the slot that is open.</summary>
    public void ReloadGameplayScene(bool multiplayerGame, bool hardReload = true) => request(
        () => platformSpecificSceneManager.ReloadGameplayScene(
            multiplayerGame
                ? null : GameDataManager.GetSpecificSavedGame(SavedGamesManager.Instance.CurrentOpenedGameId), multiplayerGame, hardReload),
        repeatable: true);

    protected override void OnCreated()
    {
        // The first instance registers itself and outlives scene changes; a later one finds the
        // place taken and destroys its own node.
        singletonInstance = singletonInstance.OrNull() ?? this;
        (singletonInstance == this ? (Action)Node.KeepAcrossScenes : Node.Destroy)();
    }

    [Template(prefabPath)]
    private static SceneLoader Create()
    {
        var view = LoadingSceneView.Create();
        return Kit.Canvas(CanvasOrder.LoadingScreen, view).Named("Scene Loader").Node.Add(new SceneLoader(view));
    }

    // Asking again for what is already on its way is a double press, and must not start a second game.
    private void request(Func<IEnumerator> steps, bool repeatable = false, [CallerMemberName] string kind = "")
    {
        // The kind is the calling method's name and arguments are not compared: LoadSavedGame(5)
        // is dropped while LoadSavedGame(3) waits or runs. Repeatable requests skip this test.
        if (repeatable || loads.All(load => load.Kind != kind))
        {
            loads.Enqueue((kind, steps));
            // A count of one means the queue was empty and no runner is active. With more, the
            // present runner will reach the new entry.
            if (loads.Count == 1)
            {
                StartRoutine(runLoads());
            }
        }
    }

    private IEnumerator runLoads()
    {
        // Peeks first and dequeues after the load. Removing the entry earlier could empty the
        // queue in mid-load, and the next request would then start a second runner beside this
        // one.
        for (; loads.TryPeek(out var load); loads.Dequeue())
        {
            // A routine of its own, so that a load that fails does not hold up all later ones.
            yield return StartRoutine(run(load.Steps));
        }

        static IEnumerator run(Func<IEnumerator> steps)
        {
            // The delegate is called in here and not in the loop, because some loads read a save
            // during the call itself, and a failure there must end this routine alone.
            yield return steps();
        }
    }
}
