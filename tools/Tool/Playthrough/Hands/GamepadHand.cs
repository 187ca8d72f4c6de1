using System.Collections.Immutable;
using Orvane.BoardScene;
using Orvane.Engine;
using Orvane.UI;
using static Orvane.Tool.Playthroughs.Table;
using static Orvane.UI.NavigationDirection;

namespace Orvane.Tool.Playthroughs;

/// <summary>
/// The gamepad, or the keys that stand in for one. It walks the selection to a control with the D-pad, or uses the control's own button.
/// </summary>
internal sealed class GamepadHand : Hand
{
    private const int MostPlans = 8;
    private const int MostTabs = 8;

    private static readonly Dictionary<NavigationDirection, PadButton> Arrows =
        new() { [UP] = PadButton.DPadUp, [DOWN] = PadButton.DPadDown, [LEFT] = PadButton.DPadLeft, [RIGHT] = PadButton.DPadRight };

    // What the README's keyboard column says, kept apart from the game's own table so that the two are checked against each other.
    internal static readonly Dictionary<PadButton, Key[]> Keys = new()
    {
        [PadButton.DPadUp] = [Key.Up, Key.W],
        [PadButton.DPadDown] = [Key.Down, Key.S],
        [PadButton.DPadLeft] = [Key.Left, Key.A],
        [PadButton.DPadRight] = [Key.Right, Key.D],
        [PadButton.Confirm] = [Key.Return, Key.Space],
        [PadButton.Back] = [Key.Backspace],
        [PadButton.SpecialAction01] = [Key.Tab],
        [PadButton.SpecialAction02] = [Key.F],
        [PadButton.LeftBumper] = [Key.Q],
        [PadButton.RightBumper] = [Key.E],
        [PadButton.LeftTrigger] = [Key.PageUp, Key.Minus],
        [PadButton.RightTrigger] = [Key.PageDown, Key.Plus],
    };

    private readonly bool byKeys;

    public GamepadHand(Stage stage, bool byKeys) : base(stage)
    {
        this.byKeys = byKeys;
        if (!byKeys)
        {
            Input.Inject.ConnectGamepad();
        }
    }

    private static ControllerInputManager Pad => ControllerInputManager.Instance;
    private static SelectableComponent? Selected => Pad.CurrentSelectedComponent is { IsLive: true } stop ? stop : null;
    private static GameplayFocusManager Focus => Views.GameplayFocusManager;

    protected override bool Reach(Control control)
    {
        // The keys are the field's while it is edited: Tab and Shift+Tab lead to the next and the previous field, and Return ends the
        // edit, or leads on to the next field, and where the field is all a pop-up asks for, answers it.
        for (var tries = 0; byKeys && Control.Selected is TextField { IsEditing: true } editing && editing != control && tries < 4; tries++)
        {
            var struck = control is TextField goal && Tabs(editing, goal, back: false) is var forth && Tabs(editing, goal, back: true) is var back
                && Math.Min(forth, back) <= MostTabs
                ? Strike(forth <= back ? $"Tab {forth} times" : $"Shift+Tab {back} times", () =>
                {
                    for (var tab = 0; tab < Math.Min(forth, back); tab++)
                    {
                        Host.Press(forth <= back ? [Key.Tab] : [Key.Shift, Key.Tab]);
                    }
                })
                : Strike("Return in the field", () => Host.Press(Key.Return));
            if (!struck)
            {
                return false;
            }

            Stage.Rest();
            if (!IsOffered(control))
            {
                return true;
            }
        }

        // A field that is being edited shows its caret, and takes what is typed at once.
        if (control is TextField { IsEditing: true })
        {
            return true;
        }

        if (Pad.CurrentControllType != ControllType.CONTROLLER)
        {
            Tap(byKeys ? PadButton.LeftBumper : PadButton.LeftStickPressed);
        }

        if (ShortcutOf(control) is { } shortcut)
        {
            ReturnToGame();
            var (moves, confirms, before) = (MovesMade, shortcut == PadButton.SpecialAction02, Front);
            if (!Strike($"{shortcut}", () => Tap(shortcut)))
            {
                return false;
            }

            // The README promises that this one key ends whichever turn is being confirmed. Going on from the scores to the glory
            // is its press too, though no move is made until the glory is given.
            Stage.Rest();
            Stage.Require(!confirms || MovesMade != moves || !IsShown || !IsOffered(control) || Front != before,
                $"{Keys[shortcut][0]} did not press {control.Node.Path}.");
            return true;
        }

        if (control.Node.GetInParents<HUD.QuotaRowView>() is { Selected: false } row && Window is HUD.QuotaWindowController quota)
        {
            if (!Strike($"the row {row.RowData?.NameKey}", () => PickRow(quota.View, row)))
            {
                return false;
            }

            if (row.Selected)
            {
                return true;
            }
        }

        if (control.Node.Get<SelectableComponent>() is not { } stop || !(WalkTo(stop) || (EnterAreaOf(control) && WalkTo(stop))))
        {
            Log.Info($"Play-through: cannot reach {control.Node.Path} from {Pad.CurrentSelectedComponent?.Node.Path}");
            return false;
        }

        // On a chosen option of a menu window Return also confirms the window, so only Space presses the option alone.
        return Strike(control.Node.Path, () =>
        {
            if (byKeys && control.Node.GetInParents<Shell.MainMenuWindowTemplate>() != null && Shell.MainMenuWindowTemplate.IsChosenOption(control))
            {
                Host.Press(Key.Space);
                return;
            }

            Tap(control is Slider ? Arrows[Stage.Pick([LEFT, RIGHT])] : PadButton.Confirm);
        });
    }

