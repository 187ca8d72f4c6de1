using Orvane.BoardScene;
using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.HUD;
using Orvane.Logic;
using Orvane.UI;
using static Orvane.Tool.GameScreen;

namespace Orvane.Tests;

/// <summary>The board under the bars, panels and windows of the real game screen.</summary>
public sealed class BoardInGameTests : GameScreenTest
{
    private static CameraScroll Scroll => Views.CameraController.CameraScroll;

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1244, 933)]
    public void NoSlotStaysBehindTheInterfaceAtAnyZoom(int width, int height)
    {
        Host.ScreenSize = new(width, height);
        Open(AtHumanTurn(players: 6));
        Screen.UseBasicBuilding();
        var (slots, clicked) = (Views.BoardView.GetAllBuildingSlotViews(), new List<BuildingSlotContentView>());
        Views.BoardView.OnBuildigSlotClicked += (_, slot) => clicked.Add(slot);
        foreach (var size in (float[])[5.5f, 9, 17.5f])
        {
            clicked.Clear();
            Scroll.SetCameraSize(size);
            foreach (var slot in slots)
            {
                Screen.Click(slot);
                Host.Tap(Views.CameraMain.WorldToScreen(slot.Node.WorldPosition));
            }

            Assert.Equal(slots.SelectMany(slot => Enumerable.Repeat(slot.Node.Path, 2)), clicked.Select(slot => slot.Node.Path));
        }
    }

    [Fact]
    public void AHeaderOpensItsCharter()
    {
        Open();
        Scroll.SetCameraSize(15);
        Scroll.SetCameraPosition(default);
        Host.Run(1);
        Host.Click(Views.BoardCanvas.CharterHeadersManager.getCharterHeaderViewOfType(CharterType.CoalCharter)!);
        Host.Run(1);
        var window = Views.Require<PlayerBuildingsWindowController>();
        Assert.Equal(ViewState.OPENED, window.State);
        Assert.Contains(window.Node.GetAllInChildren<Label>(),
            label => label.Text.Contains(PlayerBuildingsWindowController.GetCharterName(CharterType.CoalCharter, Campaign)));
    }

    [Fact]
    public void ThePlatesKeptBetweenMovesEqualFreshOnes()
    {
        Open(AtHumanTurn(round: 3));
        var checks = 0;
        new Tool.ScreenPlayer(Host, Screen, seed: 1).PlayUntil(() =>
        {
            if (Controller.CurrentState is ChooseOrCollectWorkersState)
            {
                var kept = Icons();
                Views.BoardCanvas.Refresh(forceRefresh: true);
                Assert.Equal(Icons(), kept);
                checks++;
            }

            return checks == 6;
        });

        static List<string?> Icons() => [.. Views.BoardCanvas.Overlays
            .SelectMany(plate => plate.Node.GetAllInChildren<BuildingSlotUIResource>())
            .SelectMany(icon => icon.Node.GetAllInChildren<Image>()).Select(image => image.Sprite?.Name)];
    }
}
