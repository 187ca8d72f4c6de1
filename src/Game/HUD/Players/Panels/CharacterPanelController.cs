/*
 * Picks the character to show and which turn, card, undo and replay buttons are offered, from the
 * live game and the answers of its event subscribers. Setup hands over the manager, through which
 * windows, hints and replay are reached; until then those calls do nothing. Refresh updates the
 * character first, then the button in the shared place, then the card buttons. Pad presses are
 * turned into a Submit on the matching button, so they take the same route as clicks. The field
 * showsMaximize ties the steps together: it decides between the maximize button and the big
 * confirmation.
 */
namespace Orvane.HUD;

/// <summary>The acting player's character and the buttons of the turn. It decides what shows; what they do is the flow's.</summary>
public sealed partial class CharacterPanelController : ViewController
{
    private const string chooseItemHintKey = "LKey_ChooseItemToMake", chooseTreasurHintKey = "LKey_ChooseTreasureToUse";
    private const float SwapDuration = 0.5f;

    private ViewControllersManager? viewControllerManager;
    private bool showsMaximize;
    /// <summary>
    /// The frame in which the maximize button last came or went. A press in that same frame is
    /// ignored for it.
    /// </summary>
    private int swappedInFrame;

    public event Action<CharacterPanelController>? OnBackButtonClicked;
    public event Action<CharacterPanelController>? OnMaximizeWindowButtonClicked;
    public event Action<CharacterPanelController>? OnConfirmBigTurnButtonClicked;
    public event Func<bool>? OnShouldBackButtonBeInteractableRequested;
    public event Func<bool>? OnShouldMaximizeButtonBeVisibleRequested;
    public event Func<bool>? OnShouldConfirmButtonBeInteractable;

    /// <summary>The button that confirms the turn, whichever of the two confirmations it ends with.</summary>
    public ButtonWithCustomInteractability TurnConfirmation => ConfirmSmallTurnButton.Node.Active ? ConfirmSmallTurnButton : ConfirmBigTurnButton;

    public void Setup(ViewControllersManager manager) => viewControllerManager = manager;

