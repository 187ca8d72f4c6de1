/*
 * Opens a crate on the game screen and samples the world position of its cards on each frame while
 * the drop animation says it is running. The loop rejects a long standstill, and the checks after
 * it read the recorded paths for the height of the fall and the landing place.
 */
using Vector2 = System.Numerics.Vector2;

namespace Orvane.Tests;

public sealed class CrateDropTests : GameScreenTest
{
    // Each card falls from above the list down to the height of its place, then slides onto it: there is something to watch all along.
    [Fact]
    public void TheCratesCardsFallFromAboveAndLandOnTheirPlaces()
    {
        Open(GameplayGallery.AtCrate());
        Host.Click(GameScreen.Views.OpernCrateAnimation.backgroundButton);
        var cards = GameScreen.Views.Require<OpenCrateWindowController>();
        var drop = cards.Node.GetInChildren<OpenCrateWindowCardsAnimation>()!;
        Host.RunUntil(() => drop.IsAnimating(), seconds: 20);

        var falling = cards.Node.GetAllInChildren<OpenCrateAnimatableCard>();
        Assert.NotEmpty(falling);
        // Each path starts with the card's present position, so the loop has a previous point to
        // measure from on its first frame.
        var paths = falling.ToDictionary(card => card, card => new List<Vector2> { card.Node.WorldPosition });
        var still = 0f;
        for (var waited = 0f; drop.IsAnimating() && waited < 10; waited += Host.FrameTime)
        {
            Host.Step();
            var moved = 0f;
            foreach (var card in falling.Where(card => card.IsLive))
            {
                moved += Vector2.Distance(paths[card][^1], card.Node.WorldPosition);
                paths[card].Add(card.Node.WorldPosition);
            }

            // Movement by one card is enough to reset the count; failure takes half a second with
            // them all at rest.
            still = moved == 0 ? still + Host.FrameTime : 0;
            Assert.True(still < 0.5f, $"The cards stood still for {still} s while they were said to be falling.");
        }

        var list = cards.View.GetScrollContent();
        // The n-th card found must land on the n-th entry of the list.
        foreach (var (card, i) in falling.Select((card, i) => (card, i)))
        {
            var path = paths[card];
            Assert.True(path[0].Y - path.Min(point => point.Y) > 300, $"Card {i} fell from {path[0]} only to {path.MinBy(point => point.Y)}.");
            Assert.True(Vector2.Distance(path[^1], list[i].WorldPosition) < 1, $"Card {i} landed at {path[^1]}, not on {list[i].WorldPosition}.");
        }
    }
}
