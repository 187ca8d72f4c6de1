/*
 * Matches each expected step with a window and answers the windows' requests to open and close.
 * RefreshState gets the window from prepareWindowFor, already set up, and opens it in place of the
 * active one. WhichViewControllerShouldBeActiveNow makes a similar match for the step in turn, and
 * the close request uses it to tell whether the game still waits for a window. Story cards are set
 * up by prepareStoryWindow, and those already told are remembered in GlobalPrefs.ToldInGame under
 * the game's signature.
 */
using static Orvane.Logic.SelectCardSourceType;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

// Which window belongs to which step, and the answers to the windows' requests.
public abstract partial class GameplayControllerState
{
    /// <summary>Opens the window of the local player's step. False when the step has nothing to show.</summary>
    public virtual bool RefreshState()
    {
        var ear = localStep;
        // This step has no window of its own and is answered by Confirm. True is returned all the
        // same, so that the caller takes the step as handled.
        if (ear is SimpleEAR { Type: ConfirmMinorEndTurn })
        {
            activeWindow?.Close();
            characterPanelController.Refresh(false);
            return true;
        }

        // The window is set up before the active one closes. Both can be the same object, which is
        // why Close has to come before Open and not after it.
        if (prepareWindowFor(ear) is { } asking)
        {
            activeWindow?.Close();
            asking.Open();
            focusManager.SwitchToWindowsArea();
            characterPanelController.Refresh(false);
            return true;
        }

        // Reached only when the story card has no window. It still counts as shown, and the
        // windows are left as they are.
        if (ear is ShowStoryCardEAR)
        {
            return true;
        }

        // A discard gets here when it is carried out automatically, for prepareWindowFor then
        // gives null. The active window may be one that closeDefaultWindows does not cover, so it
        // is closed separately.
        if (ear is DiscardAnyResourceEAR)
        {
            activeWindow?.Close();
        }

        closeDefaultWindows();
        return false;
    }

    /// <summary>
    /// Goes by the step in turn, whereas RefreshState goes by the local player's. Most arms only
    /// name a window and set nothing up; the bonus arm is different, as prepareWindowFor sets the
    /// decision window up anew at each call. A choice from ObjectiveCardsMat_GetObjectiveCard gives
    /// null here, though prepareWindowFor has a window for it.
    /// </summary>
    public virtual ViewController? WhichViewControllerShouldBeActiveNow() => stepInTurn switch
    {
        SimpleEAR { Type: ReturnJustSentWorker } => window<SimpleDecisionWindow>(),
        SimpleEAR { Type: GetReputation } => reputationTrackController,
        SimpleEAR { Type: DiscardPersonaToArchive } => window<PersonaCardsViewController>(),
        RevealCardsFromPileEAR => advancementCardsController,
        SelectCardToUseEAR use => use.From == PlayerCards ? playersCardsController : null,
        SelectAnyCardEAR { From: not ObjectiveCardsMat_GetObjectiveCard } select => windowOf(select.From),
        DiscardAnyAdvancementCardEAR => playersCardsController,
        TakeAnyResourceEAR => selectResourceController,
        ShowStoryCardEAR story => storyWindowOf(campaignModel.CampaignChest.GetCardWithId(story.CardId)),
        SelectBonusEAR bonus => prepareWindowFor(bonus),
        SelectCardFromListEAR => window<SelectCardFromListWindow>(),
        _ => null,
    };

    public virtual bool OnViewControllerOpenRequested(ViewController viewController)
    {
        // False means that nothing was done, because the window asked for is already up.
        if (viewController == activeWindow && viewController.State == ViewState.OPENED)
        {
            return false;
        }

        // Only a window in the OPENED state is closed by force; one that is minimized or already
        // closed is left alone.
        if (activeWindow is { State: ViewState.OPENED } shown)
        {
            shown.Close(true, forceClose: true);
        }

        viewController.Open();
        return true;
    }

    public virtual bool OnViewControllerCloseRequested(ViewController viewController)
    {
        // Asked before anything closes, so that the answer is not affected by the closing itself.
        var expected = WhichViewControllerShouldBeActiveNow();
        if (viewController == expected)
        {
            viewController.CloseToMinimizedPositionOnce();
        }

        viewController.Close();
        // Closing the expected window must not decide the state, which could bring it straight
        // back. Closing another one does, if no window is expected or the expected one had been
        // forced to close: a hand opened over the mat thus gives way to the mat again. A plain
        // false in WasForcedToClose leaves the expected window where the player put it.
        if (viewController != expected && expected?.WasForcedToClose != false)
        {
            decideNextState();
        }

        return true;
    }

