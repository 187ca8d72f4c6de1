using Orvane.Services;

namespace Orvane.Tests;

/// <summary>The game screen on a campaign of humans, played up to some step.</summary>
public abstract class StateTest : GameScreenTest
{
    /// <summary>What the log says whenever the game refuses what the player tried.</summary>
    protected const string Refusal = "Analytics: GameplayErrorMessage";

    protected StateTest() => Host.FrameTime = 0.05f;

    protected static ExpectedActionResult? Step => GameScreen.Game.GetFirstExpectedAction();

    private protected ScreenPlayer Player => new(Host, Screen, seed: 1);

    protected void OpenAt(Func<ExpectedActionResult?, bool> wanted) => Open(StatesGallery.PlayedTo(wanted));

    protected void Click(SceneObject item)
    {
        Host.Click(item);
        Screen.Settle();
    }

    protected void Send(BoardScene.BuildingSlotContentView building)
    {
        Screen.Click(building);
        Host.Run(2);
        Screen.Settle();
    }

    // A first arrow only wakes the keys' selection, as it does for a player; any other key does what it says at once.
    protected void Keys(params Key[] keys) => Array.ForEach(keys, key =>
    {
        Host.Press(key);
        Host.Run(0.5f);
        Screen.Settle();
    });

    protected void Press(string captionKey) => Click(ScreenPlayer.Front!.Node.GetAllInChildren<Label>()
        .Where(label => label.IsLive && label.Text == LanguageManager.GetLocalized(captionKey))
        .Select(label => label.Node.GetInParents<Button>()).OfType<Button>().Single());
}
