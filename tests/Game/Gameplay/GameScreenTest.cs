/*
 * Starts a headless host, puts the real game screen on it and gives derived tests shortcuts to
 * read and click it. A test calls Open before it uses Screen, and host settings made before that,
 * such as the screen size, already hold when the screen is built. Position, SavedPosition and Hint
 * are read afresh on each access, so a test that compares before and after must keep the earlier
 * value.
 */
using Orvane.Managers;
using Orvane.Services;
using Orvane.Shell;

namespace Orvane.Tests;

/// <summary>The real game screen, on a game of one human against two computers.</summary>
public abstract class GameScreenTest : IDisposable
{
    protected HeadlessHost Host { get; } = Headless.Start();

    private protected GameScreen Screen { get; private set; } = null!;

    protected static string Position => GameScreen.Game.ToJson();
    protected static string? SavedPosition => GameDataManager.GetAutosavedLocalCamapignModel()?.CurrentGame.ToJson();
    protected static string Hint => GameScreen.Character.SpeechBubble.Text;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static bool MessageShows(string key) => PopUpWindowWithMessage.IsAnyInstanceLive
        && PopUpWindowWithMessage.Instance is { IsVisbile: true } box && box.MessageLabel?.Text == LanguageManager.GetLocalized(key);

    protected void Open(CampaignModel? campaign = null)
    {
        Screen = new(Host, campaign ?? GameScreen.AtHumanTurn());
        Screen.Settle();
    }

    protected int Logged(string start) => Host.LogEntries.Count(entry => entry.Message.StartsWith(start, StringComparison.Ordinal));

    protected void ChooseFromPauseMenu(string key)
    {
        Host.Click(GameScreen.Views.UpperPanelController.Node.GetAllInChildren<Button>().First(button => button.Node.Name == "Pause"));
        Host.Run(0.6f);
        ClickButton(PauseMenuWindow.Instance, key);
    }

    /// <summary>
    /// Goes from the first label with the localized text up to the button around it; First throws
    /// when no label inside carries that text.
    /// </summary>
    protected void ClickButton(SceneObject within, string key) => Host.Click(within.Node.GetAllInChildren<Label>()
        .First(label => label.Text == LanguageManager.GetLocalized(key)).Node.GetInParents<Button>()!);

    protected void AnswerMessage()
    {
        Host.Run(0.6f);
        Host.Click(PopUpWindowWithMessage.Instance.ConfirmButton!);
    }
}
