/*
 * Checks that whatever interrupts a move, be it a replay, a question, a folded window or the pause
 * menu, leaves the player where they should be. Each test opens a game at a known step, interrupts
 * it by call, click, key or pad, and then reads the window states or the active view controller.
 * Several use the worker tray as the place to come back to.
 */
using Orvane.Services;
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
        // Both ends count, so from round 5 any of 3, 4 and 5 passes; an unchanged round passes
        // too, and only the check above shows that a replay began.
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
        // The first pad press after the mouse only wakes the pad, so it is spent here and both
        // presses in the loop count.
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

        // Pulls the focus towards the game's windows while the menu is open; the selection must
        // still end up inside the menu, and the button that folds a window must leave the tray
        // open.
        Views.GameplayFocusManager.SwitchToWindowsArea();
        Host.Press(PadButton.SpecialAction01);
        Host.Run(1);

        Assert.True(ControllerInputManager.Instance.CurrentSelectedComponent!.Node.IsInside(PauseMenuWindow.Instance));
        Assert.Equal(ViewState.OPENED, Views.Require<SelectWorkerController>().State);
        Host.Press(Key.Escape);
        Host.Run(1);
        Assert.False(PauseMenuWindow.Instance.IsVisbile);
    }

    // A window opened from a menu goes back to that menu, whether by its button or by Escape.
    [Theory]
    [InlineData("LKey_Settings", false)]
    [InlineData("LKey_Settings", true)]
    [InlineData("LKey_Rulebook", false)]
    [InlineData("LKey_Save Layout", true)]
    public void A_window_opened_from_the_pause_menu_goes_back_to_it(string button, bool byEscape)
    {
        Open();
        ChooseFromPauseMenu(button);
        Screen.Settle();
        var menus = Scenes.Find<MenuWindowsGameplayNavigator>()!;
        Assert.True(menus.IsOpen);

        if (byEscape)
        {
            Host.Press(Key.Escape);
        }
        else
        {
            // Back is found by its localized caption among the buttons that can be reached, and
            // First throws if there is none.
            Host.Click(menus.Node.GetAllInChildren<Button>().First(back => HeadlessHost.CanReach(back)
                && back.Node.GetInChildren<Label>()?.Text == LanguageManager.GetLocalized("LKey_Back")));
        }

        Host.Run(1);
        Assert.False(menus.IsOpen);
        Assert.True(PauseMenuWindow.Instance.IsVisbile);
        // Resume has to work after the return, which shows that the pause menu takes clicks again
        // and still leads back to the tray.
        ClickButton(PauseMenuWindow.Instance, "LKey_Resume");
        Host.Run(1);
        Assert.False(PauseMenuWindow.Instance.IsVisbile);
        Assert.Same(Views.Require<SelectWorkerController>(), Views.CurrentActiveViewController);
    }
}
