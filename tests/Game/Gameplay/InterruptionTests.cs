using Orvane.Shell;

namespace Orvane.Tests;

/// <summary>What comes between a player and their move.</summary>
public sealed class InterruptionTests : StateTest
{
    [Fact]
    public void AReplayAtTheGamesOwnStepGoesBackOneRound()
    {
        var driver = new Simulation.RandomDriver(Simulation.SampleGames.SingleGame(3, seed: 1), 1);
        driver.PlayUntilExpected(SimpleEAROrActionType.TriggerEndGame);
        Open(driver.Campaign);
        var round = Game.RoundNumber;

        ChooseFromPauseMenu("LKey_Replay Last Round");

        Assert.True(Controller.ProceedingReplay);
        Assert.InRange(Game.RoundNumber, round - 2, round);
    }

    [Fact]
    public void AQuestionOverTheTrayHandsBackToIt()
    {
        Open();
        var question = Views.Require<PopupWindowController>();
        question.Open();
        question.Close();

        Assert.Same(Views.Require<SelectWorkerController>(), Views.CurrentActiveViewController);
    }

    [Fact]
    public void OneButtonMinimizesAWindowAndTheNextPressBringsItBack()
    {
        OpenAt(step => step is SimpleEAR { Type: SimpleEAROrActionType.PutQuota });
        Host.Press(PadButton.LeftStickPressed);

        foreach (var state in (ViewState[])[ViewState.CLOSED, ViewState.OPENED])
        {
            Host.Press(PadButton.SpecialAction01);
            Host.Run(1);
            Assert.Equal(state, Views.Require<QuotaWindowController>().State);
        }
    }

    [Fact]
    public void ThePauseMenuKeepsTheGamepadFromTheGameAndEscapeClosesIt()
    {
        Open();
        Host.Press(PadButton.LeftStickPressed);
        Host.Press(Key.Escape);
        Host.Run(1);

        Views.GameplayFocusManager.SwitchToWindowsArea();
        Host.Press(PadButton.SpecialAction01);
        Host.Run(1);

        Assert.True(ControllerInputManager.Instance.CurrentSelectedComponent!.Node.IsInside(PauseMenuWindow.Instance));
        Assert.Equal(ViewState.OPENED, Views.Require<SelectWorkerController>().State);
        Host.Press(Key.Escape);
        Host.Run(1);
        Assert.False(PauseMenuWindow.Instance.IsVisbile);
    }
}
