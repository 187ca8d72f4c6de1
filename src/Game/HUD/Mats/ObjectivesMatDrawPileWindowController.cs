/*
 * Gives the shared pile window its row of objective cards and the ids on the mat's pile, which the
 * base class turns into sorted cards on each refresh.
 */
namespace Orvane.HUD;

/// <summary>Lists the objectives that have not come into play.</summary>
public sealed class ObjectivesMatDrawPileWindowController() : PileWindowController(CardRowView.ForPile(
    "LKey_Objective Pile", "LKey_Category Objective Scoring", CardsScrollView.Create(useSeparators: false),
    CardDescriptionView.Create<ObjectivesMatCardDescriptionView>()))
{
    public static ObjectivesMatDrawPileWindowController Create() => new();

    protected override IEnumerable<int> PileOf(GameModel game) => game.ObjectivesMat.CardsOnPile;
}
