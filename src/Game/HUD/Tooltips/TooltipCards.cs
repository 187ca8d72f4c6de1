/*
 * Fades a card popup in above a target node and keeps it there while the target moves. Show leaves
 * it up until Hide or a click, while ShowAndHide runs a routine that hides it after a short time.
 * Both go through FadeIn and Fade, and IsVisible, which the routine waits on, changes only when a
 * fade has ended.
 */
namespace Orvane.HUD;

/// <summary>Pops up above a timeline icon with the card that its step comes from.</summary>
public sealed partial class TooltipCards : Component
{
    private const float showTime = 0.75f;
    private const float fadeTime = 0.2f;
    private const float height = 50;

    private readonly List<CardView> cardView = [];
    private Routine? routine;
    private Node? target;

    public bool IsVisible { get; set; }

    public bool IsAnimating => this.Animated().IsAnimating;

    public void Show(Node target, BaseCard cardModel)
    {
        // A routine left over from ShowAndHide would hide this card too early.
        routine?.Stop();
        this.SetActive(true).FadeIn(target, cardModel);
    }

    public void ShowAndHide(Node target, BaseCard cardModel)
    {
        Node.Active = true;
        // A card already in full view isn't restarted, so repeated calls for it don't prolong its
        // time.
        if (!IsVisible || cardView.FirstOrDefault()?.CardId != cardModel.Id)
        {
            routine?.Stop();
            routine = StartRoutine(ShowForAWhile(target, cardModel));
        }
    }

    public void Hide() => Fade(visible: false);

    protected override void OnLateUpdate()
    {
        if (target.Exists() && canvasGroup.Alpha > 0)
        {
            // Follows the target after the frame's other updates; the offset grows with the scale,
            // so 50 becomes 100 at scale 2.
            Node.WorldPosition = target.WorldCenter + new Vector2(0, height * Node.WorldScale.Y);
            FadingTooltip.KeepInsideCanvas(Node);
        }
    }

    private IEnumerator ShowForAWhile(Node above, BaseCard card)
    {
        if (IsVisible)
        {
            Hide();
            // The old card fades out completely before the target and texts are replaced.
            yield return Wait.While(() => IsVisible);
        }

        FadeIn(above, card);
        yield return Wait.Until(() => IsVisible);
        // The time on show counts from the end of the fade-in.
        yield return Wait.Seconds(showTime);
        Hide();
    }

    private void FadeIn(Node above, BaseCard card)
    {
        (target, canvasGroup.BlocksPointer) = (above, true);
        cardView.ShowOne(card, cardContainer, OnClicked);
        cardView.ForEach(view => view.Selected = true);
        cardName.Text = LocalizationHelper.GetLocalizedCardName(card, CardNameType.Full);
        cardDescription.Text = LocalizationHelper.GetLocalizedCardDescription(card);
        cardIcon.ShowCardKind(card.ToCardType());
        cardNumber.Text = $"{card.Id}";
        Fade(visible: true);
    }

    private void Fade(bool visible)
    {
        var panel = this.Animated();
        panel.CancelAnimations();
        // IsVisible and the pointer blocking get their final values in the closing callback, not
        // at the start of the fade.
        panel.Animate(fadeTime, () => panel.GroupAlpha = visible ? 1 : 0, () => canvasGroup.BlocksPointer = IsVisible = visible);
    }

    private void OnClicked()
    {
        DebugLogger.Log("On burron clicked");
        // The routine must stop as well, or it would go on to its own later steps after the click.
        routine?.Stop();
        Hide();
    }
}
