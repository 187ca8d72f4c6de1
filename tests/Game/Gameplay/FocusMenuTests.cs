using Orvane.Services;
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
        [SpecialAction01] = Key.Tab,
    };

    private static readonly Dictionary<NavigationDirection, PadButton> Arrows = new()
    {
        [UP] = DPadUp,
        [DOWN] = DPadDown,
        [LEFT] = DPadLeft,
        [RIGHT] = DPadRight,
    };

    // Windows of a step that fold away: a card taken from the mat, cards given in payment, goods paid for a building the worker entered.
    private static readonly Dictionary<string, Func<ExpectedActionResult?, bool>> Folding = new()
    {
        ["folded mat"] = step => step is SelectAnyCardEAR { From: SelectCardSourceType.AdvancementCards_Mat },
        ["folded payment"] = step => step is DiscardAnyAdvancementCardEAR && Asked(step),
        ["folded cost"] = step => step is DiscardAnyResourceEAR && Asked(step),
    };

    private bool byPad;

    private static GameplayFocusManager Focus => Views.GameplayFocusManager;

    private static SelectableComponent? Selection => ControllerInputManager.Instance.CurrentSelectedComponent;

    // Holding the menu again after an area was chosen from it finds it on the way back, and from every outer entry the arrow that points
    // at the centre leads there. Back in the game the ring is in the tray, or on the board while a place for the worker is chosen, and
    // the arrows reach the step's move from there. A step with neither a window nor a place on the board, such as the end of a turn, is
    // made by the button of the turn, and the ring lands on it. A window of the step that the player folded away is brought back by the
    // button in that place, and the ring waits there from the fold on; once it is unfolded, the arrows lead to its move.
    [Theory]
    [InlineData("worker", false)]
    [InlineData("recall", false)]
    [InlineData("place", false)]
    [InlineData("end", false)]
    [InlineData("short end", false)]
    [InlineData("worker", true)]
    [InlineData("recall", true)]
    [InlineData("place", true)]
    [InlineData("short end", true)]
    [InlineData("folded mat", false)]
    [InlineData("folded payment", false)]
    [InlineData("folded cost", false)]
    [InlineData("folded mat", true)]
    [InlineData("folded payment", true)]
    [InlineData("folded cost", true)]
    public void FromEveryAreaTheWayBackLandsWhereTheStepIsAndTheArrowsReachItsMove(string step, bool pad)
    {
        var ending = step.EndsWith("end", StringComparison.Ordinal);
        var folding = Folding.GetValueOrDefault(step);
        OpenAt(folding ?? (expected => ending
            ? expected is SimpleEAR { Type: var type } && type == (step == "end" ? Kind.ConfirmEndTurn : Kind.ConfirmMinorEndTurn)
            : expected is SimpleEAR { Type: Kind.SelectWorkerOrReturn }
                && Live.Game!.CurrentPlayerInTurn.Workers.GetAmountOfAvaibleWorkers() == 0 == (step == "recall")));
        var tray = Views.Require<SelectWorkerController>();
        var button = folding != null ? Character.MaximizeWindowButton.Selectable()
            : step == "end" ? Character.ConfirmBigTurnButton.Selectable() : Character.ConfirmSmallTurnButton.Selectable();
        var window = ScreenPlayer.Front;
        if (byPad = pad)
        {
            Input.Inject.ConnectGamepad();
        }

        Tap(DPadDown);
        if (step == "place")
        {
            Tap(Confirm);
            Assert.True(Step is SimpleEAR { Type: Kind.ChooseBuilding }, $"{ScreenPlayer.Situation}: {Hint}");
        }
        else if (folding != null)
        {
            Tap(SpecialAction01);
            Assert.Null(ScreenPlayer.Front);
            Assert.Same(button, Selection);
        }

        foreach (var (way, back) in (ReadOnlySpan<(NavigationDirection, NavigationDirection)>)[(UP, DOWN), (LEFT, RIGHT), (RIGHT, LEFT), (DOWN, UP)])
        {
            HoldMenu();
            Tap(Arrows[way], Confirm);
            Assert.False(Focus.IsFocusInGameplay(), $"{way} led to {Selection?.Node.Path}");

            HoldMenu();
            Tap(Arrows[way], Arrows[back], Confirm);
            Assert.True(step == "place" ? Focus.CurrentFocusArea == Focus.BoardArea
                : ending || folding != null ? Selection == button && button.IsLive && button.IsActive()
                : Selection is { } here && tray.Holds(here),
                $"Back from {way}, the ring is on {Selection?.Node.Path} in {Focus.CurrentFocusArea?.Node.Path}");
        }

        if (step == "place")
        {
            for (var steps = 0; steps < 8 && !Views.BoardView.GetAllBuildingSlotViews().Any(slot => slot.Available && slot.Selected); steps++)
            {
                Tap(DPadRight);
            }
        }
        else if (ending)
        {
            Tap(DPadLeft);
            Assert.Same(Character.BackButton.Selectable(), Selection);
            Tap(DPadRight);
            Assert.Same(button, Selection);
        }
        else if (folding != null)
        {
            Tap(Confirm);
            Assert.True(
                window is ViewController unfolded && ScreenPlayer.Front == unfolded && Selection is { } inside && unfolded.Holds(inside),
                $"Unfolded, {ScreenPlayer.Front} is in front and the ring is on {Selection?.Node.Path}");

            // What lies under the ring is chosen, and the window's main button takes it where the choice alone is not the move.
            if (MainButton.Of(window)?.Selectable() is { } move)
            {
                Tap(Confirm);
                Tap([.. GamepadHand.Way(Selection!, move).Select(stop => Arrows[stop.Direction])]);
                Assert.Same(move, Selection);
            }
        }
        else
        {
            var move = step == "recall" ? tray.View.RetrieveAllButton.Selectable()
                : tray.Node.GetAllInChildren<WorkerSlotView>().First(slot => slot.WorkerCount > 0 && slot.IsLive).Selectable();
            Tap([.. GamepadHand.Way(Selection!, move).Select(stop => Arrows[stop.Direction])]);
            Assert.Same(move, Selection);
        }

        var before = Position;
        Tap(Confirm);
        Assert.NotEqual(before, Position);
    }

    // The pointer resting on an icon of the top bar shows its name; the ring on it showed nothing.
    [Fact]
    public void EveryIconOfTheTopBarNamesItselfWhileTheRingIsOnIt()
    {
        OpenAt(step => step is SimpleEAR { Type: Kind.SelectWorkerOrReturn });
        Tap(DPadDown);
        HoldMenu();
        Tap(DPadUp, Confirm);
        var bar = Views.UpperPanelController.Node.GetAllInChildren<Button>().FindAll(button => button.IsLive && button.Node.Get<TooltipTrigger>() != null);
        var named = new List<string>();
        for (var steps = 0; steps < 2 * bar.Count && named.Count < bar.Count; steps++)
        {
            if (bar.Find(button => button.Selectable() == Selection) is { } ringed && Tooltip.Instance is { State: TooltipState.FullVisible } tip
                && tip.Element == ringed.Node && tip.Node.GetInChildren<Label>()!.Text == LanguageManager.GetLocalized($"LKey_Top Bar {ringed.Node.Name}"))
            {
                named.Add(ringed.Node.Name);
            }

            Tap(DPadRight);
            Host.Run(1.5f);
        }

        Assert.Equal(bar.Select(button => button.Node.Name).Order(), named.Distinct().Order());
        HoldMenu();
        Assert.NotEqual(TooltipState.FullVisible, Tooltip.Instance!.State);
    }

    // The name that the ring brought up went on standing by the icon once the mouse took over and the ring was gone.
    [Fact]
    public void TheNameThatTheRingBroughtUpGoesWhenTheMouseTakesOver()
    {
        OpenAt(step => step is SimpleEAR { Type: Kind.SelectWorkerOrReturn });
        Tap(DPadDown);
        HoldMenu();
        Tap(DPadUp, Confirm);
        Host.Run(1.5f);
        Assert.True(Tooltip.Instance is { State: TooltipState.FullVisible }, $"The ring is on {Selection?.Node.Name} and names nothing");

        Host.MoveMouse(Host.ScreenSize / 2);
        Host.Run(1);
        Assert.NotEqual(ControllType.CONTROLLER, ControllerInputManager.Instance.CurrentControllType);
        Assert.NotEqual(TooltipState.FullVisible, Tooltip.Instance!.State);
    }

    // By keys the card chosen and the ring on another card stood in two identical blue rings, and a press of Use went to the card that
    // the ring had left.
    [Fact]
    public void ByKeysTheChosenCardIsToldFromTheRing()
    {
        Open(StatesGallery.PlayedUntil(game => game.GetFirstExpectedAction() is SimpleEAR { Type: Kind.SelectWorkerOrReturn }
            && game.CurrentPlayerInTurn.GetNonPersonaCardsOfType<AdvancementCard>(game.CampaignModel.CampaignChest).Count >= 3));
        Tap(DPadDown);
        HoldMenu();
        Tap(DPadUp, Confirm);
        for (var steps = 0; steps < 4 && Selection?.Node.Name != "Cards"; steps++)
        {
            Tap(DPadRight);
        }

        Tap(Confirm);
        var window = Views.Require<PlayersCardsController>().View;
        Tap(Confirm, DPadRight);
        var (chosen, ringed) = (window.CurrentSelectedCardView, Selection?.Node.GetInParents<CardView>());
        Assert.True(chosen != null && ringed != null && chosen != ringed, $"{chosen?.CardId} is chosen and the ring is on {ringed?.CardId}");

        var marks = window.Node.GetAllInChildren<Box>().FindAll(box => box is { IsLive: true, Filled: false, Alpha: > 0 } && box.Outline.A > 0);
        Assert.Single(marks, mark => mark.Outline == Theme.Selection);
        Assert.Contains(marks, mark => mark.Node.IsInside(chosen!) && mark.Outline != Theme.Selection);
    }

    // Steps that the game answers by itself open no window.
    private static bool Asked(ExpectedActionResult? step) => !new Query.GameplayHelper(Campaign).ShouldActionBeProceededAutomatically(step);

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