    public virtual void ViewControllerOpenRequest(ViewController viewController) { }

    public virtual void OnViewControllerClosed(ViewController viewController) => refreshHintAfter(viewController);

    public virtual void OnViewControllerMinimized(ViewController viewController) => refreshHintAfter(viewController);

    public virtual bool OnViewControllerStartedClosing(ViewController viewController) => false;

    public virtual bool OnViewControllerStartedOpening(ViewController viewController) => false;

    public bool ShouldConfirmButtonBeInteractable() => confirmation() != null;

    /// <summary>
    /// With no active window the comparison is of null with CLOSED, which is false, so the button
    /// is dim then too.
    /// </summary>
    public virtual bool ShouldBackButtonBeInteractable() => activeWindow?.State == ViewState.CLOSED;

    /// <summary>Closes the active window unless it is the one given.</summary>
    protected void closeActiveWindowUnless(ViewController kept) => (activeWindow == kept ? null : activeWindow)?.Close();

    /// <summary>Sets the window of a story card up, without opening it. The card about capacity continues in a way of its own.</summary>
    protected ViewController? prepareStoryWindow(ShowStoryCardEAR ear, Action onViewed, Action onCapacityViewed)
    {
        var card = campaignModel.CampaignChest.GetCardWithId(ear.CardId);
        var storyWindow = storyWindowOf(card);
        // The order counts: the last arm takes any popup card that is not an AdditionalStoryCard
        // for the one about capacity. When the card has no window no arm matches, and null is
        // returned.
        switch (storyWindow, card)
        {
            case (PopupWindowWithIlustrationController illustrated, StoryCardWithImage pictured):
                illustrated.Setup(pictured, onViewed);
                break;
            case (FinalBattleWindow battle, FinalBattleCard last):
                // The comparison is strict: with a threshold of 10, a total of 11 gives true and a
                // total of 10 gives false.
                battle.Setup(onViewed, last.Threshold < last.GetTotalValue(game));
                battle.Refresh();
                break;
            case (PopupWindowController popup, AdditionalStoryCard plain):
                popup.SetAsShowStoryCard(plain, onViewed);
                break;
            case (PopupWindowController popup, _):
                popup.SetupAsCapacityDescription(onCapacityViewed);
                break;
        }

        return storyWindow;
    }

    /// <summary>
    /// Whether a story card or a step of the tour, named by <paramref name="what"/>, was told here in this game, before the game was
    /// entered anew.
    /// </summary>
    protected bool wasTold(string what) => toldInThisGame() is { } told && told.Split(',').Contains(what);

    protected void noteTold(string what)
    {
        // Noting the same name twice leaves the list as it was.
        if (!wasTold(what))
        {
            // With the signature g1, noting 405 writes "g1:405" and noting 12 after it writes
            // "g1:405,12". A list of another game is overwritten, not extended. Names must hold no
            // comma, because wasTold splits the list at commas.
            GlobalPrefs.ToldInGame = (toldInThisGame() is not null ? GlobalPrefs.ToldInGame + "," : thisGame) + what;
        }
    }

    /// <summary>
    /// The invariant culture spells the number the same way under any language setting, so a stored
    /// name is found again.
    /// </summary>
    protected static string storyName(int cardId) => FormattableString.Invariant($"{cardId}");

    /// <summary>What <see cref="GlobalPrefs.ToldInGame"/> holds, when it is of this game: another game's is forgotten.</summary>
    private string? toldInThisGame() => GlobalPrefs.ToldInGame is var told && told.StartsWith(thisGame, StringComparison.Ordinal)
        ? told[thisGame.Length..] : null;

    /// <summary>
    /// The colon closes the signature: without it a game signed 7 would take the list of a game
    /// signed 71 for its own.
    /// </summary>
    private string thisGame => $"{parent.GameSignature}:";

    private ViewController? refreshShowStoryCardState(ShowStoryCardEAR showStoryCardEAR) =>
        prepareStoryWindow(showStoryCardEAR, onStoryCardViewed, onCapacityInfoViewed);

    /// <summary>
    /// The card without a picture is tested first, so that it gets the plain popup and does not
    /// reach the arm for pictures. A card that fits none of the arms and is no StoryCard has no
    /// window.
    /// </summary>
    private ViewController? storyWindowOf(BaseCard? card) => card switch
    {
        AdditionalStoryCard { ImageName: null or "" } => window<PopupWindowController>(),
        StoryCardWithImage => window<PopupWindowWithIlustrationController>(),
        FinalBattleCard => window<FinalBattleWindow>(),
        _ => ViewController.TryCast(card, out StoryCard? _) ? window<PopupWindowController>() : null,
    };