    protected override void ReachOnBoard(Component thing)
    {
        if (thing is not BuildingSlotContentView { Available: true } slot)
        {
            return;
        }

        ReturnToGame();
        for (var steps = 0; !slot.Selected && steps < 12; steps++)
        {
            var way = slot.Node.WorldPosition - (SelectedSlot()?.Node ?? Views.CameraMain.Node).WorldPosition;
            Tap(Arrows[Stage.Chance(Math.Abs(way.X) / (Math.Abs(way.X) + Math.Abs(way.Y))) ? way.X > 0 ? RIGHT : LEFT : way.Y > 0 ? UP : DOWN]);
        }

        if (SelectedSlot() is { } reached)
        {
            Strike($"the slot {reached.BuildingSlotFullId}", () => Tap(PadButton.Confirm));
        }

        static BuildingSlotContentView? SelectedSlot() => LitSlots.Find(each => each.Selected);
    }

    /// <summary>By keys, Escape: in the game it opens the pause menu, and pressed again it closes it.</summary>
    public override void Escape()
    {
        if (!byKeys || !IsShown || Controller.IsCovered)
        {
            Tap(PadButton.Back);
            return;
        }

        // The connection may be found lost in either second, and its pop-up then lies over the game and the pause menu alike.
        Host.Press(Key.Escape);
        Stage.Wait(1);
        Stage.Require(PopUp is Shell.PauseMenuWindow || IsLoading, "Escape did not open the pause menu.");
        if (IsLoading)
        {
            return;
        }

        Host.Press(Key.Escape);
        Stage.Wait(1);
        Stage.Require(PopUp == null || IsLoading, "Escape did not close the pause menu.");
    }

    public override void Fidget()
    {
        var button = Stage.Pick(byKeys ? [.. Keys.Keys] : Enum.GetValues<PadButton>());
        Strike($"{button}", () => Tap(button));
    }

    private static PadButton? ShortcutOf(Control control) => !IsShown ? null
        : Controller.IsCovered ? PopUp == null && control == Menu?.backButton ? PadButton.Back : null
        : control == Character.BackButton ? PadButton.Back
        : control == Character.ConfirmBigTurnButton || control == Character.ConfirmSmallTurnButton ? PadButton.SpecialAction02
        : control == Character.MaximizeWindowButton || control == Window?.View.Frame?.CloseButton ? PadButton.SpecialAction01
        : null;

    /// <summary>The shortest way, as far as the links between the stops tell.</summary>
    internal static ImmutableList<(NavigationDirection Direction, SelectableComponent Stop)> Way(SelectableComponent from, SelectableComponent to)
    {
        var ways = new Dictionary<SelectableComponent, ImmutableList<(NavigationDirection, SelectableComponent)>> { [from] = [] };
        for (var open = new Queue<SelectableComponent>([from]); !ways.ContainsKey(to) && open.TryDequeue(out var here);)
        {
            // From the stop beside every window the ring goes back only to the stop it came from, which its links tell only once the
            // ring stands there: a way ends on it, or starts from it.
            if (here != from && here.Node.Get<BesideEveryWindow>() != null)
            {
                continue;
            }

            foreach (var direction in Arrows.Keys.Where(direction => here is not SelectableSlider || direction is UP or DOWN))
            {
                var next = here.getSelectableComponentForDirection(direction);
                for (var skipped = 0; next?.IsActive() == false && skipped < 10; skipped++)
                {
                    next = next.getSelectableComponentForDirection(direction);
                }

                if (next?.IsActive() == true && ways.TryAdd(next, ways[here].Add((direction, next))))
                {
                    open.Enqueue(next);
                }
            }
        }

        return ways.GetValueOrDefault(to, []);
    }

