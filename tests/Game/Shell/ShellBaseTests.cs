/*
 * Drives the shell through a headless host: loads asked for while another runs, a saved game that
 * cannot be opened, and the order in which Escape undoes things. The tests issue their requests,
 * let the host run until the loader is idle or for a fixed time, and then read the scene, window
 * or field that results.
 */
using Orvane.Managers;
using Orvane.Shell;
using Orvane.Simulation;

namespace Orvane.Tests;

public sealed class ShellBaseTests : WidgetFixture
{
    [Fact]
    public void AReloadWaitsForTheRunningLoadAndOpensTheSameSlot()
    {
        SavedGamesManager.Instance.SaveLocalCampaignModelOnSlot(SampleGames.Campaign(2, 1), 1);
        SavedGamesManager.Instance.SaveLocalCampaignModelOnSlot(SampleGames.Campaign(3, 2), 0);
        var loader = SceneLoader.Instance;
        loader.LoadSavedGame(1);
        loader.LoadSavedGame(0);
        loader.ReloadGameplayScene(multiplayerGame: false);
        HashSet<Node> scenes = [];
        // The `is var _` part matches whatever Add returns, so the condition collects the current
        // root at each check and ends only when loading does.
        Host.RunUntil(() => scenes.Add(Scenes.Root) is var _ && !loader.IsSceneLoading);

        Assert.Equal(["", "Gameplay", "Gameplay"], scenes.Select(scene => scene.Name));
        // The request for slot 0 arrived during the first load and was dropped, so three requests
        // give two Gameplay scenes, both on slot 1.
        Assert.Equal(1, SavedGamesManager.Instance.CurrentOpenedGameId);
    }

    [Fact]
    public void ASaveThatCannotBeReadLeadsToTheMenuAndAMessage()
    {
        SceneLoader.Instance.LoadSavedGame(3);
        Host.RunUntil(() => !SceneLoader.Instance.IsSceneLoading);

        Assert.Equal("Menu", Scenes.CurrentName);
        Assert.True(PopUpWindowWithMessage.Instance.IsVisbile);
    }

    [Fact]
    public void EscapeClosesThePopUpThenLeavesTheFieldThenGoesBack()
    {
        var (first, second, navigator) = (new Screenful(), new Screenful(), new MainMenuNavigator());
        first.settingsWindow = second;
        Show(navigator.Fill().With(first, second));
        navigator.swtichToWindow(first);
        Host.Run(0.5f);
        Press(first.settingsButton, Device.Gamepad);
        Host.Run(0.5f);
        Assert.True(second.Field.Selectable().Selected);

        PopUpWindowWithMessage.ShowUnkownErrorPopUp();
        Escape();
        Assert.False(PopUpWindowWithMessage.Instance.IsVisbile);
        Press(second.Field);
        Escape();
        Assert.Equal((false, true), (second.Field.IsEditing, second.Node.Active));
        // The edit has ended, so Return reaches the window; with the bumper that makes two
        // confirmations.
        Host.Press(Key.Return);
        Pad(PadButton.RightBumper);
        Assert.Equal(2, second.Confirmations);
        Escape();
        Assert.Equal((true, false), (first.Node.Active, second.Node.Active));
    }

    private void Escape()
    {
        Host.Press(Key.Escape);
        Host.Run(1);
    }

    private sealed class Screenful : MainMenuWindowTemplate
    {
        /// <summary>
        /// Property initialisers run before the constructor body, so Field is set when buildWindow
        /// takes it.
        /// </summary>
        public Screenful() => buildWindow("OK", null, 600, "OK", Field);

        public TextField Field { get; } = Kit.Field();
        public int Confirmations { get; private set; }

        public override void OnConfirmButtonClicked() => Confirmations++;
    }
}
