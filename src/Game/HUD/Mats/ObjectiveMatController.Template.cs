/*
 * Builds the objective window's four buttons and wires them, with the view's events, to the
 * handlers in the rest of the class. A click on score, take or return goes through Answer, which
 * passes on the selected card's id, while reveal needs no card and raises its event directly.
 * Selecting a card decides the buttons anew.
 */
namespace Orvane.HUD;

public sealed partial class ObjectiveMatController
{
    private readonly ButtonWithCustomInteractability scoreButton;
    private readonly ButtonWithCustomInteractability getButton;
    private readonly ButtonWithCustomInteractability returnButton;
    private readonly ButtonWithCustomInteractability revealButton;

    /// <summary>
    /// The array is read by position, so its order must match the keys in Create.
    /// </summary>
    private ObjectiveMatController(ButtonWithCustomInteractability[] buttons) : base(new(buttons))
    {
        // The event is read inside the lambda, at click time, so listeners added after
        // construction are called too.
        scoreButton = buttons[0].OnClick(() => Answer(OnScoreObjectiveClicked));
        getButton = buttons[1].OnClick(() => Answer(OnGetCardClicked));
        returnButton = buttons[2].OnClick(() => Answer(OnReturnCardClicked));
        revealButton = buttons[3].OnClick(() => OnRevealClicked?.Invoke());
        View.OnCardClicked += _ => decideButtonsVisibilityAndInteractability();
        View.OnRevealFinished += () => Refresh();
        View.DrawPile.Button.Clicked += () => DrawPileWindow.RequestOpening();
    }

    public ObjectivesMatDrawPileWindowController DrawPileWindow { get; } = ObjectivesMatDrawPileWindowController.Create();

    /// <summary>The window that this one asks to open; the scene holds it beside it.</summary>
    public IEnumerable<ViewController> PileWindows => [DrawPileWindow];

    public static ObjectiveMatController Create() =>
        new([.. new[] { "LKey_Mat Score", "LKey_Mat Take", "LKey_Mat Return", "LKey_Mat Reveal" }
            .Select(key => Kit.PrimaryButton(key).Hidden())]);
}
