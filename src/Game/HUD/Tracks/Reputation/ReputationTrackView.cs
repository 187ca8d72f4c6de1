/*
 * Draws the podium with one column per campaign player: the place decides a column's height and
 * points, and reputation decides its position from left to right. Setup can run again after each
 * change. It fills the columns first, because the sort that positions them reads their Reputation,
 * and then updates the strip of spaces and the count of spaces left.
 */
namespace Orvane.HUD;

/// <summary>The players side by side on a podium, the most reputable first.</summary>
public sealed class ReputationTrackView : BaseMinimizedView
{
    private const float spacing = Theme.GapWide;

    // By place; the last serves everybody who is not among the first three.
    private static readonly float[] columnHeights = [144, 116, 88, 52];

    private readonly List<ReputationColumn> columns = [];
    private readonly Node columnsContainer = Kit.Group().Height(204);

    public ReputationTrackView() => buildWindow("LKey_Reputation", "LKey_Reputation", 1000,
        Kit.Column(columnsContainer.With(Strip.MinimizeButton.Anchor(Align.BottomRight)), Strip).Gap(0), Description);

    public ReputationScrollView Strip { get; } = new();
    public ReputationTrackDescriptionView Description { get; } = new();
    public IReadOnlyList<ReputationColumn> Columns => columns;

    public bool IsAnimating() => columns.Exists(column => column.IsAnimating);

    public void Setup(ReputationTrack track, IReadOnlyList<CampaignPlayerInfo> players, bool animating)
    {
        columns.Sync(players, columnsContainer, () => new(), (column, player) =>
        {
            var (tokens, place) = (track.GetInfluenceTokensOfPlayer(player.ID), track.GetPlaceOfPlayer(player.ID));
            // Places count from 1, so place 2 takes columnHeights[1], which is 116. A place
            // outside 1 to 4 takes the last height, 52.
            var height = place >= 1 && place <= columnHeights.Length ? columnHeights[place - 1] : columnHeights[^1];
            if (animating)
            {
                column.RefreshWithAnimation(player.CharterType, tokens, ReputationTrack.GetPointsForPlace(place), place, height);
            }
            else
            {
                column.Setup(player.CharterType, tokens, ReputationTrack.GetPointsForPlace(place), place);
                column.SetColumnHeight(height);
            }
        });
        // The sort is stable, so columns with equal reputation keep their order in the list.
        foreach (var (rank, column) in columns.OrderByDescending(column => column.Reputation).Index())
        {
            // Centres the row on zero: four columns land at -1.5, -0.5, 0.5 and 1.5 steps.
            // Dividing by 2f keeps the halves.
            column.MoveTo((ReputationColumn.Width + spacing) * (rank - ((columns.Count - 1) / 2f)), animating);
        }

        Strip.Setup(track.Track.Skip(track.GetStartIndex()).Select(Live.CharterOf));
        Description.SetRemainingReputationTokens(track.GetSpacesLeft());
    }
}
