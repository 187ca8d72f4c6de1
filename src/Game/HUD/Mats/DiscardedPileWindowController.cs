/*
 * Gives the pile window the discarded ids and a card row without action buttons, so cards here can
 * only be looked at.
 */
namespace Orvane.HUD;

/// <summary>Lists the discarded advancement cards.</summary>
public sealed class DiscardedPileWindowController() : PileWindowController(
    CardRowView.ForPile("LKey_Discard Pile", "LKey_Advancement Cards", CardsScrollView.Create(), CardDescriptionView.Create()))
{
    public static DiscardedPileWindowController Create() => new();

    protected override IEnumerable<int> PileOf(GameModel game) => game.AdvancementMat.DiscardedCards;
}
