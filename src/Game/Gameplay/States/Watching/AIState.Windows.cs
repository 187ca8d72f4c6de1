using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

// The moves of other players that are shown in a window, which the local player reads and dismisses.
public sealed partial class AIState
{
    /// <summary>A crate is emptied a card a move: it is seen opening at the first, and its cards are shown once for them all.</summary>
    private bool hasOpenedCrate, hasShownCrate;

    /// <summary>Whether the speech bubble says who is opening a crate.</summary>
    private bool isTellingOfCrate;

    private IEnumerator? windowAnimationOf(ExpectedActionResult ear) => ear switch
    {
        ShowStoryCardEAR story => animateShowStoryCard(story),
        BlowOutCandleEAR candle => show<PopupWindowWithIlustrationController>(popup =>
        {
            timelineController.Refresh();
            popup.SetupAsCandleBlownOut(candle, ResetWaitFlag);
        }),
        InitGuidepostEAR when !parent.IsGuidepostSeen => showGuidepost(),
        ResolveGuidepostDecisionEAR decision => animateResolution(decision),
        MakePlayerAGhostEAR ghost => show<PopupWindowWithChosenSpectralPlayer>(popup => popup.SetupAsBodyLost(ghost, ResetWaitFlag)),
        SimpleEAR { Type: TriggerEndGameDecisions } => show<PopupWindowController>(popup => popup.SetAsLastRoundIsOver(ResetWaitFlag)),
        SimpleEAR { Type: ShowGuidePostWinner } => show<GuidepostWindow>(guidepost => guidepost.SetupAsGuidepostSummary(ResetWaitFlag)),
        ResolveGuidepostTiebreaksEAR tiebreaks => animateTiebreaks(tiebreaks),
        // A table that follows the master shows the winner after the last game's scores, as the master's did; shown here as
        // well, it would come before them, and again after.
        SimpleEAR { Type: DetermineCampaignWinner } when !CampaignEndState.FollowsTheMaster(gameplayHelper) =>
            show((ViewController)presentWinner(ResetWaitFlag)),
        _ => null,
    };

    private IEnumerator show<T>(Action<T> setUp) where T : ViewController => show(window<T>().Do(setUp));

    // Closing the window by its corner ends the wait like its own button; otherwise nothing would be left to end it.
    private IEnumerator show(ViewController shown)
    {
        closeActiveWindowUnless(shown);
        waitFlag = true;
        shown.Open();
        yield return awaitReader(() => shown.State == ViewState.OPENED);
        shown.Close();
    }

    // The player's own last step may have left the focus on the board, where the menu of areas would lead them back to.
    private IEnumerator awaitReader(Func<bool> isShown)
    {
        focusManager.SwitchToWindowsArea();
        yield return Wait.While(() => waitFlag && isShown());
        waitFlag = false;
    }

    private IEnumerator showGuidepost()
    {
        yield return show<GuidepostWindow>(guidepost => guidepost.SetAsDefaultView(ResetWaitFlag));
        parent.IsGuidepostSeen = true;
    }

    private IEnumerator animateTiebreaks(ResolveGuidepostTiebreaksEAR tiebreaks)
    {
        yield return show<GuidepostWindow>(guidepost => guidepost.SetupAsGuidepostTiebreaks(tiebreaks, ResetWaitFlag));
        yield return Wait.Seconds(defaultWaitTime);
    }

    private IEnumerator? animateResolution(ResolveGuidepostDecisionEAR ear) =>
        guidepostCard is not { } card || Live.Card(ear.GuidepostResolutionCardId) is not GuidepostResolutionCard resolution ? null
        : card.Id == GuidepostWithMapId ? show<GuidepostWindowWithMapController>(map => map.Setup(card, resolution, ResetWaitFlag))
        : show<GuidepostDecisionWindow>(decision => decision.SetupAsResolution(
            resolution.KingInfluenceType == GuidepostOption.HappyKing, game.GetPlayerWithId(ear.WhoDeciededId), card, resolution,
                ResetWaitFlag));

