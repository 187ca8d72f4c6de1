/*
 * Walks a player through the decisions after the last round, one window per step. windowFor is the
 * single map from step to window, used both by RefreshState and by the query for the active
 * window. Each window's answer becomes a move: capacity through the confirm button, goods and
 * minions through keep, cards through a handler of their own. The closing notice of the last round
 * is acknowledged in the same way, by a move that lets the game go on.
 */
namespace Orvane.Gameplay;

/// <summary>After the last round: the capacity that a player gains, and what they keep for the next game.</summary>
public sealed class EndGameBonusesState : GameplayControllerState
{
    private SelectMinionWindowController minions => window<SelectMinionWindowController>();

    public static bool IsState(ExpectedActionResult? current) =>
        current is SelectCapacityEAR or SelectResourceOrCardToKeepEAR or SimpleEAR { Type: SimpleEAROrActionType.TriggerEndGameDecisions };

    public override bool RefreshState()
    {
        var (ear, asking) = (localStep, windowFor(localStep));
        // For a step without a window, asking is null, so whatever window is still open is closed
        // here.
        if (activeWindow != asking)
        {
            activeWindow?.Close();
        }

        (asking as PopupWindowController)?.SetAsLastRoundIsOver(onLastRoundSeen);
        (asking as SelectResourceController)?.Setup(ear as SelectResourceOrCardToKeepEAR);
        asking?.Refresh();
        asking?.Open();
        focusManager.SwitchToWindowsArea();
        // Steps outside IsState never have a window in windowFor, so the base refresh alone
        // decides the result.
        if (!IsState(ear))
        {
            return base.RefreshState();
        }

        refreshViews(null);
        return true;
    }

    public override ViewController? WhichViewControllerShouldBeActiveNow() =>
        windowFor(localStep) ?? base.WhichViewControllerShouldBeActiveNow();

    public override bool Undo() => takeBackCapacity();

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        // Held in a local so that subscribing and unsubscribing act on the same controller.
        var cards = playersCardsController;
        listen(() => cards.OnKeepCardButtonClicked += onKeepCardClicked, () => cards.OnKeepCardButtonClicked -= onKeepCardClicked);
        listen(() => minions.OnKeepClicked += onKeepMinionClicked, () => minions.OnKeepClicked -= onKeepMinionClicked);
    }

    protected override void onEnter() => RefreshState();

    protected override Action? confirmation() => localStep is SelectCapacityEAR ? capacityConfirmation() : base.confirmation();

    protected override void onResourceSelected(ResourceType resourceType)
    {
        // Only a good to keep is answered here; a resource picked for another step goes to the
        // base handler.
        if (localStep is SelectResourceOrCardToKeepEAR { ResourceTypeOrCard: CapacityValueType.Good })
        {
            keep(selectResourceController, resourceType);
        }
        else
        {
            base.onResourceSelected(resourceType);
        }
    }

    private ViewController? windowFor(ExpectedActionResult? ear) => ear switch
    {
        SelectCapacityEAR => window<AddCapacityWindowController>(),
        SelectResourceOrCardToKeepEAR { ResourceTypeOrCard: CapacityValueType.Good } => selectResourceController,
        SelectResourceOrCardToKeepEAR { ResourceTypeOrCard: CapacityValueType.Minion } => minions,
        SelectResourceOrCardToKeepEAR { ResourceTypeOrCard: CapacityValueType.AdvancementCard } => playersCardsController,
        SimpleEAR { Type: SimpleEAROrActionType.TriggerEndGameDecisions } => window<PopupWindowController>(),
        _ => null,
    };

    /// <summary>
    /// Goods and minions share one action, so a minion is first converted to its resource type.
    /// </summary>
    private void keep(ViewController asking, ResourceType kind) =>
        answerOrDecide(asking, localStep, new SelectResourceOrMinionToKeepAction(localPlayerId, kind));

    private void onKeepMinionClicked(WorkerType minion) => keep(minions, minion.ToResourceType());

    private void onKeepCardClicked(int cardId)
    {
        // A refusal shows its reason and returns before the state or timeline is touched, leaving
        // the card choice open.
        if (makeMove(new SelectCardToKeepAction(localPlayerId, cardId), out var results) is not ActionStatus.OK and var status)
        {
            hintController.ShowErrorMessage(status);
            return;
        }

        decideNextState();
        timelineController.Setup(game.TimelineModel, results, true);
    }

    private void onLastRoundSeen()
    {
        // The popup goes before the move, so the next state is decided with it already closed.
        window<PopupWindowController>().Close();
        makeMove(new SimpleAction(SimpleEAROrActionType.TriggerEndGameDecisions), out _);
        decideNextState();
    }
}
