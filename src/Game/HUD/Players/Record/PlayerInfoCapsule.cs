/*
 * Pairs a clickable summary tile with a drawer that slides open beside it. A click calls Open or
 * Compress by the current state; both go through switchTo, which records the state and starts the
 * animations, and then raise their event. Derived capsules fill details in their constructors and
 * write the tile's two numbers through showSummary.
 */
namespace Orvane.HUD;

/// <summary>One category of the campaign score: a narrow summary, whose details slide out when it is clicked.</summary>
public abstract class PlayerInfoCapsule : Component
{
    public const float CapsuleHeight = 280;

    /// <summary>The most that still leaves the window clear of the players.</summary>
    protected const float WideDetails = 604;

    /// <summary>
    /// The fade takes 0.25 while the resize waits 0.2 and then takes 0.5, so a switch lasts 0.7 in
    /// all.
    /// </summary>
    private const float compressedWith = 85, fadeDuration = 0.25f, resizeDuration = 0.5f, ResizeDelay = 0.2f;

    private readonly Label sumText = Kit.Number(), pointsSum = Kit.Number();
    private readonly CanvasGroup openedCanvasGroup = new() { Alpha = 0, BlocksPointer = false };
    private readonly Node drawer;
    private readonly Action showHelp;

    protected PlayerInfoCapsule(string icon, string nameKey, float openedWidth, Action showHelp)
    {
        this.showHelp = showHelp;
        // The details have their full width from the start and the drawer clips them, so their
        // content is not laid out anew while the drawer slides.
        details = Kit.Column().AlignItems(Align.Center).Size(openedWidth, CapsuleHeight).Anchor(Align.Left).Having(openedCanvasGroup);
        drawer = Kit.Group(details).Size(0, CapsuleHeight).Having(new Clip());
        Button = Kit.Tile(Kit.Column(
            Kit.Caption(nameKey).OneLine(), Kit.Icon(icon, Theme.IconLarge), sumText, Kit.SpacerTall(),
            Kit.Icon("ic_VPCampaign"), pointsSum).AlignItems(Align.Top).GrowTall()).Size(compressedWith, CapsuleHeight);
        Button.Content().Pad((Theme.Line, Theme.GapWide));
        // The state is read at the click, and Compress is virtual, so an override runs here too.
        Button.OnClick(() => (CurrentState == PlayerInfoCapsuleState.Opened ? (Action)Compress : Open)());
        Kit.Row(Button, drawer).Gap(0).Named(nameKey).Add(this);
    }

    public event Action<PlayerInfoCapsule>? OnOpen;
    public event Action<PlayerInfoCapsule>? OnClose;

    public enum PlayerInfoCapsuleState { Compressed, Opened }

    public PlayerInfoCapsuleState CurrentState { get; private set; }
    public Button Button { get; }

    protected Node details { get; }

    /// <param name="score">None while the player has no scoring card.</param>
    public abstract void Setup(GamePlayerInfo player, CampaignScoringInfo? score);

    /// <summary>
    /// Follows the state, not the moving drawer, so it gives the final width even in mid-animation:
    /// with details 280 wide, 85 closed and 365 open.
    /// </summary>
    public float GetTargetWidth() => compressedWith + (CurrentState == PlayerInfoCapsuleState.Opened ? details.Width : 0);

    public void Open()
    {
        switchTo(PlayerInfoCapsuleState.Opened);
        OnOpen?.Invoke(this);
        // Must come after OnOpen: its listener compresses the other capsules, whose OnClose resets
        // the description and would wipe this help.
        showHelp();
    }

    public virtual void Compress()
    {
        switchTo(PlayerInfoCapsuleState.Compressed);
        OnClose?.Invoke(this);
    }

    protected void showSummary(string sum, int? points) => (sumText.Text, pointsSum.Text) = (sum, points is null ? "?" : $"{points}");

    private void switchTo(PlayerInfoCapsuleState state)
    {
        CurrentState = state;
        // Closed details let the pointer through, since they are transparent but still there.
        var opened = openedCanvasGroup.BlocksPointer = Button.Skin().Chosen = state == PlayerInfoCapsuleState.Opened;
        // Stops a switch still under way, so that a quick second click carries on from the present
        // alpha and width without two tweens pulling on them.
        Tween.StopAll(drawer);
        Tween.Value(drawer, openedCanvasGroup.Alpha, opened ? 1 : 0, fadeDuration, alpha =>
            openedCanvasGroup.Alpha = alpha, EaseType.linear);
        // The target includes the tile, which is taken off to leave the drawer's share.
        // CurrentState must already be set.
        Tween.Value(drawer, drawer.Width, GetTargetWidth() - compressedWith, resizeDuration, width =>
            drawer.Width = width, EaseType.easeInOutCubic, ResizeDelay);
    }
}
