/*
 * Opens the window that matches the first step, and leaves any step without a window of its own to
 * the base refresh. Entering the state runs the same refresh, which is virtual, so a derived
 * state's override runs instead. A chosen persona card is sent back as the answer to the first
 * step.
 */
namespace Orvane.Gameplay;

/// <summary>Collects the small answers that a building or card asks for. It takes every step that no other state claims.</summary>
public class UseBuildingState : GameplayControllerState
{
    public override bool RefreshState()
    {
        // A resource choice needs at least two type bits: 0b0110 counts 2 and opens the window,
        // while 0b0100 counts 1 and falls through to null.
        ViewController? asking = firstStep switch
        {
            SimpleEAR { Type: SimpleEAROrActionType.ReturnAllWorkers, Source: CardSourceOfResult } =>
                window<SimpleDecisionWindow>().Do(decision => decision.SetupAsReturnAllWorkers()),
            ResourcesEAR choice when int.PopCount((int)choice.Bonus.ResourceType) >= 2 =>
                selectResourceController.Do(resources => resources.Setup(choice)),
            SelectCardFromListEAR cards => listOf(cards),
            _ => null,
        };
        if (asking == null)
        {
            return base.RefreshState();
        }

        show(asking);
        focusManager.SwitchToWindowsArea();
        return true;
    }

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        listenToPersonaChoice(onPersonaSelected);
    }

    protected override void onEnter() => RefreshState();

    private void onPersonaSelected(int cardId) =>
        answerOrDecide(window<SelectCardFromListWindow>(), firstStep, new SelectCardAction(cardId));
}
