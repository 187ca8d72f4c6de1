/*
 * Shows one of three views in the same window: the state of the game with its goals and rules, the
 * ranking that resolved a guidepost, or the breaking of a tie. SetAsDefaultView,
 * SetupAsGuidepostSummary and SetupAsGuidepostTiebreaks each hide the blocks of the last view,
 * switch on their own and end in present. The blocks live together in the scrolled content, where
 * rows for rule changes are added as needed.
 */
namespace Orvane.HUD;

/// <summary>The game's goals and rule changes, the guidepost's result, or how its tie was broken.</summary>
public sealed class GuidepostWindow : StoryWindow
{
    private readonly GuidepostModule guidepostModule = new();
    private readonly GuidepostTiebreaksModule guidepostTiebreaksModule = new();
    private readonly TiebreakDiceRollModule tiebreakDiceRollModule = new();
    private readonly GuidepostSpectralWorkerModule spectralWorkerModule = new();
    private readonly GuidepostNote mainGoalModule = new("ic_VP", "LKey_Guidepost Main Goal");
    private readonly GuidepostNote extraGloryModule = new("ic_glory", "LKey_Guidepost Extra Glory");
    private readonly Label storyText = Kit.StoryText();
    private readonly List<GuidepostTemporaryRulesModule> temporaryRules = [];
    /// <summary>
    /// Until Setup provides it, the button for regaining a body does nothing.
    /// </summary>
    private ViewControllersManager? viewControllersManager;

    public GuidepostWindow()
    {
        buildPopUp("LKey_Guideposts", Kit.Actions(continueButton), storyText, mainGoalModule, guidepostModule, extraGloryModule,
            guidepostTiebreaksModule, tiebreakDiceRollModule, spectralWorkerModule);
        scrollRect.Content.Gap(Theme.Gap);
        spectralWorkerModule.Button.Clicked += openRegainBody;
    }

    protected override bool ContinuesOnce => false;

    public static GuidepostWindow Create() => new();

    public void Setup(ViewControllersManager? viewControllersManager) => this.viewControllersManager = viewControllersManager;

    public void SetAsDefaultView(Action? onContinueClicked = null)
    {
        // Without a game the blocks stay as they were, and the window is still presented.
        if (Live.Campaign is { HasGame: true } campaign)
        {
            disableAllModules(onContinueClicked);
            mainGoalModule.SetActive(true);
            var isCampaign = campaign.GameModeType == GameModeType.Campaign;
            setTitle(isCampaign ? text("LKey_Guidepost") : LocalizationHelper.GetGameModeName(GameModeType.SingleGame));
            var rules = campaign.RulesManager.GetCampaignAndTemporaryRules();
            // In a campaign the call also switches on the ranking, the story and the spectral
            // worker's note, besides giving the keys. A single game gets only the rules meant for
            // it.
            temporaryRules.Sync(isCampaign ? showCampaign(campaign, rules) : rules.GetWhatsSet(forSingleGameOnly: true),
                scrollRect.Content, () => new(), (module, key) => module.SetKey(key));
        }

        // Called without an argument, the view keeps the callback already stored.
        present(onContinueClicked ?? this.onContinueClicked);
    }

    public void SetupAsGuidepostSummary(Action? onContinueClicked)
    {
        disableAllModules(onContinueClicked);
        if (Live.Campaign is { HasGame: true } campaign)
        {
            showRanking(campaign);
            extraGloryModule.SetActive(true);
            setTitle(text("LKey_Guidepost Resolution"));
        }

        present(onContinueClicked);
    }

    public void SetupAsGuidepostTiebreaks(ResolveGuidepostTiebreaksEAR? resolveGuidepostTiebreaksEAR, Action? onContinueClicked)
    {
        // Null hides the continue button, which comes back below only if the tie, the game and the
        // winner are all found.
        disableAllModules(null);
        if (resolveGuidepostTiebreaksEAR is { } tie && Live.Game is { } game && game.GetPlayerWithId(tie.WhoWonPlayerId) is { } winner)
        {
            // Only players on the first place were tied. False sorts before true, so the winner
            // leads, and the row's reversal then leaves the others in order from last to first.
            var tied = game.GetGuidepostScoringInfos().Where(info => info.Place == 1).OrderBy(info => info.PlayerId != tie.WhoWonPlayerId);
            continueButton.SetActive(onContinueClicked != null);
            guidepostTiebreaksModule.SetActive(true).Setup(tied, winner.Charter, tie.WasADiceRoll);
            tiebreakDiceRollModule.SetActive(tie.WasADiceRoll).Setup(winner);
            setTitle(text("LKey_Guidepost Tiebreaker Title"));
        }

        present(onContinueClicked);
    }

    /// <summary>Gives the keys of the rule changes in force.</summary>
    private List<string> showCampaign(CampaignModel campaign, RulesData rules)
    {
        var game = campaign.CurrentGame;
        // Keeping all goods is told only while the game index is 1, and ahead of the card's own
        // rules.
        List<string> keys = campaign.CurrentGameIndex == 1 && rules.SaveGoodsBetweenGames == RuleVariantSaveGoodsBetweenGamesType.All
            ? [rules.SaveGoodsBetweenGames.ToLongString()] : [];
        showRanking(campaign);
        if (game.IsGuidepostAvailable() && Live.Chest?.GetCardWithId(game.Guidepost!.CurrentGuidepostCardId) is GuidepostCard card)
        {
            // A card without a description key leaves the story hidden.
            storyText.SetActive(!string.IsNullOrEmpty(card.DescriptionKey)).Text = text(card.DescriptionKey);
            keys.AddRange(card.RulesVariants?.GetWhatsSet(forSingleGameOnly: false) ?? []);
        }

        // One note is available, so the first player found with a spectral worker is the one it
        // names.
        if (game.Players.FirstOrDefault(player => player.HasSpectralBasicWorker()) is { } spectre)
        {
            spectralWorkerModule.SetActive(true).Setup(spectre);
        }

        return keys;
    }

    private void showRanking(CampaignModel campaign)
    {
        // With no guidepost available the module stays hidden, as disableAllModules left it.
        if (campaign.CurrentGame is { Guidepost: { } guidepost } game && game.IsGuidepostAvailable())
        {
            guidepostModule.SetActive(true).Setup(game.GetGuidepostScoringInfos(), guidepost.GuidepostType, campaign.CurrentGameIndex);
        }
    }

    private void disableAllModules(Action? continueAction)
    {
        temporaryRules.Trim();
        // Every block is hidden here, the rule rows among them, so a view has to switch on each
        // one it needs. ToList takes a copy, so that the loop does not depend on the live
        // collection.
        scrollRect.Content.Children.ToList().ForEach(module => module.Hidden());
        continueButton.SetActive(continueAction != null);
    }

    private void openRegainBody()
    {
        if (viewControllersManager != null)
        {
            // This window starts to close before the other opens, and if the scene has no
            // RegainBodyWindow, closing is all that happens.
            Close(animating: true, forceClose: false);
            Scenes.Find<RegainBodyWindow>()?.Open(true);
        }
    }
}
