/*
 * Puts a guidepost's two options before the players, and then turns the same window into an
 * account of the outcome. SetupAsDecision shows the options and the decider and hides the blocks
 * of a result. SetupAsResolution keeps the chosen option as a heading and brings in the story, the
 * consequences and the continue button. Both fill the options through setOptions and end in
 * restack, which places the blocks at once or, in a window already on screen, over several frames.
 */
namespace Orvane.HUD;

/// <summary>The guidepost's dilemma, and then the story and consequences of what was chosen.</summary>
public sealed class GuidepostDecisionWindow : StoryWindow
{
    /// <summary>
    /// Card 404 words its options by the companion's gender, 409 adds the summary of kings, and 411
    /// shows neither option in its resolution.
    /// </summary>
    private const int CompanionGuidepostId = 404, KingsGuidepostId = 409, OptionlessGuidepostId = 411;

    private readonly WhoDecideGuidepostModule whoDecidesModule = new();
    private readonly GuidepostDecisionWindowContentElement storyModule = new(), buttonsModule = new();
    private readonly GuidepostDecisionConsequencesModule consequencesModule = new();
    private readonly KingSummaryGuidepostModule kingSummary = new();
    private readonly Label storyText = Kit.StoryText();
    private readonly GuidepostDecisionWindowContent guidepostDecisionWindowContent;

    public GuidepostDecisionWindow()
    {
        // The blocks are stacked from top to bottom in this order. The buttons' block is not among
        // them and is placed by the window.
        guidepostDecisionWindowContent = new(whoDecidesModule.ContentElement, happyKingButton.ContentElement,
            angryKingButton.ContentElement, kingSummary, storyModule.With(storyText), consequencesModule);
        var king = Kit.Picture("King");
        build("LKey_Guideposts", buttonsModule.With(Kit.Actions(continueButton)), Kit.Scene(king, 260), guidepostDecisionWindowContent);
        king.Anchor(Align.Top, 0, Theme.Margin);
    }

    public GuidepostDecisionWindowButton happyKingButton { get; } = new(GuidepostOption.HappyKing);
    public GuidepostDecisionWindowButton angryKingButton { get; } = new(GuidepostOption.AngryKing);

    protected override bool ContinuesOnce => false;

    private GuidepostDecisionWindowButton[] Options => [happyKingButton, angryKingButton];

    public static GuidepostDecisionWindow Create() => new();

    public void SetupAsDecision(GuidepostCard guidepostCard, GamePlayerInfo? whoDecides, Action? happyKingAction, Action? angryKingAction)
    {
        (happyKingButton.Action, angryKingButton.Action) = (happyKingAction, angryKingAction);
        // Headings show this count, so a watcher sees one king beside each option, just as the
        // decider does on the buttons.
        setOptions(guidepostCard, whoDecides, 1);
        whoDecidesModule.Setup(whoDecides, guidepostCard.Id);
        // The rules decide some guideposts themselves, and then nobody is named.
        whoDecidesModule.ContentElement.SetEnabled(whoDecides != null, false);
        var isMine = whoDecides?.CampaignPlayerInfoID == Live.Helper.GetLocalPlayerId();
        // The actions are set for watchers too, but an option shown as a heading cannot be
        // pressed. Both options are enabled again, because an earlier resolution may have taken
        // one away.
        foreach (var option in Options)
        {
            (isMine ? (Action<bool>)option.SetAsButton : option.SetAsTitle)(false);
            option.ContentElement.SetEnabled(true, false);
        }

        setTitle(text("LKey_Guidepost Decision Title"));
        // A window used before may still show these from its last resolution, so they go without a
        // fade.
        Array.ForEach([consequencesModule, storyModule, buttonsModule, kingSummary], element => element.SetEnabled(false, false));
        restack();
    }

