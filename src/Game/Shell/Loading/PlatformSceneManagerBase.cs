/*
 * Defines the scene changes that SceneLoader can ask of a platform, each returned as a routine
 * that SceneLoader runs when its turn in the queue comes. It also keeps the scene names and the
 * two objects an implementation works with: the requesting component and the loading screen.
 */
namespace Orvane.Shell;

/// <summary>How a platform carries out the scene loader's requests, each as a routine.</summary>
public abstract class PlatformSceneManagerBase(Component requester, LoadingSceneView loadingSceneView)
{
    public const string mainMenuSceneName = "Menu";
    public const string gameplaySceneName = "Gameplay";
    /// <summary>
    /// Has to stay a constant, because MapEditorUI uses it as an attribute argument.
    /// </summary>
    public const string editorSceneName = "Editor";

    protected Component requester { get; } = requester;
    protected LoadingSceneView loadingSceneView { get; } = loadingSceneView;

    public abstract IEnumerator LoadNewGame(NewGameData newGameData, Action? callbackOnGameLoad, bool tutorialGame);

    public abstract IEnumerator LoadNextGame();

    public abstract IEnumerator LoadMapEditor(Dictionary<string, object>? launchEditorParameters);

    public abstract IEnumerator LoadAutoSaveGame(bool formatedString);

    public abstract IEnumerator LoadSavedGame(int id);

    public abstract IEnumerator LoadMultiplayerGame();

    /// <summary>
    /// The campaign may be null, for instance when no room has a game to give, so an implementation
    /// has to cope with that.
    /// </summary>
    public abstract IEnumerator LoadGameplaySceneWithGameState(CampaignModel? campaignModel);

    public abstract IEnumerator LoadMainMenu(WindowToLoad windowToLoad);

    public abstract IEnumerator ReloadMainMenu(WindowToLoad windowToLoad);

    public abstract IEnumerator ReloadGameplayScene(CampaignModel? campaignModel, bool multiplayerGame, bool withError);

    public abstract bool IsGameplaySceneActive();

    protected static void refreshLocalizationFile()
    {
        // Localization is reloaded just when a new file has been downloaded, so an ordinary scene
        // change skips that work.
        if (LocalizationDownloader.Instance.NewLocalizationFileDownloaded)
        {
            Localization.Refresh();
        }
    }
}
