/*
 * Runs the persona window from the live game state. Refresh fills the scrolls for the context read
 * from the local step, then decides which single button or refusal text fits the selected card; a
 * card click or a tab change decides again. Pressing a button only raises the matching event with
 * the card's id, and the move is left to the subscriber. Open refreshes first and then turns to
 * the tab of the acting player.
 */
namespace Orvane.HUD;

/// <summary>The window in which a persona is used, taken or given up.</summary>
public sealed class PersonaCardsViewController : ViewController<PersonaCardsView>
{
    private const string PersonaUseBlockedLocalizationKey = "PersonaUseBlocked";

    private readonly ButtonWithCustomInteractability useButton, takeButton, discardButton;
    /// <summary>
    /// The player whose tab showActingPlayer last opened. Refresh compares it with getPlayerId, so
    /// an open window changes tab only when the acting player changes, and a tab picked by hand
    /// survives other refreshes.
    /// </summary>
    private int lastPlayerId = LogicConsts.InvalidId;

    private PersonaCardsViewController() : base(new())
    {
        useButton = View.AddAction("Use", id => OnUsePersonaClicked?.Invoke(id));
        takeButton = View.AddAction("Take Persona", id => OnTakePersonaClicked?.Invoke(id));
        discardButton = View.AddAction("Discard Card", id => OnDiscardPersonaClicked?.Invoke(id));
        View.OnCardClicked += (_, _) => decideButtonsVisibilityAndInteractability();
        View.Tabs.OnTabChaged += charter =>
        {
            View.OpenPlayerCards(charter);
            decideButtonsVisibilityAndInteractability();
        };
    }

    public event Action<int>? OnUsePersonaClicked;
    public event Action<int>? OnTakePersonaClicked;
    public event Action<int>? OnDiscardPersonaClicked;

    /// <summary>Refreshed on opening, so that its badge goes out.</summary>
    public ViewController? UpperPanelController { get; set; }

    public static PersonaCardsViewController Create() => new();

    public override void Open(bool animating = true)
    {
        Refresh();
        // Set before the upper panel refreshes, so that the panel already finds the personas
        // marked as seen.
        GlobalPrefs.HasPlayerSeenNewPersonaCards = true;
        UpperPanelController?.Refresh(false);
        base.Open(animating);
        showActingPlayer();
    }

    public override void Refresh(bool animating = true)
    {
        // Comes before the buttons are decided, because that step asks the same helper whether the
        // persona is blocked.
        Live.Helper.CachePersonaUseBlocked();
        View.Setup(Live.Game?.Players ?? [], getCurrentContext());
        decideButtonsVisibilityAndInteractability();
        if (State == ViewState.OPENED && lastPlayerId != getPlayerId())
        {
            showActingPlayer();
        }
    }

    public override void SelectDefaultSelectable() => View.SelectDefaultSelectable();

    /// <summary>
    /// Waits until the window has grown to a tenth of its scale, then clicks in the shown scroll
    /// only. If no persona there has a DuringTurn bonus, nothing is clicked or focused.
    /// </summary>
    public void SelectFritsUsablePersonaCard() => After(Wait.While(() => View.GetMainWindowScale() < 0.1f),
        () => View.ClickFirst(card => card is PersonaCard persona && persona.HasBonusForUseTime(UseTime.DuringTurn))?.Focus());

    /// <summary>
    /// The owner of the local step counts only if human; for another kind of owner, or with no
    /// step, the local player is taken.
    /// </summary>
    private static int getPlayerId() =>
        Live.LocalStep is { OwnerPlayerID: var owner } && Live.Helper.GetPlayerType(owner) == PlayerType.Human
        ? owner : Live.LocalPlayerId;

    /// <summary>
    /// SelectCardToUseEAR is kept out of TAKE and falls to NONE, the context in which the use
    /// button can appear.
    /// </summary>
    private static UsePersonaContext getCurrentContext() => Live.LocalStep switch
    {
        SelectAnyCardEAR pick and not SelectCardToUseEAR when pick.CardTypes.Contains(typeof(PersonaCard)) => UsePersonaContext.TAKE,
        SimpleEAR { Type: SimpleEAROrActionType.DiscardPersonaToArchive } => UsePersonaContext.DISCARD,
        _ => UsePersonaContext.NONE,
    };

    private static BaseAction takeAction(GameModel game, int cardId) =>
        game.GetCurrentMoveSetInfoType() == MoveSetInfoType.PlayersMovesInAnyOrder
        ? new SelectAnyCardWithOwnerIdAction(Live.LocalPlayerId, cardId) : new SelectCardAction(cardId);

    private void showActingPlayer()
    {
        lastPlayerId = getPlayerId();
        View.Tabs.ClickOnTab((Live.Game?.GetPlayerWithId(lastPlayerId) ?? Live.Game?.CurrentPlayerInTurn)?.Charter ?? CharterType.Invalid);
        After(Wait.EndOfFrame, SelectDefaultSelectable);
    }

    /// <summary>
    /// Hides everything first, so a button or refusal from the previous card or step cannot linger.
    /// Without a game it stops there.
    /// </summary>
    private void decideButtonsVisibilityAndInteractability()
    {
        View.HideActions();
        if (Live.Game is not { } game)
        {
            return;
        }

        var card = View.CurrentSelectedCardView?.CardModel;
        switch (getCurrentContext())
        {
            case UsePersonaContext.DISCARD:
                discardButton.Offer(card != null
                    && verdict(new SelectCardAction(card.Id), game.GetFirstExpectedAction()) == ActionStatus.OK);
                break;
            case UsePersonaContext.TAKE:
                takeButton.Offer(card != null && verdict(takeAction(game, card.Id)) == ActionStatus.OK);
                break;
            // Tested before the use case, so a blocked persona shows the reason instead of a
            // button.
            case var _ when Live.Helper.IsPersonaUseBlocked(card as PersonaCard, out var blocker):
                View.Refuse(LocalizationHelper.GetLocalizedStringWithFormatParams(PersonaUseBlockedLocalizationKey, blocker));
                break;
            // UsePersonaWarning still offers the button, but with false, while OK offers it with
            // true. Any other status leaves it hidden.
            case var _ when card != null
                && verdict(new SelectCardToUseAction(card.Id)) is var status and (ActionStatus.OK or ActionStatus.UsePersonaWarning):
                useButton.Offer(status == ActionStatus.OK);
                break;
        }

        ActionStatus verdict(BaseAction action, ExpectedActionResult? step = null) => game.IsMoveLegal(new MoveInfo(step, action), out _);
    }
}
