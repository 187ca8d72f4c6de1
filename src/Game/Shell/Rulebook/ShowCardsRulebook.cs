/*
 * Fills a scroll view with the cards of the given types from the player's global chest and
 * describes the one that is clicked. Setup belongs before each showing: it records which component
 * had the focus, replaces the cards and resets the description. Closing then hands the focus back
 * to the recorded component.
 */
namespace Orvane.Shell;

/// <summary>All cards of some kinds, over the rulebook. Those that the player has not met yet lie face down.</summary>
public sealed class ShowCardsRulebook : ViewController
{
    private readonly CardsScrollView cardsScroll = CardsScrollView.Create(useSeparators: false);
    private readonly CardDescriptionView description = CardDescriptionView.Create();
    private SelectableComponent? opener;

    public ShowCardsRulebook() : base(new BaseMinimizedView())
    {
        View.buildWindow(null, null, 1400, cardsScroll, description);
        View.Node.AddChild(Kit.Backdrop()).Node.MoveToFirst();
        View.openedWindowTargetLayout?.Fill();
        cardsScroll.OnCardClicked += (_, card) => describe(card.CardModel);
        OnStartedClosing += _ => opener.OrNull()?.Enter(NavigationDirection.RIGHT);
    }

    public void Setup(string titleKey, IReadOnlyList<Type> cardTypes)
    {
        // Card views ask the query layer, which the menu scene does not have.
        if (!GameplayHelper.Instance.IsGameSet)
        {
            // The card views need a current campaign, so one is made from the shared new-game
            // data. Where a game is already set the block is skipped and that game keeps its own
            // model.
            var campaign = new CampaignModel(NewGameDataHelper.SingletonInstance);
            campaign.SetThisInstanceAsCurrent();
            GameplayHelper.CreateGameplayHelper(campaign);
        }

        var chest = GlobalPrefs.GlobalCampaignChest;
        opener = ControllerInputManager.Instance.CurrentSelectedComponent;
        View.Frame?.Title.SetKey(titleKey);
        cardsScroll.destroyAll();
        cardsScroll.Setup(cardTypes.SelectMany(chest.GetAllCardsIdsOfType).Select(chest.GetCardWithId), sortById: true);
        cardsScroll.SetupOverlayOnCards(GlobalPrefs.SpoilerModeEnabled ? []
            : [.. cardTypes.SelectMany(type => chest.GetAllCardIdsOfTypeWithState(type, StateAtCamaignType.InChest))]);
        description.SetDefaultDescription();
    }

    public override void Refresh(bool animating = true) { }

    private void describe(BaseCard? card)
    {
        // A null card does not compare equal to InGame, so without spoiler mode it takes the
        // undiscovered text as well.
        if (GlobalPrefs.SpoilerModeEnabled || card?.StateAtCamaign == StateAtCamaignType.InGame) description.Setup(card);
        else description.SetupWithCustomDescription(card, "LKey_Not Discovered Yet", Kit.Sprite("ic_lock"));
    }
}
