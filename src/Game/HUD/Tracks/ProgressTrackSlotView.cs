/*
 * Shows what a space triggers and where it lies relative to the token. Refresh sets the icon from
 * the action, SetState colours and scales the space, and the static ShowToken gives a whole row
 * its states from the token's index. Interactable and the guide post are set separately, so a
 * change of state leaves them alone.
 */
namespace Orvane.HUD;

public enum ProgressTrackSlotState { NO_TYPE, PREVIOUS, CURRENT, NEXT }

/// <summary>One space of the progress track, in its window or in the upper panel.</summary>
public sealed partial class ProgressTrackSlotView : Component
{
    private const float selectedScale = 1.22f;
    private const float animationDuration = 0.75f;

    // The icons are in full colour, so the spaces ahead leave them untinted.
    private static readonly Color colorWhenPrevious = Color.Rgb(0xE6EEF1);
    private static readonly Color colorWhenNext = Color.White;

    public event Action<ProgressTrackSlotView>? OnSlotClicked;

    public bool Interactable { get; private set; }
    public ProgressTrackSlotState CurrentState { get; private set; }

    public bool IsAnimating() => iconsContent.Animated().IsAnimating;

    public void Refresh(SimpleEAROrActionType actionType, int index, int spacesCount)
    {
        // Global income counts as an action only while income is unblocked; for other types, -1
        // means that the space has none.
        var hasAction = actionType == SimpleEAROrActionType.TriggerGlobalIncome
            ? Live.Campaign is { } campaign && campaign.RulesManager.IncomeUnblocked(campaign)
            : (int)actionType != -1;
        mainIcon.ShowOrHide(hasAction ? SpritesManager.Instance.GetProgressTrackSlotIcon(actionType) : null);
        // The sign goes only on the final space, index 11 of 12, and only if no action icon is
        // shown there.
        lastroundIcon.SetActive(!hasAction && index + 1 == spacesCount);
    }

    public void SetElevatorHeight(float height) => elevator.Height = height;

    /// <summary>
    /// One assignment keeps the flag and the glow in step.
    /// </summary>
    public void SetAsInteractable(bool interactable) => glow.SetActive(Interactable = interactable);

    public void SetGuidePostVisible(bool visible) => guidePostIcon.SetActive(visible);

    public void SetState(ProgressTrackSlotState state, bool animating)
    {
        // The condition also stores the new state. An unchanged state starts no second animation,
        // and NO_TYPE is recorded without touching the looks; as it is also the starting value,
        // the first real state gets through.
        if (state == CurrentState || (CurrentState = state) == ProgressTrackSlotState.NO_TYPE)
        {
            return;
        }

        var (isAhead, isCurrent) = (state == ProgressTrackSlotState.NEXT, state == ProgressTrackSlotState.CURRENT);
        iconsContent.Animated().AnimateIf(animating, animationDuration, () =>
        {
            // The filler is gold on the current space, bar-coloured on those passed, and fully
            // transparent on those ahead.
            backgroundFiller.Animated().Color = (isCurrent ? Theme.Gold : Theme.Bar).WithAlpha(isAhead ? 0 : 1);
            iconsContent.Animated().Scale = isCurrent ? selectedScale : 1;
            mainIcon.Animated().Color = isAhead ? colorWhenNext : colorWhenPrevious;
        });
    }

    /// <summary>Marks the token's place in a row of spaces, and hides those that this number of players never uses.</summary>
    public static void ShowToken(IReadOnlyList<ProgressTrackSlotView> slots, int currentIndex, bool animating)
    {
        var start = 0;
        if (Live.Campaign is { } campaign)
        {
            // Without a campaign the start stays 0 and no space is hidden.
            ProgressTrack.GetStartProgressTrackIndexForPlayersCount(campaign.CampaignPlayers.Count, out start);
        }

        foreach (var (index, slot) in slots.Index())
        {
            // The smaller of the two indexes keeps the token's own space visible: with start 3, a
            // token on 5 hides spaces 0 to 2, but a token on 1 hides only space 0. Hidden spaces
            // still get their state.
            slot.SetActive(index >= Math.Min(start, currentIndex)).SetState(
                index < currentIndex ? ProgressTrackSlotState.PREVIOUS
                : index == currentIndex ? ProgressTrackSlotState.CURRENT
                : ProgressTrackSlotState.NEXT,
                animating);
        }
    }
}
