/*
 * Plays sample games by random clicks and fails when an error is logged, the game reloads with
 * one, or play stalls. The seed feeds both the campaign and the Random that picks the clicks. Each
 * pass of the loop lets ClickSomething make one click on a board slot or a button, then compares
 * the count of done actions.
 */
using Orvane.Shell;
using Orvane.Simulation;

namespace Orvane.Tests;

public sealed class ImpatientPlayerTests : GameScreenTest
{
    private const int Clicks = 3000, MostClicksWithoutAMove = 1200;

    [Theory]
    [Trait("Category", "Long")]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Clicking_anything_at_any_moment_neither_breaks_nor_stalls_the_game(int seed)
    {
        var campaign = seed % 2 == 0
            ? SampleGames.AgainstComputers(3, seed) : SampleGames.SingleGame(3, seed, playerType: PlayerType.AIEasy, humans: 2);
        _ = new GameScreen(Host, campaign);
        var (random, made, idle) = (new Random(seed), 0, 0);
        Host.FrameTime = 0.05f;
        for (var click = 0; click < Clicks && Game.GamePhaseType != GamePhaseType.Finished && !SceneLoader.Instance.IsSceneLoading; click++)
        {
            // Blocks until the computer player's planning task ends, so thread timing doesn't
            // decide what the click meets.
            Scenes.Find<AIHelper>()?.Planning?.Wait();
            ClickSomething(random);
            // Any change in the count resets idle, even a drop: from made 5, a count of 4 gives
            // (4, 0), while another 5 adds one.
            var done = Game.TimelineModel.GetDoneActionsCount();
            (made, idle) = done == made ? (made, idle + 1) : (done, 0);
            var situation = ScreenPlayer.Situation;
            Assert.True(idle < MostClicksWithoutAMove, $"Stalled in {situation}");
            Assert.True(
                Logged("Błąd") + Logged("The automatic answer") == 0 && !GameplayController.ReloadedWithError, $"Refused in {situation}");
        }

        Assert.True(Game.RoundNumber > 2 || SceneLoader.Instance.IsSceneLoading);
    }

    private void ClickSomething(Random random)
    {
        var slots = Views.BoardView.GetAllBuildingSlotViews();
        var offered = slots.FindAll(slot => slot.Available);
        // With slots on offer the board gets half of the clicks, otherwise one in twelve, and none
        // while a pop-up is visible.
        if (random.Next(offered.Count > 0 ? 2 : 12) == 0 && !PopUpWindow.Visible.Any())
        {
            var slot = Pick(offered.Count > 0 && random.Next(4) > 0 ? offered : slots);
            // The camera must move first, because the click point below is worked out from where
            // it then stands.
            Views.CameraController.CameraScroll.SetCameraPosition(slot.Node.WorldPosition);
            Host.Click(Views.CameraMain.WorldToScreen(slot.Node.WorldPosition));
            return;
        }

        // Mostly the window in front or the confirmation, or the game would never get anywhere.
        SceneObject scope = PopUpWindow.Visible.LastOrDefault() ?? (random.Next(12) switch
        {
            0 => Views,
            1 or 2 => Character,
            _ => Views.CurrentActiveViewController is { State: HUD.ViewState.OPENED } window ? window : (
                Component)Character.ConfirmBigTurnButton,
        });
        var buttons = scope.Node.GetAllInChildren<Button>().FindAll(button => button.Node.Name != "Pause" && HeadlessHost.CanReach(button));
        // Pick would throw on an empty list, so with no button in reach the click goes to the
        // middle of the screen.
        Host.Click(buttons.Count > 0 ? Pick(buttons).Node.ScreenRect.Center : Engine.Screen.Rect.Center);
        if (Scenes.Find<MenuWindowsGameplayNavigator>() is { IsOpen: true } menus)
        {
            menus.Close();
        }

        T Pick<T>(List<T> items) => items[random.Next(items.Count)];
    }
}
