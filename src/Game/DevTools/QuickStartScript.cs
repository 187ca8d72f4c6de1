namespace Orvane.DevTools;

/// <summary>Starts a game without the menus.</summary>
public static class QuickStartScript
{
    public static void StartGameplay() => SceneLoader.Instance.LoadNewGame(NewGameDataHelper.CreateQuickGameData());
}
