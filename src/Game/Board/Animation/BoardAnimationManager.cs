/*
 * Shares out movement on the board by keeping each known view in one of two lists, playing or
 * disabled. `SetBuildings` registers views and then follows the player's preference through
 * `apply`. Enabling starts the looped views and lets `refill` draw others at random up to a share.
 * When a view reports completion, it gives up its place if it has stopped, and `refill` draws
 * again.
 */
namespace Orvane.BoardScene;

/// <summary>Keeps every looped ambient animation playing, and a changing share of the others.</summary>
public sealed class BoardAnimationManager(IReadOnlyList<Node> onBoardAnimationContainers, IReadOnlyList<Node> mist) : Component
{
    private const float maxOngoingAnimationPercentage = 0.5f;

    private readonly List<IBoardAnimation> currentlyAnimatingViews = [];
    private readonly List<IBoardAnimation> disabledViews = [];
    /// <summary>
    /// Zero while animations are off, so that a completion reported late makes `refill` start
    /// nothing.
    /// </summary>
    private float share = maxOngoingAnimationPercentage;
    private bool onBoardAnimationsSet;
    private int loopedAnimationCount;

    public void SetBuildings(IEnumerable<BuildingView> buildingViews)
    {
        // The decorations are collected on the first call only; a second pass would list them and
        // attach the handler twice.
        if (!onBoardAnimationsSet)
        {
            onBoardAnimationsSet = true;
            foreach (var decoration in onBoardAnimationContainers.SelectMany(container => container.GetAllInChildren<OnBoardAnimation>()))
            {
                decoration.Setup();
                disabledViews.Add(decoration);
                decoration.OnMainAnimationCompleted += OnBoardAnimationCompleted;
            }
        }

        // Known views are skipped, whichever list they are in, so repeated calls do not subscribe
        // to a building twice.
        foreach (var view in buildingViews.Where(view =>
            view.Node.Active && !disabledViews.Contains(view) && !currentlyAnimatingViews.Contains(view)))
        {
            disabledViews.Add(view);
            view.OnMainAnimationCompleted += OnBoardAnimationCompleted;
        }

        apply(GlobalPrefs.BoardAnimationsEnabled);
    }

    public void EnableAnimations()
    {
        foreach (var view in currentlyAnimatingViews.Concat(disabledViews).OfType<IBoardAdditionalAnimation>())
        {
            view.PlayAdditionalAnimationFromRandomMoment();
        }

        // FindAll makes a list of its own, which is needed because `start` removes views from
        // `disabledViews` during the loop.
        var looped = disabledViews.FindAll(view => view.GetMainAnimationType() == AnimationType.Looped);
        looped.ForEach(view => start(view, fromRandomMoment: true));
        (share, loopedAnimationCount) = (maxOngoingAnimationPercentage, looped.Count);
        refill(fromRandomMoment: true);
        showMist(true);
    }

    public void DisableAllAnimations()
    {
        (share, loopedAnimationCount) = (0, 0);
        disabledViews.AddRange(currentlyAnimatingViews);
        currentlyAnimatingViews.Clear();
        // By now the playing views have joined the disabled ones, so this reaches all of them.
        disabledViews.ForEach(view => view.SwitchMainAnimationToState(AnimationState.Off));
        showMist(false);
    }

    public void OnBoardAnimationCompleted(IBoardAnimation view)
    {
        // A building view that shows another building reports completion too, and stands still from then on: it is no longer playing.
        var stopped = view.GetMainAnimationType() == AnimationType.Effect || view.GetMainAnimationActiveState() != AnimationState.On;
        // Only a view that was listed as playing moves, so a repeated report cannot put it into
        // `disabledViews` twice.
        if (stopped && currentlyAnimatingViews.Remove(view))
        {
            disabledViews.Add(view);
        }

        refill(fromRandomMoment: false);
    }

    protected override void OnEnabled() =>
        WhileEnabled(() => GlobalPrefs.OnBoardAnimationsPrefsChanged += apply, () => GlobalPrefs.OnBoardAnimationsPrefsChanged -= apply);

    private void apply(bool enabled) => (enabled ? (Action)EnableAnimations : DisableAllAnimations)();

    private void refill(bool fromRandomMoment)
    {
        var playing = currentlyAnimatingViews.Count;
        // The looped count is added whole and the share applies to the rest, rounded down: 4
        // looped among 14 views at 0.5 give 4 + 5 = 9.
        var wanted = loopedAnimationCount + (int)(share * (playing + disabledViews.Count - loopedAnimationCount));
        // Each pass is one draw, not one start. Drawing a view of NoType uses up the pass, so the
        // loop ends even if nothing else is left, and fewer views than wanted may start.
        for (var draws = wanted - playing; draws > 0 && disabledViews.Count > 0; draws--)
        {
            if (disabledViews[App.Chance.Next(disabledViews.Count)] is var view && view.GetMainAnimationType() != AnimationType.NoType)
            {
                start(view, fromRandomMoment);
            }
        }
    }

    private void start(IBoardAnimation view, bool fromRandomMoment)
    {
        disabledViews.Remove(view);
        currentlyAnimatingViews.Add(view);
        // Views started together get random moments so that they do not move alike; a replacement
        // simply begins to play.
        if (fromRandomMoment)
        {
            view.PlayMainAnimationFromRandomMoment();
        }
        else
        {
            view.SwitchMainAnimationToState(AnimationState.On);
        }
    }

    private void showMist(bool visible)
    {
        foreach (var node in mist)
        {
            node.Active = visible;
        }
    }
}
