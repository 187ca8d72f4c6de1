/*
 * Shows the reputation podium and the two buttons that answer a get-reputation step, and passes
 * clicks on as events instead of changing the game itself. Open refreshes without animation before
 * the window appears. Refresh hands the campaign's track to the view, then derives the buttons
 * from the step in turn. An animated refresh first treats the window as merely browsing and asks
 * again once the podium has come to rest.
 */
namespace Orvane.HUD;

/// <summary>The reputation track's window, where a player takes or declines a step.</summary>
public sealed class ReputationTrackController : ViewController<ReputationTrackView>
{
    private const float minScreenHeightToShowReputationTrackView = 800;

    private readonly ButtonWithCustomInteractability skipButton = Kit.SecondaryButton("LKey_Reputation Skip");
    private readonly ButtonWithCustomInteractability buyButton = Kit.PrimaryButton("LKey_Reputation Buy");

    private ReputationTrackController() : base(new())
    {
        View.Description.ButtonsContent.With(
            skipButton.OnClick(() => OnSkipClicked?.Invoke()), buyButton.OnClick(() => OnBuyClicked?.Invoke()));
        View.DefaultControl = buyButton;
        // Expanding aims three spaces before the first free one: a first free index of 10 scrolls
        // to 7, and one of 2 is held at 0. Without a game the subtraction yields null and the
        // index falls back to 0.
        View.Strip.OnMinimizedButtonClicked += (strip, minimized) =>
            strip.ScrollToIndex(minimized ? -1 : Math.Max(0, Live.Game?.ReputationTrack.GetFirstFreeIndex() - 3 ?? 0));
    }

    public event Action? OnSkipClicked;
    public event Action? OnBuyClicked;

    public enum ReputationTrackContext { BROWSE, GET_REPUTATION }

    public override bool ShouldAnimateOnRefresh => false;

    public static ReputationTrackController Create() => new();

    public override bool IsAnimating() => View.IsAnimating();

    public override void Open(bool animating = true)
    {
        Refresh(false);
        base.Open(animating);
    }

    public override void Refresh(bool animating = true)
    {
        // The flow refreshes every window after a move; that must not cut the podium's own animation short.
        if (Live.Campaign is { } campaign)
        {
            View.Setup(campaign.CurrentGame.ReputationTrack, campaign.CampaignPlayers, animating || View.IsAnimating());
        }

        decideButtonsActivityAndInteractability(animating ? ReputationTrackContext.BROWSE : getCurrentContext());
        // Without a canvas the comparison with null is false, so the minimize button stays shown.
        var isScreenLow = Node.GetInParents<Canvas>()?.ReferenceResolution.Y < minScreenHeightToShowReputationTrackView;
        View.Strip.MinimizeButton.SetActive(!isScreenLow);
        if (animating && State == ViewState.OPENED)
        {
            // An undo refreshes with animation, and leaves a step to answer.
            After(Wait.While(View.IsAnimating), () => decideButtonsActivityAndInteractability(getCurrentContext()));
        }
    }

    private static ReputationTrackContext getCurrentContext() => Live.StepInTurn is SimpleEAR { Type: SimpleEAROrActionType.GetReputation }
        ? ReputationTrackContext.GET_REPUTATION : ReputationTrackContext.BROWSE;

    private void decideButtonsActivityAndInteractability(ReputationTrackContext context)
    {
        var asks = context == ReputationTrackContext.GET_REPUTATION;
        // Read after View.Setup may have started movement and before SetButtonsVisible overwrites
        // the flag. Buttons already on screen stay visible but disabled while the podium moves,
        // instead of vanishing at once.
        var showsStepTaken = View.Description.ButtonsContent.Active && State == ViewState.OPENED && View.IsAnimating();
        View.Description.SetButtonsVisible(asks || showsStepTaken);
        skipButton.CustomInteractable = asks;
        buyButton.CustomInteractable = asks && Live.Game is { } game && Live.StepInTurn is { } step
            && Live.Helper.CanSpareTokenForReputation(step.OwnerPlayerID) && game.ReputationTrack.CanAnyTokenBePlaced();
    }
}
