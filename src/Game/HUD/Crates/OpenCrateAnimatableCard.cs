/*
 * Moves a card face, hidden under a white sheet and a back, in two legs: first to the height of
 * its target, then onto the target itself. Setup has to come first, because it creates the face
 * and stores the target that both moves read. The moves and the hide set IsAnimating and end in
 * finish, which raises the event for that stage.
 */
namespace Orvane.HUD;

/// <summary>A stand-in for a card of the crate's list, which falls onto that card's place.</summary>
public sealed class OpenCrateAnimatableCard : Component
{
    private const float MoveDuration = 1, FlashDuration = 0.125f, HideDuration = 0.75f;

    private readonly Box whiteOverlay = Kit.Swatch(Color.White, Theme.Corner).Fill();
    private readonly Image cardOverlay = Kit.Picture().Fill();
    private CardView? cardView;
    private Node? targetTransform;

    public OpenCrateAnimatableCard() => Kit.Group(whiteOverlay, cardOverlay).Size(CardView.CardWidth, CardView.CardHeight)
        .Anchor(Align.Center).Having(new CanvasGroup { BlocksPointer = false }, this);

    public event Action<OpenCrateAnimatableCard>? OnAnimationComplete;
    public event Action<OpenCrateAnimatableCard>? OnCenteringComplete;
    public event Action<OpenCrateAnimatableCard>? OnHideComplete;

    public bool IsAnimating { get; private set; }

    public void Setup(BaseCard advancementCard, Node targetTransform)
    {
        cardView = Node.AddChild((CardCreator.Instance.GetInstanceOfCard(advancementCard) ?? new DefaultCardView()).Fill());
        cardView.Node.MoveToFirst();
        cardView.Setup(advancementCard, false);
        OpenCrateAnimationCardsScrollView.Undress(cardView);
        cardOverlay.Sprite = SpritesManager.Instance.GetCardIconSpriteBig(advancementCard.ToCardType());
        (this.targetTransform, Node.Scale) = (targetTransform, targetTransform.Scale);
    }

    public void AnimateToCenter(float delay)
    {
        if (targetTransform != null)
        {
            Node.Scale = targetTransform.Scale;
            // Only Y comes from the target: a card at (640, 1500) with a target at Y 300 stops at
            // (640, 300).
            move(Node.WorldPosition with { Y = targetTransform.WorldPosition.Y }, delay, () => OnCenteringComplete?.Invoke(this));
        }
    }

    public void AnimateToTargetTransform(bool reveal, float delay)
    {
        if (reveal)
        {
            RevealCard();
        }

        cardView?.SetActive(reveal);
        // The extra 0.25 seconds cover the two flash steps of 0.125 each, so the first card is
        // uncovered before it moves off. Without a target the card stays where it is but still
        // reports its end.
        move(targetTransform?.WorldPosition ?? Node.WorldPosition, delay + 0.25f, () => OnAnimationComplete?.Invoke(this));
    }

    public void RevealCard()
    {
        var (back, flash) = (cardOverlay.Animated(), whiteOverlay.Animated());
        back.Animate(FlashDuration, () => back.Alpha = 0);
        // Starts when the back is gone, so the face comes out of a white flash.
        flash.Animate(FlashDuration, () => flash.GroupAlpha = 0, delay: FlashDuration);
        Node.AddChild(CardCreator.Instance.GetRevealedEffect());
        cardView?.Selected = true;
        FxSingleton.Instance.PlayFx(SoundType.CardInCrateReveal);
    }

    public void Hide(bool animating)
    {
        var layout = this.Animated();
        layout.AnimateIf(IsAnimating = animating, HideDuration, () => layout.GroupAlpha = 0, () => finish(() => OnHideComplete?.Invoke(this)));
    }

    private void move(Vector2 to, float delay, Action then)
    {
        IsAnimating = true;
        Tween.Move(this, to, MoveDuration, EaseType.easeOutQuad, delay, () => finish(then));
    }

    private void finish(Action then)
    {
        // Lowered before the callback, because listeners check whether any card still animates,
        // this one included.
        IsAnimating = false;
        then();
    }
}
