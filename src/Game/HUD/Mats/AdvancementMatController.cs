/*
 * Shows the advancement mat and works out from the step in turn what may be done with its cards.
 * Opening or refreshing fills the view from the model, then sets the buttons; a card click sets
 * only the buttons again. When cards may be taken, each card view's IsActive flag records whether
 * it is on offer, and both the take button and Answer rely on that flag.
 */
namespace Orvane.HUD;

/// <summary>The window in which advancement cards are taken, revealed and returned.</summary>
public sealed partial class AdvancementMatController : ViewController<AdvancementMatView>
{
    public event Action<CardView, BaseCard>? OnTakeClicked;
    public event Action<CardView, BaseCard>? OnReturnClicked;
    public event Action? OnRevealClicked;

    public enum UseCardContext { NONE, REVEAL_OR_TAKE, TAKE, RETURN }

    public override void SelectDefaultSelectable() => View.SelectDefaultSelectable();

    public override void Open(bool animating = true)
    {
        // The old selection goes before the refresh, since the button states are worked out from
        // the selected card.
        View.ResetCurrentSelectedCard();
        Refresh(false);
        base.Open(animating);
    }

    public override void Refresh(bool animating = true)
    {
        if (Live.Campaign is { } campaign)
        {
            View.Setup(campaign.CurrentGame.AdvancementMat, campaign.CampaignChest);
        }

        // Runs even without a campaign: there is then no step, the context is NONE and the three
        // buttons are hidden.
        decideButtonsVisibilityAndInteractability();
    }

    public void AddCardWithAnimation(IReadOnlyList<BaseCard> cards, AdvancementCardsMat matModel)
    {
        View.DrawPile.SetCount(matModel.CardsOnPile.Count);
        View.AddCardsWithAnimation(cards);
    }

    /// <summary>
    /// Reads the step of the player in turn, not of the local player. A plain reveal step brings no
    /// accepted kinds, whereas a bonus choice takes them from its first SelectAnyCardEAR; First
    /// throws if there is none, so the helper's check must vouch for one.
    /// </summary>
    private static (UseCardContext Context, IReadOnlyList<Type> Accepted) getCurrentContext() => Live.StepInTurn switch
    {
        SelectAnyCardEAR { From: SelectCardSourceType.AdvancementCards_Mat or SelectCardSourceType.AdvancementCards_Pile } pick
            and not SelectCardToUseEAR => (UseCardContext.TAKE, pick.CardTypes),
        RevealCardsFromPileEAR { MatType: MatType.AdvancementCardsPile } => (UseCardContext.REVEAL_OR_TAKE, []),
        ReturnCardToPileEAR { MatType: MatType.AdvancementCardsPile } => (UseCardContext.RETURN, []),
        SelectBonusEAR choice when GameplayHelper.IsSelectBonusEARARevealCards(choice) =>
            (UseCardContext.REVEAL_OR_TAKE, choice.Bonuses.SelectMany(steps => steps).OfType<SelectAnyCardEAR>().First().CardTypes),
        _ => (UseCardContext.NONE, []),
    };

    private void decideButtonsVisibilityAndInteractability()
    {
        var (context, accepted) = getCurrentContext();
        var takes = context is UseCardContext.TAKE or UseCardContext.REVEAL_OR_TAKE;
        takeButton.SetActive(takes);
        revealButton.SetActive(context == UseCardContext.REVEAL_OR_TAKE).CustomInteractable =
            Live.Game?.AdvancementMat.CardsOnPile.Count > 0;
        // Only a card from the revealed ones can go back; a selected card that lies on the mat
        // leaves the button visible but disabled.
        returnButton.SetActive(context == UseCardContext.RETURN).CustomInteractable =
            View.CurrentSelectedCardView is { } card && Live.Game?.AdvancementMat.CardExistsOnRevealed(card.CardId) == true;
        if (takes && Live.Game is { } game)
        {
            MarkCardsToTake(game, [.. accepted.Select(CardKinds.ToCardType)]);
        }
    }

    // A card taken on the way to a building has to leave the player able to pay for that building.
    private void MarkCardsToTake(GameModel game, List<CardType> kinds)
    {
        // Starts from the kinds the step accepts. The building cost narrows them only while a
        // building is still to be chosen and its cost counts.
        var (query, playerId, byBuildingCost) = (GameplayHelper.Instance, Live.LocalPlayerId, false);
        if (!game.ShouldBuildingCostBeIgnored(playerId, game.SelectedCharterID) && game.IsBeforeChooseBuildingAction())
        {
            // Called for its out value; the returned answer is not used.
            query.CanPlayerGoToTheBuilding(
                game.GetPlayerWithId(playerId), game.SelectedCharterID, game.SelectedWorkerType, out var onlyWaivers,
                    isBeforeChooseBuilding: false);
            if (!onlyWaivers && query.IsAnyCardLackingToFullfillCurrentSelectedBuilding(playerId, out var lacking))
            {
                // The lacking kind replaces the whole list: if the step accepts three kinds and
                // one is lacking, only that one remains.
                kinds = [lacking.ToCardType()];
            }
            else
            {
                byBuildingCost = query.ShouldPlayerPlayIgnoreBuildingCostCard(playerId);
            }
        }

        // AdvancementCard in the list stands for any kind, so with it a card of another kind is
        // accepted as well.
        bool IsAccepted(CardView card) => kinds.Contains(CardType.AdvancementCard) || kinds.Contains(card.CardModel.ToCardType());
        // The null test comes first because empty places have no card to ask about; they end up
        // inactive.
        View.CardsScrollView.Cards.ForEach(card => card.IsActive = card.CardModel != null
            && game.IsAdvancementCardOnOfferTo(card.CardId, playerId) == ActionStatus.OK
            && (byBuildingCost ? query.CanPlayerTakeCard(card.CardId, playerId) : IsAccepted(card)));
        // Has to follow the loop, as it reads the flag just set on the selected card.
        takeButton.CustomInteractable = View.CurrentSelectedCardView is { IsActive: true } selected && IsAccepted(selected);
    }

    private void Answer(Action<CardView, BaseCard>? listeners, bool needsActiveCard)
    {
        // Listeners are called only with a selected view that holds a card, so they need not test
        // for an empty place.
        if (View.CurrentSelectedCardView is { CardModel: { } card } selected && (selected.IsActive || !needsActiveCard))
        {
            listeners?.Invoke(selected, card);
        }
    }
}
