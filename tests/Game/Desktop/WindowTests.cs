/*
 * Drives the game in a real window with xdotool and checks what arrives by reading the display's
 * pixels, the game's state and the files in its data folder. Drive is at the centre: it starts a
 * command and keeps running frames until the tool has exited and the expected result holds,
 * because the window handles input only while frames run. Press and KeyTo build on it to reach a
 * control by mouse or keys, and the playthrough picks each further step from the current state of
 * the game. The test of failed starts runs the game as a process of its own instead.
 */
using System.Diagnostics;
using System.Numerics;
using Orvane.BoardScene;
using Orvane.Services;
using Orvane.Shell;
using Orvane.Tool.Playthroughs;

namespace Orvane.Tests;

/// <summary>The real window, on a display of its own. The host and the display are process-wide, so nothing runs beside these.</summary>
[CollectionDefinition(nameof(WindowTests), DisableParallelization = true)]
[Collection(nameof(WindowTests))]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so a case finds no log, preferences or save
    /// left by another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("gildmoor-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// OpenGL is expected only when the display has it and the settings allow it; with either one
    /// false the CPU renderer must draw the same scene.
    /// </summary>
    [LinuxTheory]
    [InlineData(true, true, "OpenGL")]
    [InlineData(true, false, "the CPU renderer")]
    [InlineData(false, true, "the CPU renderer")]
    public void ClicksKeysAndResizingReachTheWindowAndShowOnTheDisplay(bool displayHasGl, bool anyGl, string drawing)
    {
        using var display = new VirtualDisplay(800, 600, displayHasGl);
        // This inner block closes the host before the preferences and the log are read below,
        // while the display outlives the host.
        using (var host = new DesktopHost(new("Window test") { Size = (800, 600), DataFolder = folder, AnyOpenGl = anyGl }))
        {
            var (face, button) = (new Box { Color = Color.Rgb(0xFF0000) }, new Button());
            var field = new TextField { Display = new Label() };
            button.Clicked += () => face.Color = Color.Rgb(0x00FF00);
            Scenes.Add(new Canvas { ReferenceResolution = new(800, 600) }.With(
                face.Having(button).Size(200, 100).Anchor(Align.TopLeft),
                field.With(field.Display).Size(200, 100).Anchor(Align.BottomRight)));
            Assert.Equal(drawing, host.Drawing);

            // The display draws the pointer into its picture, so the face is read away from it.
            Drive(host, "mousemove 50 50", () => display.PixelAt(150, 75) == 0xFF0000);
            Drive(host, "click 1", () => display.PixelAt(150, 75) == 0x00FF00);
            // The dot in the pattern stands for the title's space, since the command is split into
            // arguments at spaces. The field covers 600 to 800 across and 500 to 600 down, so the
            // click lands in its middle.
            Drive(host, "search --name ^Window.test windowfocus --sync mousemove 700 550 click 1", () => field.IsEditing);
            Drive(host, "type Moors", () => field.Text == "Moors");
            // BackSpace leaves "Moor", which is selected and copied. End drops the selection
            // first; without it the paste would replace the text and leave "Moor" again.
            Drive(host, "key BackSpace ctrl+a ctrl+c End ctrl+v", () => field.Text == "MoorMoor");
            // Halving the window halves the canvas, so the face shrinks from 200 by 100 to 100 by
            // 50. The point (150, 25) was inside it and now lies outside, which shows that the
            // picture was laid out and drawn anew.
            Drive(host, "getwindowfocus windowsize 400 300", () => Screen.Size == new Vector2(400, 300) && display.PixelAt(150, 25) == 0);
            Prefs.SetString("typed", field.Text);
        }

        Assert.Contains("MoorMoor", File.ReadAllText(Path.Combine(folder, "preferences.json")));
        Assert.DoesNotContain("Error:", File.ReadAllText(Path.Combine(folder, "game.log")));
    }

    [LinuxFact]
    public void AWindowAskedForLargerThanTheDisplayIsFittedOntoIt()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var host = new DesktopHost(new("Fit test") { Size = (1920, 1080), DataFolder = folder });
        Scenes.Add(new Canvas { ReferenceResolution = new(1920, 1080) }.With(new Box { Color = Color.Rgb(0xFF0000) }.Fill()));

        // Nine tenths of the display, in the middle of it: from (64, 36) to (1216, 684).
        (int, int)[] corners = [(64, 36), (1215, 683), (63, 35), (1216, 684)];
        // The window may need some frames to appear, so its expected first pixel is awaited before
        // anything is measured.
        for (var clock = Stopwatch.StartNew(); display.PixelAt(64, 36) != 0xFF0000; host.RunFrame())
        {
            Assert.True(clock.Elapsed.TotalSeconds < 30, $"The window is not where it should be: {Screen.Size}.");
        }

        Assert.Equal(new Vector2(1152, 648), Screen.Size);
        // The first two points are the window's outermost pixels (64 + 1152 - 1 = 1215) and the
        // other two lie just outside, so a window one pixel off in place or size fails.
        Assert.Equal([0xFF0000, 0xFF0000, 0, 0], display.PixelsAt(corners));
    }

    /// <summary>
    /// Exit code 1 goes with a missing display and 2 with a bad command line. The option is passed
    /// last, which is what leaves --server without a value.
    /// </summary>
    [LinuxTheory]
    [InlineData("--software", 1, "no display")]
    [InlineData("--size=wide", 2, "--size takes")]
    [InlineData("--server", 2, "needs a value")]
    [InlineData("--colour", 2, "no option")]
    public void AGameThatCannotStartSaysWhyInOneLine(string option, int exitCode, string reason)
    {
        // The child must not find the display of the machine that runs the tests, so DISPLAY is
        // taken out of its environment and the Wayland name is overridden.
        var start = new ProcessStartInfo("dotnet", [typeof(Settings).Assembly.Location, "--data-dir", folder, option])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = "none" },
        };
        using var game = Process.Start(start)!;
        // Reading to the end comes before waiting: a child that fills the pipe would block, and
        // the wait would never end.
        var said = game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        game.WaitForExit();

        Assert.Equal(exitCode, game.ExitCode);
        // Assert.Single hands back the only element, so this also fails when more than one line,
        // or none, was written.
        Assert.Contains(reason, Assert.Single(said));
    }

    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGameIsLaunchedAndItsFirstTurnPlayedWithTheMouseOrTheKeys(bool keys)
    {
        using var display = new VirtualDisplay(1920, 1080);
        Resources.Source = Headless.Content;
        using (var host = new DesktopHost(new("Gildmoor") { Size = (1920, 1080), DataFolder = folder }))
        {
            Scenes.Load("Menu");
            // The result is true at once, so Drive waits just for the tool, which --sync holds
            // until the window has the focus.
            Drive(host, "search --name ^Gildmoor$ windowfocus --sync", () => true);
            var press = keys ? KeyTo : (Action<DesktopHost, string, Func<Control?>>)Press;
            // The option is found by its language; "English" serves only the failure message.
            press(host, "English", () => Scenes.FindAll<LanguageToggle>().Find(option => option.Language == Language.English)?.Node.Require<Toggle>());
            // Return on the language already chosen confirms the language window; a click only chooses it.
            string[] menus = [.. keys ? [] : new[] { "LKey_Confirm" }, "OK", "LKey_Campaign", "LKey_New Game", "OK", "WoodCharter", "LKey_Confirm",
                "LKey_Start Game"];
            foreach (var name in menus)
            {
                // An open pop-up narrows the search to itself, so a control of the same name
                // behind it is not taken. The search runs again each frame until the control is
                // offered.
                press(host, name, () => (Table.PopUp?.Node ?? Scenes.Root).GetAllInChildren<Control>()
                    .Find(control => control.Node.Name == name && Table.IsOffered(control)));
            }

            for (var presses = 0; !HasEndedATurn(); presses++)
            {
                // The limit counts passes, including those that only wait for loading or for an AI
                // player; with the mouse, 600 passes take at least 180 seconds.
                Assert.True(presses < 600, $"The first turn did not end. {Table.Situation}");
                Run(host, keys ? 0.2f : 0.3f);
                if (!Table.IsLoading && Table.IsShown && Table.Controller.CurrentState is not (null or Gameplay.AIState))
                {
                    (keys ? () => Key(host, KeyThatLeadsOn()) : (Action)(() => Click(host, WhatLeadsOn())))();
                }
            }

            // Checked while the host is still open, so the save must come from play and not from
            // closing the game.
            Assert.True(File.Exists(Path.Combine(folder, "SAVE_00.gam")));
        }

        Assert.DoesNotContain(File.ReadLines(Path.Combine(folder, "game.log")), line => line.StartsWith("Error:"));
    }

    /// <summary>
    /// Looks for a finished end-of-turn confirmation whose owner is human, so a turn ended by an AI
    /// player does not count.
    /// </summary>
    private static bool HasEndedATurn() => Table.IsShown && !Table.IsLoading
        && GameScreen.Game is { GamePhaseType: GamePhaseType.MainGameplay } game
        && game.TimelineModel.DoneActionsSets.SelectMany(set => set.Moves).Any(move => move.IsDone
            && move.Expected is SimpleEAR { Type: SimpleEAROrActionType.ConfirmEndTurn }
            && game.GetPlayerWithId(move.OwnerId)?.PlayerType == PlayerType.Human);

    /// <summary>The answer to a question, a lit plot, the green button, a worker, or the die, which a press anywhere rolls.</summary>
    private static Vector2 WhatLeadsOn()
    {
        // The character's two turn buttons are added by name to what the front window or the views
        // hold, and pass the same test of being offered.
        var offers = (Table.Front?.Node ?? Table.Views.Node).GetAllInChildren<Control>()
            .Concat([Table.Character.ConfirmBigTurnButton, Table.Character.ConfirmSmallTurnButton]).Where(Table.IsOffered).ToList();
        var primary = offers.Find(control => control.Node.Get<ControlSkin>()?.Style == ButtonStyle.Primary);
        var worker = offers.Find(control => control.Node.Get<WorkerSlotView>() is { WorkerCount: > 0 });
        // A lit plot counts only if a hit test at its point on the screen meets something inside
        // it, so a covered plot is passed over. With no such plot the default tuple has a null
        // Slot.
        var plot = Table.LitSlots.Select(slot => (Slot: slot, At: Table.Views.CameraMain.WorldToScreen(slot.Node.WorldPosition)))
            .FirstOrDefault(lit => Pointers.HitTest(lit.At)?.IsInside(lit.Slot) == true);
        // The order matters: a pop-up's answer goes before the board, and the middle of the screen
        // is the last resort, which rolls the die.
        return Table.PopUp is { ConfirmButton: { } ok } ? PointOn(ok)
            : plot.Slot != null ? plot.At
            : primary != null ? PointOn(primary)
            : worker != null ? PointOn(worker)
            : Screen.Size / 2;
    }

    /// <summary>The key of one step towards what leads on: the answer to a question, a lit plot, the green button, a worker, or the die.</summary>
    private static string KeyThatLeadsOn()
    {
        if (Input.WantsText)
        {
            return "Return";
        }

        var offers = (Table.Front?.Node ?? Table.Views.Node).GetAllInChildren<Control>().Where(Table.IsOffered).ToList();
        var primary = offers.Find(control => control.Node.Get<ControlSkin>()?.Style == ButtonStyle.Primary);
        var worker = offers.Find(control => control.Node.Get<WorkerSlotView>() is { WorkerCount: > 0 });
        // The "or"s belong to the pattern on Front, and the list pattern must hold as well, so
        // slot is set inside the block.
        if (Table.Front is null or SelectWorkerController or ConstructBuildingController && Table.LitSlots is [var slot, ..])
        {
            // With no lit slot selected, the way starts at the camera and the arrow follows its
            // longer axis: a way of (3, -5) gives "Down". A selected lit slot is confirmed with
            // Return.
            var from = (Table.LitSlots.Find(each => each.Selected)?.Node ?? Table.Views.CameraMain.Node).WorldPosition;
            var way = slot.Node.WorldPosition - from;
            return Table.LitSlots.Exists(each => each.Selected) ? "Return"
                : Math.Abs(way.X) > Math.Abs(way.Y) ? way.X > 0 ? "Right" : "Left" : way.Y > 0 ? "Up" : "Down";
        }

        // The green buttons beside the character have keys of their own, or are reached from the menu of the screen's parts,
        // which Q opens when it is held.
        var target = Table.PopUp?.ConfirmButton ?? primary ?? worker ?? offers.FirstOrDefault();
        // StepTowards gives null when it knows no way. Then the parts menu is used for a target
        // beside the character, and Down moves the selection otherwise.
        return target == Table.Character.ConfirmBigTurnButton ? "f"
            : StepTowards(target) ?? (target?.Node.IsInside(Table.Character) == true ? "keydown q sleep 0.8 keyup q key Right key Return" : "Down");
    }

    /// <summary>Return on the control once it is selected, and until then an arrow along the way to it.</summary>
    private static string? StepTowards(Control? control)
    {
        var (here, goal) = (ControllerInputManager.Instance.CurrentSelectedComponent, control?.Node.Get<SelectableComponent>());
        // Only the first step of the way is used, since callers ask again after each key. The name
        // is recased for xdotool, so "LEFT" becomes "Left". Null means that nothing is selected,
        // the control cannot be selected or no way exists, and the caller chooses another key.
        return goal == null || here == null ? null
            : here == goal ? "Return"
            : GamepadHand.Way(here, goal) is [var (direction, _), ..] ? $"{direction}"[0] + $"{direction}"[1..].ToLowerInvariant()
            : null;
    }

    /// <summary>Walks the selection to a control with the arrows, and presses it with Return.</summary>
    private static void KeyTo(DesktopHost host, string name, Func<Control?> find)
    {
        var control = Await(host, name, find);

        Run(host, 0.5f);

        // Q wakes the keys; at most it leads the main menu's ring to the corner's row, and the arrows walk on from wherever the ring is.
        if (ControllerInputManager.Instance.CurrentControllType != ControllType.CONTROLLER)
        {
            Key(host, "q");
        }

        // The walk also ends once the control is gone, no longer offered or outside a pop-up that
        // has opened, so a press that worked is not followed by stray keys.
        for (var keys = 0; control.IsLive && Table.IsOffered(control) && (Table.PopUp?.Node is not { } popUp || control.Node.IsInside(popUp)); keys++)
        {
            Assert.True(keys < 40, $"The keys do not reach {control.Node.Path} from {ControllerInputManager.Instance.CurrentSelectedComponent?.Node.Path}.");
            // Read before the key is sent, because the key may move the selection. It tells that
            // this key is the press itself, after which the loop stops even if the control stays.
            var pressing = ControllerInputManager.Instance.CurrentSelectedComponent?.Node == control.Node;
            Key(host, Input.WantsText && control is not TextField ? "Return" : StepTowards(control) ?? "Down");
            if (pressing)
            {
                break;
            }
        }

        Run(host, 0.5f);
    }

    private static void Key(DesktopHost host, string key)
    {
        // A text that starts with "key", such as the "keydown q sleep 0.8" chain, is already a
        // whole command; a bare name such as "Return" gets "key " put before it.
        Drive(host, key.StartsWith("key") ? key : $"key {key}", () => true);
        Run(host, 0.2f);
    }

    private static void Press(DesktopHost host, string name, Func<Control?> find)
    {
        var control = Await(host, name, find);

        Run(host, 0.5f);
        // The point is taken after the pause, so it is where the control stands after those
        // frames.
        Click(host, PointOn(control));
        Run(host, 0.5f);
    }

    private static Control Await(DesktopHost host, string name, Func<Control?> find)
    {
        Control? control = null;
        // A control found while the table is loading is not returned; it is looked up again on the
        // next frame.
        for (var clock = Stopwatch.StartNew(); (control = find()) == null || Table.IsLoading; host.RunFrame())
        {
            Assert.True(clock.Elapsed.TotalSeconds < 60, $"The menu did not offer {name}, in {Table.Situation}.");
        }

        return control;
    }

    // The screen counts from the bottom, the display from the top.
    private static void Click(DesktopHost host, Vector2 point) =>
        Drive(host, $"mousemove {point.X:0} {Screen.Height - point.Y:0} click 1", () => true);

    /// <summary>
    /// Counted from the bottom, as Click expects: at a height of 1080, a y of 1000 becomes 80 on
    /// the display.
    /// </summary>
    private static Vector2 PointOn(Control control) => control.Node.ScreenRect.Center;

    private static void Run(DesktopHost host, float seconds)
    {
        // Waits in real time with the frames going on; a plain sleep would stop the game as well.
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < seconds; host.RunFrame())
        {
        }
    }

    private static void Drive(DesktopHost host, string command, Func<bool> result)
    {
        using var tool = Process.Start("xdotool", command);
        // The result is not asked for until the tool has exited, so a state that holds midway
        // through a chain of commands does not end the wait.
        for (var clock = Stopwatch.StartNew(); !tool.HasExited || !result(); host.RunFrame())
        {
            Assert.True(clock.Elapsed.TotalSeconds < 60, $"Nothing came of \"{command}\".");
        }
    }

    private sealed class LinuxTheoryAttribute : TheoryAttribute
    {
        /// <summary>
        /// A null Skip lets xUnit run the test; a text makes it skip the test and give that text as
        /// the reason.
        /// </summary>
        public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs an X server.";
    }

    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs an X server.";
    }
}
