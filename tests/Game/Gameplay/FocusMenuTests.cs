using Orvane.Tool.Playthroughs;
using static Orvane.Engine.PadButton;
using static Orvane.UI.NavigationDirection;
using Kind = Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Tests;

/// <summary>The menu of areas, held on Q or the left bumper, and the way from it back into the turn.</summary>
public sealed class FocusMenuTests : StateTest
{
    private static readonly Dictionary<PadButton, Key> KeyFor = new()
    {
        [DPadUp] = Key.Up,
        [DPadDown] = Key.Down,
        [DPadLeft] = Key.Left,
        [DPadRight] = Key.Right,
        [Confirm] = Key.Return,
    };

    private static readonly Dictionary<NavigationDirection, PadButton> Arrows = new()
    {
        [UP] = DPadUp,
        [DOWN] = DPadDown,
        [LEFT] = DPadLeft,
        [RIGHT] = DPadRight,
    };

    private bool byPad;

    private static GameplayFocusManager Focus => Views.GameplayFocusManager;

    private static SelectableComponent? Selection => ControllerInputManager.Instance.CurrentSelectedComponent;

    // Holding the menu again after an area was chosen from it finds it on the way back, and from every outer entry the arrow that points
    // at the centre leads there; back in the game the ring is in the tray, and the arrows reach the turn's move from it.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void FromEveryAreaTheWayBackLandsInTheTurnsWindowAndTheArrowsReachItsMove(bool recallOnly, bool pad)
    {
        OpenAt(step => step is SimpleEAR { Type: Kind.SelectWorkerOrReturn }
            && Live.Game!.CurrentPlayerInTurn.Workers.GetAmountOfAvaibleWorkers() == 0 == recallOnly);
        var tray = Views.Require<SelectWorkerController>();
        var move = recallOnly ? tray.View.RetrieveAllButton.Selectable()
            : tray.Node.GetAllInChildren<WorkerSlotView>().First(slot => slot.WorkerCount > 0 && slot.IsLive).Selectable();
        if (byPad = pad)
        {
            Input.Inject.ConnectGamepad();
        }

        Tap(DPadDown);
        foreach (var (way, back) in (ReadOnlySpan<(NavigationDirection, NavigationDirection)>)[(UP, DOWN), (LEFT, RIGHT), (RIGHT, LEFT), (DOWN, UP)])
        {
            HoldMenu();
            Tap(Arrows[way], Confirm);
            Assert.False(Focus.IsFocusInGameplay(), $"{way} led to {Selection?.Node.Path}");

            HoldMenu();
            Tap(Arrows[way], Arrows[back], Confirm);
            Assert.True(Selection is { } here && tray.Holds(here), $"Back from {way}, the ring is on {Selection?.Node.Path}");
        }

        Tap([.. GamepadHand.Way(Selection!, move).Select(step => Arrows[step.Direction])]);
        Assert.Same(move, Selection);
        var before = Position;
        Tap(Confirm);
        Assert.NotEqual(before, Position);
    }

    private void Tap(params PadButton[] buttons)
    {
        foreach (var button in buttons)
        {
            if (byPad)
            {
                Host.Press(button);
                Host.Run(0.5f);
                Screen.Settle();
            }
            else
            {
                Keys(KeyFor[button]);
            }
        }
    }

    private void HoldMenu()
    {
        (byPad ? () => Input.Inject.Press(LeftBumper) : (Action)(() => Input.Inject.Press(Key.Q)))();
        Host.Run(0.8f);
        (byPad ? () => Input.Inject.Release(LeftBumper) : (Action)(() => Input.Inject.Release(Key.Q)))();
        Host.Run(0.6f);
        Assert.Equal(Focus.SwitchFocusArea, Focus.CurrentFocusArea);
        Assert.Same(Focus.SwitchFocusArea!.FirstSelectable, Selection);
    }
}