    // One read here before the player left the game is not told again when the game is entered anew.
    private IEnumerator animateShowStoryCard(ShowStoryCardEAR ear)
    {
        var told = parent.IsReplayingOnEntering && wasTold(storyName(ear.CardId));
        if (!told && prepareStoryWindow(ear, ResetWaitFlag, ResetWaitFlag) is { } story)
        {
            yield return show(story);
            noteTold(storyName(ear.CardId));
            yield return Wait.EndOfFrame;
            yield return Wait.While(() => story.IsChangingState);
        }
    }

    // The player who opens a crate may read its cards for long, and sends them as they are seen. Meanwhile the watcher sees the
    // board, with a word of what is going on, and all of the cards once they are in: the board shows what they brought by then,
    // and paging through them is only for looking.
    private IEnumerator animateOpenCrateAIAction(int openerId)
    {
        var (container, cards, crate) =
            (window<OpenCrateContainerWindow>(), window<OpenCrateWindowController>(), viewControllersManager.OpernCrateAnimation);
        var (all, pending) =
            (gameplayHelper.GetCardsThatPlayerGetsFromChest(includeDone: true), gameplayHelper.GetCardsThatPlayerGetsFromChest());
        // One read here before the player left the game is not staged again when the game is entered anew.
        var signature = all is [var first, ..] ? FormattableString.Invariant(
            $"{parent.GameSignature}/{game.RoundNumber}/{openerId}/{first.Id}") : "";
        var read = parent.IsReplayingOnEntering && signature == GlobalPrefs.WatchedCrate;
        if (!read && !hasOpenedCrate && pending.Count > 0 && !hasShownCrate)
        {
            hasOpenedCrate = true;
            timelineController.Refresh();
            closeActiveWindowUnless(container);
            container.Open();
            crate.ShowOverlay();
            crate.PlayAnticipationAnimation(all.Select(card => card.ToCardType()), awaitsTap: false);
            yield return Wait.Seconds(1);
            crate.PlayOpenAnimation();
            yield return Wait.Seconds(1.5f);
            crate.HideOverlay();
            container.Close();
            if (game.GetPlayerWithId(openerId) is { } opener)
            {
                isTellingOfCrate = true;
                hintController.ShowMessage(
                    LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_Opening Crate", opener.CampaignPlayer.Name));
            }
        }
        else if (!read && !hasShownCrate && all.Count > 0 && pending.Count == 0)
        {
            setupViews();
            container.Open();
            cards.Refresh();
            cards.Open();
            if (game.GetPlayerWithId(openerId) is { } opener)
            {
                isTellingOfCrate = true;
                hintController.TellOfOthersCrate(opener.CampaignPlayer.Name);
            }

            cards.OnCloseClicked += ResetWaitFlag;
            (waitFlag, hasShownCrate, cards.WasForcedToClose) = (true, true, false);
            yield return awaitReader(() => !cards.WasForcedToClose);
            GlobalPrefs.WatchedCrate = cards.WasForcedToClose ? GlobalPrefs.WatchedCrate : signature;
            cards.OnCloseClicked -= ResetWaitFlag;
            cards.Close();
            container.Close();
            yield return null;
            crate.HideOverlay();
            stopTellingOfCrate();
            setupViews();
        }

        hasShownCrate &= pending.Count > 0;
        hasOpenedCrate &= pending.Count > 0;
    }

    private void stopTellingOfCrate()
    {
        if (isTellingOfCrate)
        {
            isTellingOfCrate = false;
            hintController.TellOfOthersCrate(null);
            hintController.HideSpeechBubble();
        }
    }

    // The state that follows may be the player's own in the same crate, and it shows the crate only when it finds it closed.
    protected override void onExit()
    {
        stopTellingOfCrate();
        viewControllersManager.OpernCrateAnimation.HideOverlay();
        window<OpenCrateWindowController>().Close();
        window<OpenCrateContainerWindow>().Close();
    }
}
