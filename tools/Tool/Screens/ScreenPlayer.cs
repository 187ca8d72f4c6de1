using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.HUD;
using Orvane.Logic;
using Orvane.UI;
using static Orvane.Tool.GameScreen;

namespace Orvane.Tool;

/// <summary>Plays the human seats by clicking, at random, whatever the game screen offers.</summary>
internal sealed class ScreenPlayer(HeadlessHost host, GameScreen screen, int seed)
{
    private const int Patience = 80;

    // A window's ?, and a row's, leads to the rulebook, which answers nothing.
    private const string HelpSign = "btn_help";

    private readonly Random random = new(seed);

    public static string Situation =>
        $"{Controller.CurrentState?.GetType().Name} {Game.GetFirstExpectedAction()?.GetTypeName()} {Front?.GetType().Name}";

    /// <summary>The pop-up or window that has the player's attention.</summary>
    public static Component? Front => PopUpWindow.Visible.LastOrDefault()
        ?? (Component?)(Views.CurrentActiveViewController is { State: ViewState.OPENED } window ? window : null);

    private static int MovesMade =>
        Game.TimelineModel.DoneActionsSets.Concat(Game.TimelineModel.ExpectedActionsSets).Sum(set => set.GetDoneActionsCount());

    /// <summary>The condition is asked whenever the screen is at rest. Throws when clicking leads nowhere.</summary>
    public void PlayUntil(Func<bool> condition)
    {
        var (furthest, fruitless) = (0, 0);
        for (Rest(); !condition(); Rest())
        {
            (furthest, fruitless) = MovesMade > furthest ? (MovesMade, 0) : (furthest, fruitless + 1);
            if (fruitless > Patience)
            {
                throw new InvalidOperationException($"No click leads on from {Situation}.");
            }

            // A window opened out of curiosity has no answer but its close button.
            if (fruitless % 25 == 24 && (Front as ViewController)?.View.Frame?.CloseButton is { } close && HeadlessHost.CanReach(close))
            {
                host.Click(close);
            }
            else
            {
                ClickSomething();
            }
        }
    }

    private static bool IsOffered(Component item) => item.IsLive && item switch
    {
        Button button => button.AcceptsInput && button is not ButtonWithCustomInteractability { CustomInteractable: false }
            && button.Node.GetInParents<CardView>()?.IsActive != false
            && button.Node.Name != HelpSign && button != button.Node.GetInParents<WindowFrame>()?.CloseButton,
        WorkerSlotView slot => slot.WorkerCount > 0,
        _ => item is CloudIslandViewUI,
    } && HeadlessHost.CanReach(item);

    private void Rest()
    {
        do
        {
            host.Run(0.7f);
            screen.RunUntil(() => Controller.IsWaitingForPlayer || Front != null);
            host.Run(0.7f);
        }
        while (Front is ViewController { IsChangingState: true });
    }

    private void ClickSomething()
    {
        var slots = Front is PopUpWindow ? [] : Views.BoardView.GetAllBuildingSlotViews().FindAll(slot => slot.Available);
        if (slots.Count > 0 && Game.GetFirstExpectedAction() is not SimpleEAR { Type: SimpleEAROrActionType.SelectWorkerOrReturn })
        {
            screen.Click(slots[random.Next(slots.Count)]);
            return;
        }

        var offers = new[] { Front, Views.OpernCrateAnimation }.SelectMany(owner => owner?.Node.GetAllInChildren<Component>() ?? [])
            .Concat([Character.ConfirmBigTurnButton, Character.ConfirmSmallTurnButton, Character.MaximizeWindowButton])
            .Where(IsOffered).ToList();
        if (offers.Count > 0)
        {
            // Most windows end with the button that answers them.
            host.Click(random.Next(3) == 0 ? offers[^1] : offers[random.Next(offers.Count)]);
        }
    }
}
