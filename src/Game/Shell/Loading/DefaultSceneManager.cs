/*
 * Carries out scene changes as routines with a common shape: cover the screen, load the scene,
 * finish the setup, uncover. Saved and online games converge on LoadGameplaySceneWithGameState,
 * which makes the campaign current before the gameplay scene loads. A save that cannot be read
 * goes through loadSaved to a log report, the main menu and a message. While a game loads, a
 * background service can keep an online connection alive; it is switched on with the cover and off
 * once the scene has loaded.
 */
namespace Orvane.Shell;

/// <summary>Loads scenes behind the loading screen.</summary>
public sealed class DefaultSceneManager(Component requester, LoadingSceneView loadingSceneView) : PlatformSceneManagerBase(requester,
    loadingSceneView)
{
    private const string FailedReadReport = "[Log wysłany automatycznie po nieudanym wczytaniu pliku]";

    /// <summary>
    /// Checks for an active helper before touching Instance, so offline loads get null and skip the
    /// online steps.
    /// </summary>
    private static MultiplayerHelper? Online => MultiplayerHelper.IsMultiplayerHelperInstanceActive ? MultiplayerHelper.Instance : null;

    public override bool IsGameplaySceneActive() => Scenes.CurrentName == gameplaySceneName;

    public override IEnumerator LoadNewGame(NewGameData newGameData, Action? callbackOnGameLoad, bool tutorialGame)
    {
        yield return cover(backgroundPump: true);
        // For a tutorial no campaign is made here. Otherwise the campaign is current and started
        // before the scene loads.
        if (!tutorialGame)
        {
            var campaign = new CampaignModel(newGameData);
            campaign.SetThisInstanceAsCurrent();
            campaign.StartNewGame();
        }

        yield return load(gameplaySceneName);
        setBackgroundPump(false);
        // Runs with the new scene loaded but still covered, so what the callback changes is not
        // seen happening.
        App.Guard(callbackOnGameLoad);
        GlobalPrefs.IncreaseStartedGamesCounter();
        AnalyticsHelper.LogStartGame(newGameData);
        yield return loadingSceneView.HideLoadingScreen();
    }

    public override IEnumerator LoadNextGame()
    {
        // The others may play on meanwhile, and only the room's game takes their moves while no scene listens.
        if (CampaignModel.CampaignModelInstance?.GameNetworkMode == GameNetworkMode.Online && Online is { IsConnectedAndInRoom: true })
        {
            // This path brings its own cover and uncover, so the routine ends here instead of
            // going on to the steps below.
            yield return LoadMultiplayerGame();
            yield break;
        }

        yield return cover();
        yield return load(gameplaySceneName);
        yield return loadingSceneView.HideLoadingScreen();
    }

    public override IEnumerator LoadGameplaySceneWithGameState(CampaignModel? campaignModel)
    {
        if (campaignModel == null)
        {
            // Without a game the routine ends before the cover appears, and the present scene
            // stays.
            yield break;
        }

        campaignModel.SetThisInstanceAsCurrent();
        BoardView.ReadArtAhead(campaignModel.Board);
        yield return cover(backgroundPump: true);
        yield return load(gameplaySceneName);
        setBackgroundPump(false);
        yield return loadingSceneView.HideLoadingScreen();
    }

    /// <summary>
    /// Not an iterator, so the save is read as soon as the method is called, before the first step
    /// of the returned routine. LoadSavedGame works the same way.
    /// </summary>
    public override IEnumerator LoadAutoSaveGame(bool formatedString) =>
        loadSaved(readingArtAhead(GameDataManager.GetAutosavedLocalCamapignModel), null);

    public override IEnumerator LoadSavedGame(int id) => loadSaved(readingArtAhead(() => GameDataManager.GetSpecificSavedGame(id)), id);

    public override IEnumerator LoadMultiplayerGame()
    {
        yield return Wait.EndOfFrame;
        var campaign = Online?.GetModelForCurrentRoom();
        try
        {
            SavedGamesManager.Instance.SaveMultiCampaignModel(campaign);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The room holds the game; the local copy only serves reports.
            Log.Warning($"The online game was not stored: {error.Message}");
        }

        // Outside the try because C# allows no yield return in a try block that has a catch. A
        // failed write therefore still leads on to the game.
        yield return LoadGameplaySceneWithGameState(campaign);
    }

    public override IEnumerator ReloadGameplayScene(CampaignModel? campaignModel, bool multiplayerGame, bool withError)
    {
        // Passes the open slot's id along, so that a null campaign is reported against that slot.
        if (!multiplayerGame) return loadSaved(campaignModel, SavedGamesManager.Instance.CurrentOpenedGameId);

        Log.Info("reload gameplay scene");
        return LoadMultiplayerGame();
    }

    public override IEnumerator LoadMainMenu(WindowToLoad windowToLoad)
    {
        yield return cover();
        yield return load(mainMenuSceneName);
        Scenes.Find<MainMenuNavigator>()?.SwitchToWindow(windowToLoad);
        var fillers = Scenes.FindAll<ScaleToFillParentCanvas>();
        // A filler that is no longer live counts as finished; otherwise one destroyed before its
        // first fill would keep the loading screen up forever.
        yield return Wait.Until(() => fillers.All(filler => filler.InitialFillIsDone || !filler.IsLive));
        yield return loadingSceneView.HideLoadingScreen();
    }

    public override IEnumerator ReloadMainMenu(WindowToLoad windowToLoad) => LoadMainMenu(windowToLoad);

    public override IEnumerator LoadMapEditor(Dictionary<string, object>? launchEditorParameters)
    {
        yield return cover();
        yield return load(editorSceneName);
        Scenes.Find<MapEditorUI>()?.SetupLaunchEditorParameters(launchEditorParameters);
        setBackgroundPump(false);
        yield return loadingSceneView.HideLoadingScreen();
    }

    // The board's own art does not depend on the save, so it is read while the save is.
    private static CampaignModel? readingArtAhead(Func<CampaignModel?> read)
    {
        BoardView.ReadArtAhead(null);
        return read();
    }

    // Keeps the connection alive from another thread while this one is busy.
    private static void setBackgroundPump(bool on)
    {
        if (Online is { IsConnected: true } online)
        {
            online.SetBackgroundService(on);
        }
    }

    /// <summary>
    /// Not an iterator either: localization and the background service are dealt with at the call,
    /// and the fade runs when the caller yields the result.
    /// </summary>
    private IEnumerator cover(bool backgroundPump = false)
    {
        refreshLocalizationFile();
        if (backgroundPump) setBackgroundPump(true);
        return loadingSceneView.ShowLoadingScreen();
    }

    private IEnumerator load(string sceneName)
    {
        // Callers yield the cover first, so unused resources are released while the loading screen
        // hides the scene.
        Resources.ReleaseUnused();
        return loadingSceneView.FillLoadingPercentage(Scenes.LoadInBackground(sceneName));
    }

    private IEnumerator loadSaved(CampaignModel? campaign, int? slot)
    {
        if (campaign != null)
        {
            yield return LoadGameplaySceneWithGameState(campaign);
            yield break;
        }

        // Looked up before the menu load replaces the current scene.
        var sender = Scenes.Find<LogsSender>();
        if (slot is { } id)
        {
            sender?.SendLogToServer(FailedReadReport, id, "", true);
        }
        else
        {
            sender?.SendLogToServer(FailedReadReport, true, "", true);
        }

        // Runs inside the current request and not as a new one in the queue. Waiting for it lets
        // the message appear over the finished menu instead of behind the loading screen.
        yield return ReloadMainMenu(WindowToLoad.MainMenu);
        PopUpWindowWithMessage.Instance.ShowAndLocalize("LKey_Save Unreadable", PopUpWindowWithMessage.OperationFailedLocalizationKey);
    }
}
