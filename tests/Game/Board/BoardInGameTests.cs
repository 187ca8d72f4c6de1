using Orvane.BoardScene;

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
    public void AFrameDrawnOnlyWhereItChangedLooksAsIfDrawnWhole()
    {
        Open(Tool.BoardGallery.Crowded());
        var pause = Views.UpperPanelController.Node.GetAllInChildren<Button>().First(button => button.Node.Name == "Pause");
        var walker = Views.BoardView.Node.GetAllInChildren<AnimatedWorkerView>().Select(worker => worker.Node)
            .MinBy(node => System.Numerics.Vector2.Distance(Views.CameraMain.WorldToScreen(node.WorldPosition), Engine.Screen.Size / 2))!;
        using var kept = new RenderTexture((int)Engine.Screen.Width, (int)Engine.Screen.Height);
        var frame = new KeptFrame();
        var inParts = 0;

        // In bands on several threads, however little is drawn, as a frame that draws much is.
        var bands = (Engine.Renderer.Bands, Engine.Renderer.BandsFrom);
        (Engine.Renderer.Bands, Engine.Renderer.BandsFrom) = (4, 0);
        try
        {
            // The ground first shown is drawn scaled, and then copied at its size on screen, one piece a frame, each a large part of the
            // screen: those frames are compared, but not counted, for how many of them draw more than a quarter depends on where the view
            // stands.
            for (var step = -Views.BoardView.Node.GetAllInChildren<GroundSprite>().Count; step < 16; step++)
            {
                DrawFrame(step);
            }
        }
        finally
        {
            (Engine.Renderer.Bands, Engine.Renderer.BandsFrom) = bands;
        }

        // The villagers and the buildings move in every frame, and little else does.
        Assert.Equal(12, inParts);

        void DrawFrame(int step)
        {
            if (step >= 12)
            {
                // Then the camera pans, and every frame is drawn whole; once it zooms as well. The ground makes its copies for a new zoom
                // in the frame after it, so a second drawing of that frame does not look like the first, and it is not compared.
                Scroll.SetCameraPosition(Scroll.MainCamera.Node.WorldPosition + new System.Numerics.Vector2(0.37f, -0.21f));
                Scroll.SetCameraSize(Scroll.MainCamera.Size * (step == 13 ? 1.07f : 1));
            }

            if (step == 3)
            {
                Host.Hover(pause);
            }

            if (step == 7)
            {
                Character.SpeechBubble.SetText("Twelve frames, each drawn twice.");
            }

            walker.Position += step >= 0 ? new System.Numerics.Vector2(0.45f, 0.15f) : default;
            Host.Step();
            kept.DrawScreen(frame);
            using var whole = Host.Capture();
            using var drawn = kept.Snapshot();
            using var expected = whole.Snapshot();
            Assert.True(step == 13 || drawn.PeekPixels().GetPixelSpan().SequenceEqual(expected.PeekPixels().GetPixelSpan()),
                $"Frame {step} differs.");
            inParts += step is >= 0 and < 12 && frame.PixelsDrawn < Engine.Screen.Width * Engine.Screen.Height / 4 ? 1 : 0;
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
