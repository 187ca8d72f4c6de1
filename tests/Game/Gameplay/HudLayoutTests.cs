using Orvane.Engine;
using Orvane.HUD;
using Orvane.Tool;
using Orvane.UI;

namespace Orvane.Tests;

public sealed class HudLayoutTests : GameScreenTest
{
    [Theory]
    [InlineData(1244, 700)]
    [InlineData(1600, 900)]
    [InlineData(1920, 1080)]
    public void TheTimelineEndsBeforeTheUndoButtonHoweverLongItsWord(float width, float height)
    {
        Host.ScreenSize = new(width, height);
        Open();
        var undo = GameScreen.Character.BackButton;
        undo.Node.Require<Label>().Text = "Undo the last three steps";
        Host.Step(3);

        var timeline = GameScreen.Views.TimelineController.Node.GetAllInChildren<ScrollView>().Single().Node;
        Assert.InRange(timeline.ScreenRect.Right, 0, undo.Node.ScreenRect.Left);
    }
}
