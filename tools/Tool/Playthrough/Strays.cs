/*
 * Mixes random side actions into a play-through, such as undoing, browsing windows, resizing or
 * replaying a round. MaybeStray rolls once against the chances in All and carries out at most one
 * of them. The actions find controls in the panels, the window or the pause menu, press them
 * through Hand, and mostly let Stage come to rest before going on. Their choices draw on
 * stage.Random, so changing the table or the number of draws changes what a given seed plays.
 */
using System.Numerics;
using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.HUD;
using Orvane.Logic;
using Orvane.Shell;
using Orvane.UI;
using static Orvane.Tool.Playthroughs.Table;

namespace Orvane.Tool.Playthroughs;

/// <summary>What people do besides getting on with the game.</summary>
internal sealed class Strays(Stage stage, Hand hand)
{
    /// <summary>
    /// The first size stands twice, so it is picked two times in five.
    /// </summary>
    private static readonly Vector2[] Screens = [new(1920, 1080), new(1920, 1080), new(1244, 700), new(1440, 1080), new(2560, 1080)];

    /// <summary>
    /// The chances add up to 0.213, so about four calls in five do nothing; the sum must stay below
    /// 1 for the last entries to keep their share. The actions look up their controls when they
    /// run, not when this table is built.
    /// </summary>
    private (string Name, double Chance, Action Do)[] All => field ??=
    [
        ("undid", 0.03, () => PressIfAny(Character.BackButton)),
        ("looked into a window", 0.025, LookAround),
        ("minimized", 0.015, () => PressIfAny(Window?.View.Frame?.CloseButton)),
        ("played a card", 0.05, PlayCard),
        ("pressed what is not allowed", 0.015, PressWhatIsRefused),
        ("pressed anywhere", 0.015, hand.Fidget),
        ("double-pressed", 0.03, () => hand.DoublesNextPress = true),
        ("escaped", 0.008, hand.Escape),
        ("opened the rulebook", 0.003, () => PressIfAny(Window?.View.helpButton)),
        ("opened the settings", 0.002, ChangeSetting),
        ("replayed the round", 0.003, Replay),
        ("looked at the flame", 0.005, LookAtFlame),
        ("saved the layout", 0.001, () => ChooseInPause("LKey_Save Layout")),
        ("started again", 0.003, () => _ = Campaign.CurrentGame.RoundNumber <= 2 && ChooseInPause("LKey_Start Again")),
        ("resized", 0.004, () => stage.Resize(stage.Pick(Screens))),
        ("quit to the menu", 0.004, () => ChooseInPause("LKey_Exit to main menu")),
    ];

    // Online there is no starting again, and leaving the game is planned.
    private static readonly string[] NotOnline = ["started again", "quit to the menu"];

    public bool MaybeStray()
    {
        // Each chance is taken off the roll until it falls below zero. A roll of 0.06 leaves 0.03,
        // then 0.005, then -0.01, which picks "minimized". A roll of 0.5 never gets there, and
        // Find gives an empty tuple whose null name fails the pattern.
        var roll = stage.Random.NextDouble();
        if (Array.Find(All, stray => (roll -= stray.Chance) < 0) is not ({ } name, _, var act)
            || (stage.Options.Mode == PlayMode.Online && NotOnline.Contains(name)))
        {
            return false;
        }

        // Logged and counted before acting, so a failure's log names the stray; one that finds
        // nothing to press counts too.
        Log.Info($"Play-through: {name}");
        stage.Coverage.Count(name);
        act();
        return true;
    }

    /// <summary>Leaves the game for the menu, or online for the lobby.</summary>
    public void QuitToMenu()
    {
        Log.Info("Play-through: left the game");
        Stage.Require(ChooseInPause("LKey_Exit to main menu"), "The game cannot be left.");
        stage.Rest();
    }

    private static List<Control> ControlsOf(SceneObject? owner) => owner?.Node.GetAllInChildren<Control>() ?? [];

    /// <summary>
    /// Rests even when nothing was pressed. The result is false also when the press led away from
    /// the table, which stops callers from going on there.
    /// </summary>
    private bool PressIfAny(Control? control)
    {
        var pressed = control is { IsLive: true } && !Controller.IsCovered && hand.Press(control);
        stage.Rest();
        return pressed && IsShown;
    }

    /// <summary>
    /// Pick fails on an empty list, hence the count first.
    /// </summary>
    private bool PressOneOf(List<Control> controls) => controls.Count > 0 && PressIfAny(stage.Pick(controls));

    private void LookAround()
    {
        // One control is picked from the merged list, so taking only the first 0 to 3 of the
        // players' panel limits its weight.
        if (PressOneOf([.. ControlsOf(Views.UpperPanelController).Where(button => button.Node.Name != "Pause"),
            .. ControlsOf(Views.PlayersPanelController).Take(stage.Random.Next(4)), .. ControlsOf(Views.BoardCanvas)]))
        {
            Browse();
        }
    }

