/*
 * Create makes a layer with its own AnimatableManager and puts this component on the same node.
 * Each Add then launches one card back from the origin to a target, so several can be in flight
 * with different delays. When the last one lands, the layer is cleared and a single event tells
 * the listener that the batch is over.
 */
using static Orvane.UI.AnimatableParameters;

namespace Orvane.HUD;

/// <summary>Sends a card's back from a pile to each newly revealed card.</summary>
public sealed class ObjectiveCardsAnimationManager(SceneObject origin, AnimatableManager animatableManager, CardType kind) : Component
{
    public event Action? OnAnimationFinished;

    /// <summary>A layer that fills its parent; add it to the window after the cards.</summary>
    public static ObjectiveCardsAnimationManager Create(SceneObject origin, CardType kind = CardType.ObjectiveCard)
    {
        var manager = Kit.Group().Fill().Add(new AnimatableManager());
        return manager.Node.Add(new ObjectiveCardsAnimationManager(origin, manager, kind));
    }

    public void Add(SceneObject target, float delay)
    {
        // Starts at a quarter of the card size and grows to full size on the way, to match
        // END_SCALE below.
        var card = new Image { Sprite = SpritesManager.Instance.GetCardIconSpriteBig(kind) }.Size(CardView.CardWidth, CardView.CardHeight)
            .Scaled(0.25f).Node.Add(new AnimatableInUI());
        animatableManager.Add(card);
        // The start position is set once the card is in the layer, and before the animation
        // begins.
        card.Node.WorldPosition = origin.Node.WorldCenter;
        card.OnAnimationFinished += _ =>
        {
            // Each card runs this on landing, but only the one that finds nothing else moving
            // clears the layer and raises the event. With three cards, the first two to land do
            // nothing.
            if (!animatableManager.IsAnimating())
            {
                animatableManager.RemoveAll();
                OnAnimationFinished?.Invoke();
            }
        };
        card.StartAnimation(new()
        {
            [DURATION] = 0.4f,
            [DELAY] = delay,
            [CONTAINER_LAYAOUT] = animatableManager.AnimatableContainer,
            [TARGET_LAYOUT] = target,
            [POSITION] = Vector2.Zero,
            [ROTATION] = 0,
            [END_SCALE] = 1,
            [START_ALPHA] = 0,
            [END_ALPHA] = 1,
            [FADE_DELAY] = 0,
            [FADE_DURATION] = 0.9f,
        });
    }
}
