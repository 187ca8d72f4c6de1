/*
 * Maps the local step to the window that asks for it, shows that window if it is closed, and falls
 * back to the base class for steps without one. The guidepost differs: refreshing on its step
 * makes the move at once and shows the result, and the state goes on when that window has been
 * read. The same mapping in windowFor serves both RefreshState and the question of which view is
 * active.
 */
namespace Orvane.Gameplay;

/// <summary>The choices before a game: capacity, personas and minions, and the revealing of the guidepost.</summary>
public class PreparationPhaseState : GameplayControllerState
{
    /// <summary>The guidepost has been revealed and its window waits to be read.</summary>
    public bool IsRevealingGuidepost { get; private set; }

    public override bool RefreshState()
    {
        var asking = localStep switch
        {
            InitGuidepostEAR => revealGuidepost(),
            SelectCardFromListEAR cards => listOf(cards),
            var ear => windowFor(ear)?.Do(own => own.Refresh()),
        };
        // A view in another state than CLOSED is not shown again on a repeated refresh.
        if (asking is { State: ViewState.CLOSED })
        {
            show(asking);
        }

        // The base refresh runs only when no window was found for the step.
        var handled = asking != null || base.RefreshState();
        characterPanelController.Refresh(false);
        focusManager.SwitchToWindowsArea();
        return handled;
    }

    public override ViewController? WhichViewControllerShouldBeActiveNow() =>
        localStep is SimpleEAR { Type: SimpleEAROrActionType.ConfirmMinorEndTurn } ? null
        : windowFor(localStep) ?? base.WhichViewControllerShouldBeActiveNow();

    public override bool Undo() => takeBackCapacity();

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        listenToPersonaChoice(onPersonaSelected);
    }

    protected override void onEnter() => RefreshState();

    protected override void onExit()
    {
        window<SelectMinionWindowController>().Close();
        window<PersonaCardsViewController>().Close();
    }

    protected override Action? confirmation() => localStep is SelectCapacityEAR ? capacityConfirmation() : base.confirmation();

    /// <summary>
    /// The order and the "not" patterns matter: a discard step or a card-to-use step must not open
    /// the minion or persona window. Null means that the step has no window here.
    /// </summary>
    private ViewController? windowFor(ExpectedActionResult? ear) => ear switch
    {
        TakeAnyResourceEAR gain and not DiscardAnyResourceEAR when gain.AnyResourceType.ContainsMinion() =>
            window<SelectMinionWindowController>(),
        SelectAnyCardEAR pick and not SelectCardToUseEAR when pick.CardTypes.Contains(typeof(PersonaCard)) =>
            window<PersonaCardsViewController>(),
        SelectCardFromListEAR => window<SelectCardFromListWindow>(),
        SelectCapacityEAR => window<AddCapacityWindowController>(),
        _ => null,
    };

    /// <summary>
    /// The flag takes the outcome of the move. If the move is refused it stays false and null is
    /// returned, so RefreshState passes the step to its base class.
    /// </summary>
    private ViewController? revealGuidepost() =>
        (IsRevealingGuidepost = makeMove(new SimpleAction(SimpleEAROrActionType.InitGuidepost), out _) == ActionStatus.OK)
            ? window<GuidepostWindow>().Do(guidepost => guidepost.SetAsDefaultView(onGuidepostSeen))
            : null;

    /// <summary>
    /// Both flags change before decideNextState, so that the decision already sees the guidepost as
    /// read.
    /// </summary>
    private void onGuidepostSeen()
    {
        (IsRevealingGuidepost, parent.IsGuidepostSeen) = (false, true);
        window<GuidepostWindow>().Close();
        decideNextState();
    }

    private void onPersonaSelected(int cardId) =>
        answerOrDecide(window<SelectCardFromListWindow>(), localStep, new SelectAnyCardWithOwnerIdAction(localPlayerId, cardId));
}