    public override void Refresh(bool animating = true)
    {
        // Without a game the panel keeps what it last showed.
        if (Live.Game is not { CurrentPlayerInTurn: var inTurn } game)
        {
            return;
        }

        // The local step goes before the game's first expected action. With neither, the local
        // player counts as acting.
        var actingId = (Live.LocalStep ?? game.GetFirstExpectedAction()) is { } step ? Live.Helper.WhoMakes(step) : Live.LocalPlayerId;
        var charter = game.GetPlayerWithId(actingId)?.Charter ?? CharterType.Invalid;
        // Set up only on a change of charter, and the bubble is hidden with it, since its words
        // were shown beside the previous character.
        if (charter != CharacterAnimation.CharterType)
        {
            CharacterAnimation.Setup(charter);
            SpeechBubble.Hide();
        }

        // This must run before the confirm buttons are decided, because it updates showsMaximize,
        // which they read.
        refreshBackAndMaximizeButtonVisibilityAndInteractability(inTurn);
        decideIfConfirmButtonsShouldBeVisibleAndInteractable();
        var playing = game.GamePhaseType == GamePhaseType.MainGameplay;
        // True when the turn only waits for its end while some worker is still away, that is, when
        // the available workers differ in number from all workers.
        var endsTurnWithWorkerOut = game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.ConfirmEndTurn }
            && inTurn.Workers.GetAmountOfAvaibleWorkers() != inTurn.Workers.GetTotalNumberOfAllWorkers();
        // The card buttons go by the player in turn, who need not be the acting player whose
        // character is shown.
        itemButton.SetActive(inTurn.GetNonPersonaCardsOfType<ItemAdvancementCard>(Live.Chest)
            .Exists(item => Live.Helper.CanPlayerUseItemCardNow(inTurn, item)));
        personaButton.SetActive(playing
            && inTurn.GetPersonaCards(Live.Chest).Exists(card => card.HasBonusForUseTime(UseTime.DuringTurn) && !card.IsUsed));
        // A treasure usable during the turn shows the button throughout the main phase. One usable
        // at the end of the turn shows it only while endsTurnWithWorkerOut holds.
        treasureButton.SetActive(playing && inTurn.GetNonPersonaCardsOfType<TreasureAdvancementCard>(Live.Chest)
            .Exists(card =>
                card.HasBonusForUseTime(UseTime.DuringTurn) || (endsTurnWithWorkerOut && card.HasBonusForUseTime(UseTime.AtEndTurn))));
    }

    protected override void onControllerButtonDown(ButtonType buttonType)
    {
        base.onControllerButtonDown(buttonType);
        var target = buttonType switch
        {
            // In a text field, Back only ends the edit.
            ButtonType.Back when ControllerInputManager.Instance.CurrentSelectedComponent?.Node.Get<TextField>() != null => null,
            ButtonType.Back => BackButton.Node.Active ? BackButton : MaximizeWindowButton,

            // The same button minimizes a window, and that press must not bring it straight back.
            ButtonType.SpecialAction01 when swappedInFrame != Time.Frame => MaximizeWindowButton,

            ButtonType.SpecialAction02 => TurnConfirmation,
            ButtonType.RightBumper => CharacterButton,
            _ => null,
        };
        // A hidden button is never submitted, and nothing is while the gameplay is covered.
        // Whether the button accepts the press is left to Submit.
        if (target is { Node.Active: true } && viewControllerManager?.GameplayController.IsCovered != true)
        {
            target.Submit();
        }
    }

    // The button that goes leaves at once, so that the caption read is always that of the button a press reaches.
    private static void fade(Button button, bool shown)
    {
        // A fade still running is cancelled first, or it could go on raising the opacity of a
        // button that has just been hidden.
        var layout = button.Animated();
        layout.CancelAnimations();
        button.Node.Active = shown;
        button.Node.GetOrAdd<CanvasGroup>().BlocksPointer = shown;
        if (shown)
        {
            layout.Animate(SwapDuration, () => layout.GroupAlpha = 1);
        }
        else
        {
            layout.GroupAlpha = 0;
        }
    }

    private void refreshBackAndMaximizeButtonVisibilityAndInteractability(GamePlayerInfo inTurn)
    {
        // With no subscriber the answer is null, which counts as not visible. The swap runs only
        // when the answer changes, so repeated refreshes don't restart the fade.
        if (showsMaximize != (OnShouldMaximizeButtonBeVisibleRequested?.Invoke() == true))
        {
            (showsMaximize, swappedInFrame) = (!showsMaximize, Time.Frame);
            fade(MaximizeWindowButton, showsMaximize);
            fade(ConfirmBigTurnButton, !showsMaximize);
        }

        // While the maximize button shows, Back keeps the interactability it last had.
        if (!showsMaximize)
        {
            // A subscriber's answer wins; without one, Back is enabled when the player in turn can
            // undo the last move.
            BackButton.CustomInteractable =
                OnShouldBackButtonBeInteractableRequested?.Invoke() ?? Live.Helper.CanUndoLastMakeMove(inTurn.CampaignPlayerInfoID);
        }
    }

    private void decideIfConfirmButtonsShouldBeVisibleAndInteractable()
    {
        // At most one of these three shows. A replay leaves only the skip button, a minor end of
        // turn only the small confirmation, and otherwise the big one shows unless the maximize
        // button has its place.
        var replaying = viewControllerManager?.GameplayController?.ProceedingReplay == true;
        var endsSmallTurn = !replaying && Live.LocalStep is SimpleEAR { Type: SimpleEAROrActionType.ConfirmMinorEndTurn };
        skipReplayButton.SetActive(replaying);
        ConfirmSmallTurnButton.SetActive(endsSmallTurn);
        ConfirmBigTurnButton.SetActive(!replaying && !endsSmallTurn && !showsMaximize);
        showWhetherConfirmIsTaken();
    }

    // What a press would do changes also where nothing refreshes the panel, as a window opens or fills; the look follows it at once.
    protected override void OnLateUpdate()
    {
        if (Live.Game != null)
        {
            showWhetherConfirmIsTaken();
        }
    }

    private void showWhetherConfirmIsTaken()
    {
        // Confirming is taken only outside a replay and when a subscriber answers true; no
        // subscriber means no.
        var taken = viewControllerManager?.GameplayController?.ProceedingReplay != true && OnShouldConfirmButtonBeInteractable?.Invoke() == true;
        foreach (var button in (ReadOnlySpan<ButtonWithCustomInteractability>)[ConfirmBigTurnButton, ConfirmSmallTurnButton])
        {
            // This runs in every late update, so the property is written only when its value
            // differs.
            if (button.CustomInteractable != taken)
            {
                button.CustomInteractable = taken;
            }
        }

        bigTurnConfirmButtonEffects.SetActive(taken);
    }

    /// <summary>Closes the window if it is open; otherwise opens it and returns it.</summary>
    private T? toggle<T>() where T : ViewController
    {
        // Null comes back both when the window was closed and when no such controller is found, so
        // callers go on to pick a card only in a window they have asked to open.
        var window = viewControllerManager?.GetControllerOfType<T>();
        if (window?.State == ViewState.OPENED)
        {
            window.RequestClosing();
            return null;
        }

        window?.RequestOpening();
        return window;
    }

    private void openOrClosePlayersCards<T>(string hintKey) where T : BaseCard
    {
        // The card type is selected and the hint shown only on opening; a second press just closes
        // the window.
        if (toggle<PlayersCardsController>() is { } window && Live.Game is { } game)
        {
            window.SelectCardOfTypeOfPlayer<T>(game.CurrentPlayerInTurn.Charter);
            viewControllerManager?.HintController?.ShowLocalizeAndMessage(hintKey);
        }
    }

    private void onCharacterShowed()
    {
        // Hints are refreshed only when the local player is a human.
        if (Live.LocalPlayer?.PlayerType == PlayerType.Human)
        {
            viewControllerManager?.HintController?.RefreshWithDelay(false);
        }
    }
}
