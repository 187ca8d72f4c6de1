/*
 * Shows a crate that loops until it is tapped, then plays its opening while one rig per card type
 * flies out of it. PlayAnticipationAnimation stores the types and whether a tap counts, so it has
 * to come before PlayOpenAnimation, which a tap or a direct call starts. Both begin with restart,
 * which stops the routines of the play before. OnAnimationCompleted goes out when the flight of
 * the last card ends.
 */
namespace Orvane.HUD;

/// <summary>The crate that waits to be clicked, and the cards that fly out of it.</summary>
public sealed class OpenCrateAnimation : Component
{
    private const float secondsToShowHint = 3.5f, LidDelay = 0.8f, CardInterval = 0.1f;

    private static readonly string[] cardPool = ["crate_card_1", "crate_card_2", "crate_card_3"];

    private readonly Rig crateBottom = layer("crate_bottom"), crateFront = layer("crate_front");
    private readonly Node cardsContainer = Kit.Group().Fill();
    private readonly BlinkingUIGraphics clickToContinueText = new() { alphaRange = new(Theme.PulseLow, 1), cycleDuration = 0.8f };
    private readonly Particles sparkles = Kit.Sparkles(560, 420);
    private readonly List<Rig> cards = [];
    private IReadOnlyList<CardType> cardTypes = [];
    private bool interactable;

    public OpenCrateAnimation()
    {
        var hint = Kit.Title("LKey_Crate Click To Open").OnDark().Anchor(Align.Center, 0, -400)
            .Having(clickToContinueText, new DevicePrompt("LKey_Crate Click To Open", "LKey_Crate Keys To Open", "LKey_Crate Pad To Open")).Hidden();
        // The order of the children puts the cards between the bottom and the front, so they seem
        // to rise from inside the crate.
        var crate = Kit.Group(crateBottom, cardsContainer, crateFront).Size(780, 720).Anchor(Align.Center);
        backgroundButton = new Node("Crate").Fill().Add<Button>().OnClick(onBackgroundButtonClicked);
        backgroundButton.Selectable();
        this.Fill().Having(new CanvasGroup { Alpha = 0, BlocksPointer = false }, new NavigationScope())
            .With(backgroundButton, sparkles, crate, hint).Hidden();
    }

    public event Action? OnAnimationCompleted;

    public Button backgroundButton { get; }

    /// <summary>Whether the crate takes a tap now: only its owner's, once an anticipation.</summary>
    public bool AwaitsTap => interactable;

    public static OpenCrateAnimation Create() => new();

    public void ShowOverlay()
    {
        var layout = this.SetActive(true).Animated();
        // Drops a fade-out still under way, whose end would switch the node off again.
        layout.CancelAnimations();
        layout.Animate(0.5f, () => layout.GroupAlpha = 1);
    }

    public void HideOverlay()
    {
        var layout = this.Animated();
        layout.CancelAnimations();
        // The node goes inactive only when the fade ends, about 0.55 seconds after the call: 0.3
        // of delay and 0.25 of fading.
        layout.Animate(0.25f, () => layout.GroupAlpha = 0, () => Node.Active = false, delay: 0.3f);
    }

    /// <param name="awaitsTap">False where another player's crate is only shown: the screen around it is then left to the watcher.</param>
    public void PlayAnticipationAnimation(IEnumerable<CardType> cardTypes, bool awaitsTap = true)
    {
        restart(animation: 0, loop: true);
        (this.cardTypes, interactable) = ([.. cardTypes], awaitsTap);
        Node.Require<CanvasGroup>().BlocksPointer = awaitsTap;
        if (awaitsTap)
        {
            After(Wait.Seconds(secondsToShowHint), clickToContinueText.StartBlinking);
        }
    }

    public void PlayOpenAnimation()
    {
        restart(animation: 1, loop: false);
        FxSingleton.Instance.PlayFx(SoundType.CrateUnlock);
        // Has to follow restart, whose StopRoutines would otherwise end this routine as well.
        StartRoutine(flyCards());
    }

    public void SelectDefaultSelectable() => backgroundButton.Focus();

    private static Rig layer(string name) => new Rig { Data = Resources.Rig($"Other Animations/{name}_SkeletonData") }.Fill();

    private static string skinOf(CardType kind) => kind switch
    {
        CardType.PersonaCard => "Persona",
        CardType.RuleChronicleCard => "Chronicle",
        CardType.ObjectiveCard => "Objective",
        _ => "Advancement",
    };

    private void restart(int animation, bool loop)
    {
        StopRoutines();
        cards.Trim();
        clickToContinueText.ForceStop();
        crateBottom.Play(animation, loop);
        crateFront.Play(animation, loop);
    }

    internal void onBackgroundButtonClicked()
    {
        if (interactable && OpenCrateWindowController.IsActivePlayerHuman)
        {
            // Cleared before the opening starts, so a second tap cannot play it again. The next
            // anticipation sets it anew.
            interactable = false;
            PlayOpenAnimation();
        }
    }

    private IEnumerator flyCards()
    {
        // With no cards there is no last flight to wait for, so the end is reported at once,
        // without the lid delay.
        if (cardTypes.Count == 0)
        {
            onOpenAnimationComplete();
            yield break;
        }

        // Cards leave at about 0.8, 0.9 and 1.0 seconds, and so on: the lid delay first, then one
        // interval for each card before.
        yield return Wait.Seconds(LidDelay);
        foreach (var (i, kind) in cardTypes.Index())
        {
            // The rig is drawn at random for each card, so the same one may come twice; only the
            // skin depends on the card type.
            var card = cardsContainer.AddChild(layer(cardPool[App.Chance.Next(cardPool.Length)]));
            card.Skin = skinOf(kind);
            cards.Add(card);
            var flight = card.Play(0);
            // Only the last card to leave reports the end: with three types, the one at index 2.
            // The flights overlap, so this counts on no earlier one lasting noticeably longer.
            if (i == cardTypes.Count - 1)
            {
                flight?.Completed += _ => onOpenAnimationComplete();
            }

            yield return Wait.Seconds(CardInterval);
        }
    }

    private void onOpenAnimationComplete()
    {
        cards.Trim();
        OnAnimationCompleted?.Invoke();
    }
}