    /// <summary>How many presses of Tab, or of Shift+Tab, lead from one field to the other, as the fields' order on screen tells.</summary>
    private static int Tabs(TextField from, TextField to, bool back)
    {
        var fields = Scenes.FindAll<TextField>().FindAll(field => field.AcceptsInput);
        var here = from;
        for (var tabs = 1; tabs <= MostTabs; tabs++)
        {
            here = back ? fields.Find(field => (field.NextRight ?? field.NextBelow) == here) : (here.NextRight ?? here.NextBelow) as TextField;
            if (here == null || here == to)
            {
                return here == null ? int.MaxValue : tabs;
            }
        }

        return int.MaxValue;
    }

    // A list that scrolls under the selection changes the links, so a step that leads elsewhere starts a new plan.
    private bool WalkTo(SelectableComponent goal)
    {
        for (var plans = 0; plans < MostPlans && Selected is { } here && Way(here, goal) is [_, ..] way; plans++)
        {
            foreach (var (direction, stop) in way)
            {
                Tap(Arrows[direction]);
                Stage.Wait(0.2f);
                if (Selected != stop)
                {
                    break;
                }
            }
        }

        return Selected == goal;
    }

    // The quota window keeps the ring on its buttons, and up and down there pick a row as a press on it does.
    private void PickRow(HUD.QuotaWindowView rows, HUD.QuotaRowView row)
    {
        foreach (var direction in (ReadOnlySpan<NavigationDirection>)[DOWN, UP])
        {
            for (var (steps, before) = (0, rows.CurrentlySelected); !row.Selected && steps < rows.Rows.Count; steps++, before = rows.CurrentlySelected)
            {
                Tap(Arrows[direction]);
                Stage.Wait(0.2f);
                if (rows.CurrentlySelected == before)
                {
                    break;
                }
            }
        }
    }

    private void ReturnToGame() => _ = Focus.IsFocusInGameplay() || Controller.IsCovered || ChooseArea(null);

    private bool EnterAreaOf(Control control)
    {
        if (!IsShown || Controller.IsCovered)
        {
            Stage.Note($"the gamepad cannot reach {control.Node.Name} from {Pad.CurrentSelectedComponent?.Node.Name ?? "nowhere"}");
            return false;
        }

        var area = control.Node.GetInParents<FocusArea>();
        if (area == null && Focus.IsFocusInGameplay())
        {
            // A window counts what it shows over itself as its own, as the crate does its cards.
            if (Selected is { } here && (here.Node.IsInside(Front ?? control) || (PopUp ?? (Component?)Menu) == null && Window?.Holds(here) == true)
                || Focus.CurrentFocusArea == Focus.BoardArea || !Controller.IsWaitingForPlayer)
            {
                return false;
            }

            // With nothing in front the control stands on the board, and the menu of areas is the way back to it.
            if (Front is { } front)
            {
                Stage.Note($"the gamepad's selection is not in {front.GetType().Name}");
            }
        }

        return ChooseArea(area == Focus.UpperPanelArea ? UP : area == Focus.PlayersPanelArea ? LEFT
            : area == Focus.CharacterPanelArea ? RIGHT : area == Focus.TimelineArea ? DOWN : null);
    }

    /// <summary>Holds the bumper for the menu of areas; without a direction, backs out of it into the game.</summary>
    private bool ChooseArea(NavigationDirection? direction)
    {
        var key = Stage.Pick(Keys[PadButton.LeftBumper]);
        (byKeys ? () => Input.Inject.Press(key) : (Action)(() => Input.Inject.Press(PadButton.LeftBumper)))();
        Stage.Wait(0.8f);
        (byKeys ? () => Input.Inject.Release(key) : (Action)(() => Input.Inject.Release(PadButton.LeftBumper)))();
        Host.Step();
        if (!IsShown || Focus.CurrentFocusArea != Focus.SwitchFocusArea)
        {
            return false;
        }

        if (direction != null)
        {
            Tap(Arrows[direction.Value]);
        }

        Tap(direction == null ? PadButton.Back : PadButton.Confirm);
        Stage.Wait(0.6f);
        return IsShown;
    }

    private void Tap(PadButton button)
    {
        if (byKeys)
        {
            Host.Press(Stage.Pick(Keys[button]));
        }
        else
        {
            Host.Press(button);
        }
    }
}
