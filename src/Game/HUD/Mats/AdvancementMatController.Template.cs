/*
 * Wires the mat window's three buttons and its pile views. The buttons are made in Create and
 * passed in, because the base constructor needs them for the view before this body runs. They
 * start hidden, and the other half of the class decides when each one shows.
 */
namespace Orvane.HUD;

public sealed partial class AdvancementMatController
{
    private readonly ButtonWithCustomInteractability takeButton;
    private readonly ButtonWithCustomInteractability revealButton;
    private readonly ButtonWithCustomInteractability returnButton;

    private AdvancementMatController(
        ButtonWithCustomInteractability reveal, ButtonWithCustomInteractability putBack, ButtonWithCustomInteractability take)
        : base(new(reveal, putBack, take))
    {
        // The lambda reads the event at click time, so listeners added after construction are
        // reached too.
        revealButton = reveal.Hidden().OnClick(() => OnRevealClicked?.Invoke());
        // Returning accepts an inactive card, while taking demands an active one.
        returnButton = putBack.Hidden().OnClick(() => Answer(OnReturnClicked, needsActiveCard: false));
        takeButton = take.Hidden().OnClick(() => Answer(OnTakeClicked, needsActiveCard: true));
        View.OnCardClicked += _ => decideButtonsVisibilityAndInteractability();
        // Once the revealed cards have landed, the row is rebuilt from the model.
        View.OnRevealFinished += () => Refresh();
        View.DrawPile.Button.Clicked += () => DrawPileWindow.RequestOpening();
        View.DiscardPile.OnCardClicked += () => DiscardPileWindow.RequestOpening();
    }

    public DrawPileWindowController DrawPileWindow { get; } = DrawPileWindowController.Create();
    public DiscardedPileWindowController DiscardPileWindow { get; } = DiscardedPileWindowController.Create();

    /// <summary>The windows that this one asks to open; the scene holds them beside it.</summary>
    public IEnumerable<ViewController> PileWindows => [DrawPileWindow, DiscardPileWindow];

    public static AdvancementMatController Create() =>
        new(Kit.SecondaryButton("LKey_Mat Reveal"), Kit.PrimaryButton("LKey_Mat Return"), Kit.PrimaryButton("LKey_Mat Take"));
}
