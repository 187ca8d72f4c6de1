/*
 * Puts a message and a chosen set of skip, confirm and decline buttons before the player, and
 * passes the clicks on. The first Setup turns an expected step into a hint and hands it to the
 * second, which takes a finished message and fills the view. While the controller is enabled, the
 * view's click events are relayed through its own events of the same names, so outside code need
 * not touch the view.
 */
namespace Orvane.HUD;

/// <summary>Asks about any step that has no window of its own.</summary>
public sealed class DecisionWindowController : ViewController<DecisionWindowView>
{
    private DecisionWindowController() : base(new DecisionWindowView()) { }

    public event Action? OnConfirmClicked;
    public event Action? OnSkipClicked;
    public event Action? OnDeclineClicked;

    public static DecisionWindowController Create() => new();

    public override void Refresh(bool animating = true) { }

    public void Setup(ExpectedActionResult? ear, bool skipButtonVisible, bool confirmButtonVisible, bool declineButtonVisible)
    {
        // Without a step or a campaign the previous message and buttons stay as they are.
        if (ear != null && Live.Campaign != null)
        {
            DebugLogger.Log($"Decision type: {ear.GetType().Name}");
            var hint = HintManager.GetLocalizedHintForExpectedActionResult(ear, Live.Game?.GetPlayerWithId(ear.OwnerPlayerID),
                Live.Campaign, Live.Helper);
            // A null or empty hint gives way to the general "choose an option" text, so the window
            // never opens on a blank message from here. The string argument selects the overload
            // below.
            Setup(hint is { Length: > 0 } ? hint : LanguageManager.GetLocalized("LKey_ChooseOption"), skipButtonVisible,
                confirmButtonVisible, declineButtonVisible);
        }
    }

    public void Setup(string message, bool skipButtonVisible, bool confirmButtonVisible, bool declineButtonVisible) =>
        View.Setup(message, skipButtonVisible, confirmButtonVisible, declineButtonVisible);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Named methods are used because += and -= must be given equal delegates; two separately
        // written lambdas would not match, and the handler would stay attached.
        WhileEnabled(() => View.OnConfirmClicked += confirmed, () => View.OnConfirmClicked -= confirmed);
        WhileEnabled(() => View.OnSkipClicked += skipped, () => View.OnSkipClicked -= skipped);
        WhileEnabled(() => View.OnDeclineClicked += declined, () => View.OnDeclineClicked -= declined);
    }

    private void confirmed() => OnConfirmClicked?.Invoke();

    private void skipped() => OnSkipClicked?.Invoke();

    private void declined() => OnDeclineClicked?.Invoke();
}