    /// <summary>
    /// Sets the window up but leaves opening to the caller; null means there is none to show.
    /// Narrow arms stand before broad ones and must stay there. A hand asked for certain types
    /// opens on the first of them, automatic payments drop out before their window is set up, and a
    /// gain that may be a minion goes to the minion window. Taking 2 gold or more asks for an
    /// amount, while exactly 1 falls through to a yes or no.
    /// </summary>
    private ViewController? prepareWindowFor(ExpectedActionResult? ear) => ear switch
    {
        SimpleEAR { Type: GetReputation } => reputationTrackController,
        SimpleEAR { Type: ReturnJustSentWorker } => window<SimpleDecisionWindow>().Do(decision => decision.Setup(ear)),
        SimpleEAR { Type: DiscardPersonaToArchive } => window<PersonaCardsViewController>(),
        SimpleEAR { Type: RollDice } => window<SelectNewPlayerOrderViewController>(),
        SelectCardToUseEAR { From: PlayerCards, CardTypes: [var kind, ..] } =>
            playersCardsController.Do(cards => cards.SelectCardOfTypeOfCurrentPlayer(kind)),
        SelectCardToUseEAR use => use.From == PlayerCards ? playersCardsController : null,
        SelectAnyCardEAR select => windowOf(select.From),
        RevealCardsFromPileEAR reveal => windowOf(reveal.MatType),
        ReturnCardToPileEAR putBack => windowOf(putBack.MatType),
        DiscardAnyAdvancementCardEAR => playersCardsController,
        DiscardAnyResourceEAR or ResourcesEAR when gameplayHelper.ShouldActionBeProceededAutomatically(ear) => null,
        DiscardAnyResourceEAR cost => selectResourceController.Do(resources => resources.Setup(cost)),
        TakeAnyResourceEAR gain when gain.AnyResourceType.ContainsMinion() =>
            window<SelectMinionWindowController>().Do(minions => minions.Refresh()),
        TakeAnyResourceEAR gain => selectResourceController.Do(resources => resources.Setup(gain)),
        SelectBonusEAR bonus when GameplayHelper.IsSelectBonusEARARevealCards(bonus) => advancementCardsController,
        SelectBonusEAR bonus => window<SimpleDecisionWindow>().Do(decision => decision.Setup(bonus)),
        ResourcesEAR { ActionType: ResourcesActionType.Take, Bonus: (ResourceType.Gold, > 1) } gold =>
            window<GainGoldWindow>().Do(amount => amount.Setup(gold)),
        ResourcesEAR { ActionType: ResourcesActionType.Take } => window<SimpleDecisionWindow>().Do(decision => decision.Setup(ear)),
        ShowStoryCardEAR story => refreshShowStoryCardState(story),
        // Not only in its owner's turn: one that is still waiting when the last round ends comes up in nobody's.
        BlowOutCandleEAR candle when candle.OwnerPlayerID == localPlayerId =>
            window<PopupWindowWithIlustrationController>().Do(
                popup => popup.SetupAsCandleBlownOut(candle, onCandleBlownOutContinueClicked)),
        _ => null,
    };

    private ViewController? windowOf(SelectCardSourceType source) => source switch
    {
        ObjectiveCardsMat_GetObjectiveCard => window<ObjectiveMatController>(),
        AdvancementCards_Mat => advancementCardsController,
        AdvancementCards_Pile => window<DrawPileWindowController>(),
        PlayerChest => window<PersonaCardsViewController>(),
        _ => null,
    };

    /// <summary>
    /// AdvancementCardsPile leads to the mat here, whereas the card source AdvancementCards_Pile
    /// leads to the draw pile window in the overload above.
    /// </summary>
    private ViewController? windowOf(MatType mat) => mat switch
    {
        MatType.ObjectiveCardsMat => window<ObjectiveMatController>(),
        MatType.AdvancementCardsPile => advancementCardsController,
        _ => null,
    };

    /// <summary>
    /// Closes these four whether or not one of them is the active window. The hand, the personas
    /// and the popups are not touched.
    /// </summary>
    private void closeDefaultWindows()
    {
        selectResourceController.Close();
        reputationTrackController.Close();
        advancementCardsController.Close();
        window<SimpleDecisionWindow>().Close();
    }

    private void refreshHintAfter(ViewController closed)
    {
        // Closing or minimizing the advancement mat renews the hint; other windows leave it as it
        // is.
        if (closed is AdvancementMatController)
        {
            hintController.Refresh(false);
        }
    }
}
