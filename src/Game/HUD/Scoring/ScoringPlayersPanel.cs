/*
 * Keeps one avatar per scored player and fits the figures to the band's current height. Both
 * Refresh overloads reduce their scores to player id and place, and show syncs the avatars with
 * these in the order given. OnUpdate reads the height anew each time, so the figures follow the
 * folding columns without being told of it.
 */
namespace Orvane.HUD;

/// <summary>The founders in winning order. The band takes the room that the columns leave, and the figures grow with it.</summary>
public sealed class ScoringPlayersPanel : Component
{
    private const float minHeight = 160, maxHeight = 440;
    private const float yScaleWhileOpened = 0.4f, yScaleWhileClosed = 1.2f, yPosWhileOpened = 50, yPosWhileClosed = 56;
    private const float yVictoryHighlightParticlesScaleWhileOpened = 0.6f, yVictoryHighlightParticlesScaleWhileClosed = 1.3f;

    private readonly List<ScoringPlayerAvatar> playerAvatars = [];
    private readonly Image backdrop = Kit.Picture("Villagers_Background").Anchor(Align.Bottom);

    public ScoringPlayersPanel() => Kit.Row(backdrop).Gap(ScoringColumn.Spacing).Pad((Theme.Gap, 0)).StretchItems().GrowTall()
        .Having(new Clip { Radius = Theme.Corner }).Add(this);

    public void Refresh(IEnumerable<ScoringInfo> scoring) => show(scoring.Select(score => (score.PlayerId, score.Place)));

    public void Refresh(IEnumerable<CampaignScoringInfo> scoring) => show(scoring.Select(score => (score.PlayerId, score.Place)));

    protected override void OnUpdate()
    {
        // Not clamped: a height of 160 gives 0 and 440 gives 1, while a taller band goes beyond
        // the closed values. At 300, t is 0.5, so the scale is 0.8, the y position 53 and the
        // particles' height 0.95.
        var t = (Node.Height - minHeight) / (maxHeight - minHeight);
        // The larger ratio covers the band in both directions, and the Clip cuts off what sticks
        // out.
        backdrop.Scaled(Math.Max(Node.Width / Kit.SceneWidth, Node.Height / Kit.SceneHeight));
        foreach (var avatar in playerAvatars)
        {
            avatar.SetCharacterVisible(t > 0);
            avatar.UpdateScale(float.Lerp(yScaleWhileOpened, yScaleWhileClosed, t), float.Lerp(yPosWhileOpened, yPosWhileClosed, t),
                float.Lerp(yVictoryHighlightParticlesScaleWhileOpened, yVictoryHighlightParticlesScaleWhileClosed, t));
        }
    }

    private void show(IEnumerable<(int PlayerId, int Place)> scores)
    {
        // Without a live game the avatars stay as they were.
        if (Live.Game is { } game)
        {
            playerAvatars.Sync(scores, this, () => new(), (avatar, score) =>
            {
                avatar.Setup(game.GetPlayerWithId(score.PlayerId));
                // The place decides, not the position in the row, so players who share first place
                // all sparkle.
                avatar.Selected = score.Place == 1;
            });
        }
    }
}
