/*
 * Runs the opening of a crate from its animation to the last accepted card. RefreshState opens the
 * container and starts the animation; when that completes, the cards window opens. Cards the
 * player has looked at are accepted through onCardsSeen, which leaves the state in charge. Closing
 * the window accepts what is left, and only then are the views set up again and the next state
 * decided.
 */
namespace Orvane.Gameplay;

/// <summary>A crate is opened: each card is accepted as the player looks at it, and the rest when the window closes.</summary>
public sealed class OpenCrateState : UseBuildingState
{
    private OpenCrateAnimation crate => viewControllersManager.OpernCrateAnimation;
    private OpenCrateWindowController cardsWindow => window<OpenCrateWindowController>();
    private OpenCrateContainerWindow container => window<OpenCrateContainerWindow>();

    public override bool RefreshState()
    {
        // The container's CLOSED state guards the animation below: a refresh while a crate is
        // already open does not start it again.
        var opened = base.RefreshState();
        // Not only on entering: when nothing but automatic moves lie between two crates, this state stays in charge.
        if (container.State == ViewState.CLOSED && stepInTurn is GetCardFromCampaignChestEAR)
        {
            container.Open();
            crate.ShowOverlay();
            crate.PlayAnticipationAnimation(gameplayHelper.GetCardsThatPlayerGetsFromChest(includeDone: true)
                .Select(card => card.ToCardType()));
            focusManager.SwitchToWindowsArea();
            crate.SelectDefaultSelectable();
        }
        else if (!opened)
        {
            focusManager.SwitchToWindowsArea();
        }

        return opened;
    }

    public override ViewController? WhichViewControllerShouldBeActiveNow() => cardsWindow;

    public override bool OnViewControllerOpenRequested(ViewController viewController) => true;

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        listen(() => crate.OnAnimationCompleted += onCrateOpened, () => crate.OnAnimationCompleted -= onCrateOpened);
        listen(() => cardsWindow.OnCloseClicked += onCloseClicked, () => cardsWindow.OnCloseClicked -= onCloseClicked);
        listen(() => cardsWindow.OnCardsSeen += onCardsSeen, () => cardsWindow.OnCardsSeen -= onCardsSeen);
    }

    protected override void onExit()
    {
        crate.HideOverlay();
        cardsWindow.Close();
        container.Close();
    }

    /// <summary>
    /// Maps a step to the move that accepts it without asking the player. Null, as for a bonus of
    /// any resource type that IsMinionOrNoType rejects, ends both accepting loops and leaves that
    /// step pending.
    /// </summary>
    private static BaseAction? acceptanceOf(ExpectedActionResult? step) => step switch
    {
        GetCardFromCampaignChestEAR => new SimpleAction(SimpleEAROrActionType.GetCardFromCampaignChest),
        GetRandomCardFromListEAR => new SimpleAction(SimpleEAROrActionType.AcceptRandomCardFromList),
        ResourcesEAR { Bonus: var bonus } when bonus.ResourceType.IsMinionOrNoType() => new ResourcesAction(bonus),
        _ => null,
    };

    private void onCrateOpened()
    {
        crate.HideOverlay();
        cardsWindow.Refresh();
        parent.After(Wait.EndOfFrame, () => cardsWindow.Open());
    }

    private void onCardsSeen(int count)
    {
        List<BaseResult>? results = null;
        // Only chest cards count towards the total, while other steps between them are accepted
        // along the way. For a count of 2 and the steps chest, resources, chest, three moves are
        // made and cards goes 1, 1, 2. The limit on steps allows at most one such extra move, and
        // a count of 0 makes none.
        for (int steps = 0, cards = 0; steps <= count && cards < count && stepInTurn is { } step
            && acceptanceOf(step) is { } action; steps++)
        {
            noteAsNew(step);
            cards += step is GetCardFromCampaignChestEAR ? 1 : 0;
            if (makeMove(action, out results) != ActionStatus.OK)
            {
                break;
            }
        }

        timelineController.Setup(game.TimelineModel, results);
    }

    private void noteAsNew(ExpectedActionResult step)
    {
        // The flags belong to the local player, so another player's crate or a replay must not
        // touch them.
        if (localPlayerId != playerInTurnId || parent.ProceedingReplay)
        {
            return;
        }

        var card = step is GetCardFromCampaignChestEAR given ? Live.Card(given.CardId) : null;
        // The &= can only clear a flag, never set it: a persona card clears the first, an
        // advancement card or a random card from the list the second.
        GlobalPrefs.HasPlayerSeenNewPersonaCards &= card is not PersonaCard;
        GlobalPrefs.HasPlayerSeenNewAdvancementCards &= card is not AdvancementCard && step is not GetRandomCardFromListEAR;
    }

    private void onCloseClicked()
    {
        var accepted = true;
        // The step is read afresh on each pass because every move changes it. A refusal ends the
        // loop, but the windows still close.
        while (accepted && gameplayHelper.GetCardsThatPlayerGetsFromChest().Count > 0 && acceptanceOf(stepInTurn) is { } action)
        {
            accepted = makeMove(action, out _) == ActionStatus.OK;
        }

        // The parent runs the routine because it spans several frames.
        parent.StartRoutine(close());
    }

    private IEnumerator close()
    {
        cardsWindow.Close();
        container.Close();
        yield return null;
        crate.HideOverlay();
        yield return null;
        setupViews();
        decideNextState();
    }
}
