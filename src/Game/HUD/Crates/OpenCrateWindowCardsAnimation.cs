/*
 * Takes the falling cards through three stages: to the height of their places, onto those places,
 * and out of sight. A stage starts when every card of the one before is at rest. Setup has to come
 * before StartAnimation, which runs the first two; HideAndDestroy runs the last.
 */
namespace Orvane.HUD;

/// <summary>Drops a crate's cards from above onto their places in the list.</summary>
public sealed class OpenCrateWindowCardsAnimation : Component, IAnimatable
{
    private const float delayBetweenCards = 0.2f, ParkingHeight = 1500;

    private readonly List<OpenCrateAnimatableCard> animatableCards = [];

    public event Action<OpenCrateWindowCardsAnimation>? OnAnimationComplete;

    public bool IsAnimating() => animatableCards.Exists(card => card.IsAnimating);

    public void Setup(IReadOnlyList<BaseCard> cards, IReadOnlyList<Node> targetTransforms)
    {
        DestroyAllCards();
        // Cards and places are paired by index. Differing counts give no pairs at all, and
        // StartAnimation then reports its end at once.
        animatableCards.Sync(cards.Count == targetTransforms.Count ? cards.Zip(targetTransforms) : [], this, createCard,
            (view, pair) => view.At(0, ParkingHeight).Setup(pair.First, pair.Second));
    }

    public void StartAnimation() => After(Wait.EndOfFrame, () =>
    {
        eachCard((card, i) => card.AnimateToCenter(delayBetweenCards * i));
        if (animatableCards.Count == 0)
        {
            OnAnimationComplete?.Invoke(this);
        }
    });

    public void HideAndDestroy()
    {
        for (var i = animatableCards.Count - 1; i >= 0; i--)
        {
            // Runs from last to first: card 0 does not fade, and by its turn the others already
            // count as animating, so its end cannot clear the list under them.
            animatableCards[i].Hide(animating: i > 0);
        }
    }

    public void DestroyAllCards()
    {
        StopRoutines();
        animatableCards.ForEach(card => Tween.StopAll(card));
        animatableCards.Trim();
    }

    private OpenCrateAnimatableCard createCard()
    {
        var card = new OpenCrateAnimatableCard();
        card.OnCenteringComplete += whenAllRest(() => eachCard((each, i) => each.AnimateToTargetTransform(i == 0, delayBetweenCards * i)));
        card.OnAnimationComplete += whenAllRest(() => OnAnimationComplete?.Invoke(this));
        card.OnHideComplete += whenAllRest(DestroyAllCards);
        return card;
    }

    /// <summary>
    /// A card counts as animating during its delay too, so the next step waits for the last one to
    /// land.
    /// </summary>
    private Action<OpenCrateAnimatableCard> whenAllRest(Action next) => _ => (IsAnimating() ? null : next)?.Invoke();

    private void eachCard(Action<OpenCrateAnimatableCard, int> action)
    {
        foreach (var (i, card) in animatableCards.Index())
        {
            action(card, i);
        }
    }
}
