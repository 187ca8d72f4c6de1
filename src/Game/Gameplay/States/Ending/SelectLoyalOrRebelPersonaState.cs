/*
 * Leads through two contexts held in currentContext: the explaining pop-up, then the card list.
 * turnTo switches between them and redraws, and RefreshState and
 * WhichViewControllerShouldBeActiveNow both read the field, so the view shown and the view
 * reported as active agree. Picking a card makes the move, closes the window and sets the context
 * back.
 */
namespace Orvane.Gameplay;

/// <summary>The player reads what taking a side means, then picks the persona of that side.</summary>
public sealed class SelectLoyalOrRebelPersonaState : GameplayControllerState
{
    private SelectPersonaContext currentContext;

    private enum SelectPersonaContext { POPUP_WINDOW, CHOOSE_CARD }

    public static bool IsState(ExpectedActionResult? ear) => ear is SelectCardFromListEAR;

    public override bool RefreshState()
    {
        if (localStep is not SelectCardFromListEAR cards)
        {
            return base.RefreshState();
        }

        // The pop-up's callback turns to CHOOSE_CARD, which runs RefreshState again and brings up
        // the list.
        show<ViewController>(currentContext == SelectPersonaContext.CHOOSE_CARD
            ? listOf(cards).Do(list => list.Refresh())
            : window<PopupWindowController>().Do(popup => popup.SetAsChoosePersona(() => turnTo(SelectPersonaContext.CHOOSE_CARD))));
        focusManager.SwitchToWindowsArea();
        characterPanelController.Refresh(false);
        return true;
    }

    public override ViewController? WhichViewControllerShouldBeActiveNow() =>
        !IsState(localStep) ? base.WhichViewControllerShouldBeActiveNow()
        : currentContext == SelectPersonaContext.CHOOSE_CARD ? window<SelectCardFromListWindow>() : window<PopupWindowController>();

    /// <summary>
    /// From the list this returns to the explanation. In the pop-up context it returns false and
    /// changes nothing.
    /// </summary>
    public override bool Undo() => currentContext == SelectPersonaContext.CHOOSE_CARD && turnTo(SelectPersonaContext.POPUP_WINDOW);

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        listenToPersonaChoice(onPersonaSelected);
    }

    protected override void onEnter() => turnTo(SelectPersonaContext.POPUP_WINDOW);

    private bool turnTo(SelectPersonaContext context)
    {
        // Must be set before RefreshState, which picks the view from it.
        currentContext = context;
        return RefreshState();
    }

    private void onPersonaSelected(int cardId)
    {
        // A choice that arrives when the local step is no longer a card list is dropped.
        if (IsState(localStep))
        {
            makeMove(new SelectCardAction(cardId), out _);
            activeWindow?.Close();
            // The next player at this device gets the explanation too.
            currentContext = SelectPersonaContext.POPUP_WINDOW;
            decideNextState();
        }
    }
}