    private void LookAtFlame()
    {
        if (Views.BlueFireButtonController is { IsLive: true } flame)
        {
            hand.PressOnBoard(flame);
            stage.Rest();
            Browse();
        }
    }

    private void PlayCard()
    {
        if (PressOneOf(ControlsOf(Character).FindAll(button => button.Node.Name.StartsWith("ic_card_"))))
        {
            PressOneOf(ControlsOf(Window).FindAll(control => IsOffered(control) && control.Node.Get<ControlSkin>()?.Style == ButtonStyle.Primary));
        }
    }

    private void Browse()
    {
        // Makes 0 to 3 presses, and checks IsShown before each because the last one may have left
        // the game.
        for (var presses = stage.Random.Next(4); presses > 0 && IsShown; presses--)
        {
            stage.Inspect();
            PressOneOf(ControlsOf(Window).FindAll(IsOffered));
        }
    }

    private void PressWhatIsRefused()
    {
        // While the controller is covered the board is left alone, and PressIfAny presses nothing
        // either, so the call only rests.
        if (stage.Chance(0.5) || Controller.IsCovered)
        {
            PressOneOf([.. ControlsOf(Window).Where(control => !IsOffered(control)), Character.ConfirmBigTurnButton]);
        }
        else
        {
            hand.PressOnBoard(stage.Pick(Views.BoardView.GetAllBuildingSlotViews().FindAll(slot => !slot.Available)));
        }
    }

    private bool ChooseInPause(string name)
    {
        if (!PressIfAny(ControlsOf(Views.UpperPanelController).Find(button => button.Node.Name == "Pause")) || PopUp is not PauseMenuWindow)
        {
            return false;
        }

        stage.Inspect();
        // Returns straight after the press, so a caller that needs the result on screen must rest
        // first.
        return ControlsOf(PopUp).Find(button => button.Node.Name == name) is { } choice && hand.Press(choice);
    }

    private void ChangeSetting()
    {
        if (ChooseInPause("LKey_Settings"))
        {
            stage.Rest();
            stage.Inspect();
            _ = ControlsOf(Menu).FindAll(control => control is Toggle) is [_, ..] toggles && hand.Press(stage.Pick(toggles));
        }
    }

    private void Replay()
    {
        if (!Controller.IsWaitingForPlayer)
        {
            return;
        }

        // Where the replay begins and where it gets to are read as the game logs them, and not at the end of a frame. Until the
        // button is pressed turns may still be played, which can close the game or take the room's game in place of this one; and
        // a turn that came in during the replay starts in the frame in which it ends, and may first take back moves that the
        // player still holds back, or close the game and begin the next one.
        var (thread, step, skips) = (Environment.CurrentManagedThreadId, NameOf(Step), stage.Chance(0.3));
        var (start, reached, controller) = (Position(), Position(), (GameplayController?)null);
        static (int Game, int Moves) Position() => (Campaign.CurrentGameIndex, MovesMade);
        void onLogged(LogEntry entry)
        {
            // Entries can come from other threads, and the positions are to be read only on the
            // one that runs the game.
            if (Environment.CurrentManagedThreadId != thread)
            {
                return;
            }

            // Until controller is set, each such heading moves the start, so the last one before
            // the replay counts.
            if (controller == null && entry.Message.Contains(GameplayController.LocalStateHeading, StringComparison.Ordinal))
            {
                start = Position();
            }
            else if (controller?.ProceedingReplay == true)
            {
                reached = Position();
            }
        }

        stage.Host.Logged += onLogged;
        try
        {
            if (!ChooseInPause("LKey_Replay Last Round") || !Controller.ProceedingReplay)
            {
                return;
            }

            // Setting controller switches onLogged from the start to the progress. The replay's
            // own controller is kept, since the table may change to another game's.
            var (replaying, watcher, ended) = (Controller, new TablePlayer(stage, hand), false);
            (controller, reached) = (replaying, Position());
            // Looked at after every frame and never reset, so an end that falls within a rest is
            // still noticed.
            using var watch = stage.Watch(() => ended |= !replaying.ProceedingReplay);
            stage.Wait(1);
            _ = skips && ControlsOf(Character).Find(button => button.Node.Name == "LKey_Skip Replay") is { } skip && hand.Press(skip);
            for (stage.Rest(); !ended; stage.Rest())
            {
                watcher.Act();
            }
        }
        finally
        {
            stage.Host.Logged -= onLogged;
        }

        // Tuples compare by game first and moves second: move 0 of game 3 is past move 40 of game
        // 2.
        Stage.Require(reached.CompareTo(start) >= 0,
            $"The replay ended after {reached.Moves} moves of game {reached.Game}, short of the {start.Moves} of game {start.Game}, which had led to {step}.");
    }
}
