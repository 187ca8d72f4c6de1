namespace Orvane.HUD;

/// <summary>The players side by side on a podium, the most reputable first.</summary>
public sealed class ReputationTrackView : BaseMinimizedView
{
    private readonly List<ReputationColumn> columns = [];
    private readonly Node columnsContainer = Kit.Group().Height(204);
    private readonly SpriteNumber remainingReputationCount = SpriteNumber.Create();

    public ReputationTrackView()
    {
        var words = Kit.Column(
            Kit.Row(Kit.Heading("LKey_Spaces Left").OneLine(), remainingReputationCount).AlignItems(Align.Left),
            Kit.Label("LKey_Reputation Window Text").MaxWidth(440)).Gap(Theme.GapSmall).Grow();
        buildWindow("LKey_Reputation", "LKey_Reputation", 1000,
            Kit.Column(columnsContainer.With(Strip.MinimizeButton.Anchor(Align.BottomRight)), Strip).Gap(0),
            Kit.Inset(Kit.Row(words, ButtonsContent).Gap(Theme.GapWide)));
    }

    public ReputationScrollView Strip { get; } = new();
    public Node ButtonsContent { get; } = Kit.Actions().Hidden();
    public IReadOnlyList<ReputationColumn> Columns => columns;

    public bool IsAnimating() => columns.Exists(column => column.IsAnimating);

    public void Setup(ReputationTrack track, IReadOnlyList<CampaignPlayerInfo> players, bool animating)
    {
        const float Step = ReputationColumn.Width + Theme.GapWide;
        var ranking = players.OrderByDescending(player => track.GetInfluenceTokensOfPlayer(player.ID)).ToList();
        columns.Sync(players, columnsContainer, () => new(), (column, player) => column.Setup(
            player.CharterType, track.GetInfluenceTokensOfPlayer(player.ID), track.GetPlaceOfPlayer(player.ID),
            Step * (ranking.IndexOf(player) - ((players.Count - 1) / 2f)), animating));
        Strip.Setup(track.Track.Skip(track.GetStartIndex()).Select(Live.CharterOf));
        remainingReputationCount.SetNumber(track.GetSpacesLeft());
    }
}
