/*
 * Builds the menu scene in one pass. The navigator sits on the camera's node and is handed its
 * windows as they are created, while windows that need each other receive the same instance
 * through their constructors. The canvas holds the windows, and the returned group adds the
 * background, sound, pop-up and chat helpers around it.
 */
namespace Orvane.Shell;

/// <summary>The scene that the game opens on: the cover, the main screen and every menu window.</summary>
public static class MenuScene
{
    [Template(PlatformSceneManagerBase.mainMenuSceneName)]
    private static Node Create()
    {
        var camera = new Camera { Background = Theme.Bar, Size = MainMenuBackgroundView.defaultCameraSize };
        var navigator = camera.Node.Add(new MainMenuNavigator());
        // These are made ahead because more than one place uses them: the sender, for instance,
        // goes to the feedback window and into the scene itself.
        var (sender, language, seats) = (new LogsSender(), new SelectLanguageWindow(), new PlayersSettings());
        var (settings, advanced, promotions) = (new SettingsWindow(language), new SingleGameAdvancedSettings(), new PromotionWindow());
        var publisher = new PublisherWindow();
        // The chained assignments let one window serve two of the navigator's routes, such as
        // campaign and single-game loading.
        MainMenuWindowTemplate[] setUp =
        [
            navigator.localCampaingGamesWindow = navigator.localSingleGamesWindow = new LoadGameWindow(),
            navigator.chooseCharacterWindow = new ChooseCharacterWindow(seats),
            seats,
            navigator.newSingleGameSettingsWindow = navigator.singleGameBasicSettingsWindow = new SingleGameBasicSettingsCreate(advanced),
            advanced,
        ];
        // The windows of this list share the one settings window, which the navigator also gets.
        Array.ForEach(setUp, window => window.settingsWindow = settings);
        // The main menu is set as the currently opened window from the start, so the navigator's
        // first switch begins from a known state.
        var canvas = MainCanvasManager.Create(0,
        [
            navigator.currentlyOpenedWindow = navigator.mainMenu = new MainMenu(navigator, promotions),
            .. setUp,
            navigator.settingsWindow = settings,
            language,
            navigator.helpWindow = new RulebookWindow(),
            navigator.feedbackWindow = new FeedbackWindow(sender),
            navigator.creditsWindow = new CreditsWindow(publisher),
            publisher,
            promotions,
            .. OnlineMenu.Create(navigator, advanced),
        ]);
        return Kit.Group(
            camera, new MainMenuBackgroundView(camera), canvas, Tooltip.Create(), MusicLooper.Create(), sender,
                new LocalizationDownloader(),
            new LanguageSettingsDetector(navigator, language), new FirstPopUpDisplayer(),
            ChatAndNotificationsController.Create(MainMenu.CornerReach));
    }
}
