/*
 * Ranks the players by reputation in a strip that is either a full row or a single icon. Refresh
 * works out the width the full row would need, asks Fits whether the screen has room, and sets the
 * state, the entries and the animated width from that one answer. OnStateChangeCompleted follows
 * when the width animation ends, even if the state is the same as before.
 */
using static Orvane.Services.SpritesManager;

namespace Orvane.HUD;

/// <summary>The upper panel's ranking by reputation. It shrinks to an icon when the screen is too narrow for it.</summary>
public sealed class ReputationTrackUpperPanelView : Component
{
    private const float widthAsSimpleButton = 52;
    private const float minWidth = 100;
    private const float CounterRoom = 55;
    private const float Step = ReputationTrackUpperPanelPlayerPoints.Width + Theme.GapSmall;
    /// <summary>
    /// Half an entry's width is included because MoveTo positions centres.
    /// </summary>
    private const float marginLeft = Theme.GapSmall + (ReputationTrackUpperPanelPlayerPoints.Width / 2);

    private readonly List<ReputationTrackUpperPanelPlayerPoints> playersReputation = [];
    private readonly SpriteNumber reputationLeft = SpriteNumber.Create(Digits.Small);
    private readonly Image simpleIconContent = Kit.Icon("ic_Reputation").Anchor(Align.Center);
    private readonly Node content;

    private ReputationTrackUpperPanelView()
    {
        content = Kit.Group(Digits.Plate(reputationLeft).Anchor(Align.Right, -Theme.GapSmall)).Fill().Hidden();
        Kit.Group(content, simpleIconContent).Size(widthAsSimpleButton, Theme.Icon).Having(new Clip()).Add(this);
    }

    public event Action<ReputationTrackUpperPanelView>? OnStateChangeCompleted;

    public enum State { INVALID, SIMPLE_BUTTON, FULL_ROW }

    public State CurrentState { get; private set; }

    /// <summary>The row that grows with the strip and has to fit the screen; by default the strip's parent.</summary>
    public SceneObject? Row { get; set; }

    public static ReputationTrackUpperPanelView Create() => new();

    public void Refresh(ReputationTrack? reputationTrack)
    {
        // With no track or no game the strip keeps what it last showed.
        if (reputationTrack == null || Live.Game is not { } game)
        {
            return;
        }

        var preferred = MathF.Max(minWidth, (Step * game.Players.Count) + CounterRoom);
        var fits = Fits(preferred);
        CurrentState = fits ? State.FULL_ROW : State.SIMPLE_BUTTON;
        content.Active = fits;
        simpleIconContent.SetActive(!fits);
        // When the row does not fit, the filter yields no players, so the list is synced to empty
        // and the loop below has nothing to place.
        playersReputation.Sync(game.Players.Where(_ => fits), content, () => new(), (view, player) =>
            view.Setup(player.CampaignPlayer.CharterType, reputationTrack.GetInfluenceTokensOfPlayer(player.CampaignPlayerInfoID)));
        foreach (var (rank, view) in playersReputation.OrderByDescending(view => view.Reputation).Index())
        {
            view.MoveTo(marginLeft + (Step * rank));
        }

        var strip = this.Animated();
        // Drops a width change still running from an earlier refresh, so that two animations don't
        // pull the strip to different widths.
        strip.CancelAnimations();
        strip.Animate(0.5f, () => strip.Width = fits ? preferred : widthAsSimpleButton, () => OnStateChangeCompleted?.Invoke(this));
        reputationLeft.defaultColor = reputationTrack.CanAnyTokenBePlaced() ? NumberSpriteColor.BLACK : NumberSpriteColor.RED;
        reputationLeft.SetNumber(reputationTrack.GetSpacesLeft());
    }

    private bool Fits(float width)
    {
        // The row is stretched to the bar, so what counts is the width that its content asks for.
        var needed = (Row?.Node ?? Node.Parent)?.Get<LayoutGroup>()?.Measure(0).Preferred ?? Node.Width;
        // Swaps the strip's present width for the one asked about, then converts to screen pixels.
        // If the row needs 900 with the strip at 52, a strip of 300 makes 1148; at scale 1.5 that
        // is 1722, which fits a 1920 screen. Without a layout group, needed equals Node.Width and
        // only the asked width counts.
        return (needed + width - Node.Width) * (Node.GetInParents<Canvas>()?.ScaleFactor ?? 1) <= Screen.Width;
    }
}