    public void SetupAsResolution(bool happyKing, GamePlayerInfo? whoDecided, GuidepostCard guidepostCard,
        GuidepostResolutionCard guidepostResolutionCard, Action? onContinueClicked)
    {
        Log.Info("Setup as resolution");
        (happyKingButton.Action, angryKingButton.Action, this.onContinueClicked) = (null, null, onContinueClicked);

        // The decider's row fades out of a decision on screen. A window that opens on the resolution never showed it, and it
        // would flash up empty: whenever the rules decided, a watcher's when the decision came with its resolution, or on entering.
        var onScreen = view.Node.IsActiveInScene;
        whoDecidesModule.ContentElement.SetEnabled(false, onScreen);
        setOptions(guidepostCard, whoDecided, guidepostResolutionCard.KingInfluence);
        var hasOptions = guidepostCard.Id != OptionlessGuidepostId;
        foreach (var option in Options)
        {
            // Reads as (option == happyKingButton) == happyKing. When happyKing is false, the
            // angry option gives false == false and is the chosen one.
            var chosen = option == happyKingButton == happyKing;
            (chosen ? (Action<bool>)option.SetAsTitle : option.SetAsButton)(true);
            // Without options both are disabled, and at once, so that nothing is seen fading out.
            option.ContentElement.SetEnabled(chosen && hasOptions, hasOptions);
        }

        kingSummary.SetEnabled(guidepostCard.Id == KingsGuidepostId, false);
        kingSummary.Setup(kings(GuidepostOption.HappyKing), kings(GuidepostOption.AngryKing));
        setTitle(text($"LKey_GuidepostResolution_{guidepostResolutionCard.Id}_Title"));
        storyText.Text = text($"LKey_GuidepostResolution_{guidepostResolutionCard.Id}_Description");
        storyModule.SetEnabled(true, true);
        buttonsModule.SetEnabled(true, true);
        showConsequences(guidepostResolutionCard);
        // On screen the blocks glide only after a human's choice, and otherwise jump to their
        // places once the layout is ready. Off screen nothing needs to wait.
        restack(onScreen ? waitAndUpdatePosition(whoDecided?.PlayerType == PlayerType.Human) : null);

        static int kings(GuidepostOption king) => Live.Campaign?.GetKingInfluenceCount(king) ?? 0;
    }

    private void setOptions(GuidepostCard card, GamePlayerInfo? decider, int kingsCount)
    {
        // Without a decider the invalid id is looked up. If no companion is found, the suffix for
        // card 404 is made from Gender.Invalid.
        var companion = Live.Chest?.GetCardWithId(decider?.CampaignPlayer.CompanionCardId ?? LogicConsts.InvalidId) as CompanionCard;
        var suffix = card.Id == CompanionGuidepostId ? $"_{companion?.Gender ?? Gender.Invalid}" : "";
        foreach (var option in Options)
        {
            // Card 402 borrows the option texts of 403, so its happy option reads the key
            // Guidepost_403_HappyKingOption.
            option.Setup(text(GuidepostOptionsModule.OptionKey(card.Id == 402 ? 403 : card.Id, option.King) + suffix), kingsCount);
        }
    }

    private void showConsequences(GuidepostResolutionCard card)
    {
        var told = LocalizationHelper.GetLocalizedConsequencesMessageForGuidepostResolutionCard(card);
        // The card's own message goes first, and the first of its temporary rules fills in when
        // there is none. If the text is still empty, the block is disabled.
        var shown = told != "" ? told : text(card.TemporaryRules?.GetWhatsSet(false).FirstOrDefault());
        consequencesModule.SetEnabled(shown != "", true);
        consequencesModule.Setup(shown);
        if (told != "" && card.GuidepostResolutionActionType == GuidepostResolutionActionType.SetEqualScoring)
        {
            // Has to follow the plain Setup, which hides the multipliers. It takes the bare
            // message, because this overload formats the text itself.
            consequencesModule.Setup(told, ScoringMultipliers.EqualCard);
        }
    }

    private void restack(IEnumerator? gradually = null)
    {
        // An earlier routine would otherwise go on moving blocks, and would lift the hold that is
        // set below.
        StopRoutines();
        scrollToTop();
        // While the routine waits, OnLateUpdate would answer the changed heights by snapping the
        // blocks to their places, and nothing would be left to glide.
        guidepostDecisionWindowContent.IsHeld = gradually != null;
        if (gradually != null)
        {
            StartRoutine(gradually);
            return;
        }

        // The size and the positions are reckoned from the blocks' heights, so the layout is
        // rebuilt first.
        Node.RebuildLayout();
        guidepostDecisionWindowContent.UpdateSize(false);
        guidepostDecisionWindowContent.UpdateContentPosition(false);
    }

    private IEnumerator waitAndUpdatePosition(bool animating)
    {
        yield return Wait.EndOfFrame;
        Node.RebuildLayout();
        yield return Wait.EndOfFrame;
        guidepostDecisionWindowContent.UpdateSize(false);
        yield return Wait.EndOfFrame;
        guidepostDecisionWindowContent.UpdateContentPosition(animating);
        // UpdateSize has stored the new height, so OnLateUpdate leaves the glide alone unless a
        // height changes again.
        guidepostDecisionWindowContent.IsHeld = false;

        // The option that had the gamepad's selection is no button any more.
        SelectDefaultSelectable();
    }
}
