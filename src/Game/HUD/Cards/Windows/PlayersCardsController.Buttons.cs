/*
 * Decides what can be done with the selected advancement card. getCurrentContext turns the local
 * step into a context and a wanted card class; decideButtonsVisibilityAndInteractability then
 * hides all buttons, marks the fitting cards in the shown scroll, and offers at most one button or
 * a refusal. The result holds only for the present tab, selection and step, so it has to be worked
 * out again when one of them changes.
 */
using static Orvane.HUD.PlayersCardsController.UseCardContext;

namespace Orvane.HUD;

public sealed partial class PlayersCardsController
{
    private const string cantConstructOthersBuildingsKey = "Cant Construct Others Buildings";
    private const string cantOpenOthersCrates = "Cant Open Others Crates";

    /// <summary>
    /// The arm for another player's step, or a local player who is not human, comes first, so later
    /// arms deal only with the local player's own step. Only the first entry of CardTypes counts:
    /// BuildingAdvancementCard with IgnoreCardCost gives CONSTRUCT_BUILDING_WITHOUT_CARD_COST,
    /// while an empty list falls through to NONE.
    /// </summary>
    private static (UseCardContext Context, Type CardClass) getCurrentContext()
    {
        var anyCard = typeof(BaseCard);
        return Live.LocalPlayer is not { CampaignPlayerInfoID: var localId } ? (NONE, anyCard) : Live.LocalStep switch
        {
            { } step when step.OwnerPlayerID != localId || Live.Helper.GetPlayerType(localId) != PlayerType.Human =>
                (NOT_YOUR_TURN, anyCard),
            SelectCardToUseEAR { From: SelectCardSourceType.PlayerCards, CardTypes: [var wanted, ..] } use => (
                wanted == typeof(CrateAdvancementCard) ? OPEN_CRATE
                : wanted != typeof(BuildingAdvancementCard) ? NONE
                : use.IgnoreCardCost ? CONSTRUCT_BUILDING_WITHOUT_CARD_COST : CONSTRUCT_BUILDING, wanted),
            DiscardAnyAdvancementCardEAR discard => (DISCARD, discard.CardTypes.FirstOrDefault(anyCard)),
            SelectResourceOrCardToKeepEAR { ResourceTypeOrCard: CapacityValueType.AdvancementCard } => (KEEP, anyCard),
            _ => (NONE, anyCard),
        };
    }

    /// <summary>
    /// Without an expected step no action is legal.
    /// </summary>
    private static bool isLegal(GameModel game, BaseAction action) =>
        game.GetFirstExpectedAction() is { } step && game.IsMoveLegal(new MoveInfo(step, action), out _) == ActionStatus.OK;

    private static List<CardWithBonus> keptBy(GamePlayerInfo? player) =>
        player?.CampaignPlayer.GetAllNonPersonaCardsOfPlayer(Live.Chest) ?? [];

    /// <summary>
    /// Before a building action is chosen, it is not enough that the item can be used: the player
    /// must also be able to go on with the action after paying its cost.
    /// </summary>
    private static bool canCraft(GameModel game, ItemAdvancementCard item) => Live.LocalPlayer is { } player
        && Live.Helper.CanPlayerUseItemCardNow(player, item)
        && (!game.IsBeforeChooseBuildingAction()
            || Live.Helper.CheckIfPlayerCanProceedActionAfterPayingACost(player, item.Cost, game.SelectedCharterID));

    private void decideButtonsVisibilityAndInteractability()
    {
        View.HideActions();
        if (Live.Game is not { CurrentPlayerInTurn: var inTurn } game)
        {
            return;
        }

        var (context, expected) = getCurrentContext();
        View.Frame?.Title.Text = ViewQueries.CardsWindowTitle(PlayerCardsView.TitleKey);
        var card = View.CurrentSelectedCardView?.CardModel;
        var kept = keptBy(Live.PlayerOf(View.Tabs.CurrentTab));
        // In KEEP, a card goes inactive when the tab's player already keeps one of its class. In
        // NONE all cards stay active, and in other contexts those of the expected class do.
        // NOT_YOUR_TURN expects any BaseCard and has no case below, so its buttons stay hidden.
        markCards(shown => context == KEEP
            ? !kept.Exists(keptCard => keptCard.GetType().IsInstanceOfType(shown))
            : context == NONE || expected.IsInstanceOfType(shown));
        switch (context)
        {
            // An item card ends here even if it cannot be crafted, and the button is then offered
            // with false. The same button also serves for using cards, so each case sets its
            // caption.
            case NONE when card is ItemAdvancementCard item:
                useButton.Offer(canCraft(game, item)).CaptionLabel().SetKey(createKey);
                break;
            case NONE when card != null && isLegal(game, new SelectCardToUseAction(card.Id)):
                useButton.Offer(true).CaptionLabel().SetKey(useKey);
                break;
            // Stands before the build and open cases, so that on another charter's tab neither
            // button is offered. The marks set above are overruled and all cards go inactive.
            case CONSTRUCT_BUILDING or CONSTRUCT_BUILDING_WITHOUT_CARD_COST or OPEN_CRATE when inTurn.Charter != View.Tabs.CurrentTab:
                View.Refuse(LanguageManager.GetLocalized(context == OPEN_CRATE ? cantOpenOthersCrates : cantConstructOthersBuildingsKey));
                markCards(_ => false);
                break;
            case CONSTRUCT_BUILDING or CONSTRUCT_BUILDING_WITHOUT_CARD_COST:
                // The cost is checked against the player in turn, and only in CONSTRUCT_BUILDING;
                // the context without card cost accepts any building card.
                buildButton.Offer(card is BuildingAdvancementCard building && (context != CONSTRUCT_BUILDING
                    || inTurn.CanFulfillCost(building.GetCost(inTurn.CampaignPlayerInfoID), Live.Campaign) == ActionStatus.OK));
                break;
            case OPEN_CRATE:
                openButton.Offer(card is CrateAdvancementCard);
                break;
            case DISCARD:
                discardButton.Offer(card != null && expected.IsInstanceOfType(card) && isLegal(game, new SelectCardAction(card.Id)));
                break;
            case KEEP:
                // Compares card types with what the local player already keeps, so a second card
                // of a kept type is not accepted.
                keepButton.Offer(card != null && !keptBy(Live.LocalPlayer).Exists(keptCard => keptCard.ToCardType() == card.ToCardType()));
                break;
        }
    }

    private void markCards(Func<BaseCard?, bool> isActive) =>
        View.GetCurrentActiveScrollView()?.Cards.ForEach(card => card.IsActive = isActive(card.CardModel));
}
