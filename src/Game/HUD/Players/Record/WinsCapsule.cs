/*
 * Draws twelve cups and sets them from the player's campaign results, taken in the order the games
 * are listed.
 */
namespace Orvane.HUD;

/// <summary>A cup for every game of the campaign: gold for one won, faint for one still to come.</summary>
public sealed class WinsCapsule : PlayerInfoCapsule
{
    private const string filledCupSpriteName = "Puchar", empyCupSpriteName = "unpuchar";
    private const int GameCount = 12;

    private readonly Image[] cupIcons = [.. Enumerable.Range(0, GameCount).Select(_ => Kit.Icon(empyCupSpriteName, Theme.IconLarge))];

    public WinsCapsule(CampaignPlayerInfoDescription description)
        : base(filledCupSpriteName, "LKey_Record Wins", 320, description.SetWinsInformation) => details.With(Kit.Grid(4, cupIcons));

    public override void Setup(GamePlayerInfo player, CampaignScoringInfo? score)
    {
        var results = player.CampaignPlayer.Scoring;
        foreach (var (game, cup) in cupIcons.Index())
        {
            // A game beyond the results gives null, which is not first place, so its cup is empty
            // like that of a lost game.
            cup.Sprite = Kit.Sprite(results.ElementAtOrDefault(game)?.Place == 1 ? filledCupSpriteName : empyCupSpriteName);
            // Alpha tells those two apart: with 5 results, cups 0 to 4 are solid and 5 to 11 are
            // half faded.
            cup.Alpha = game < results.Count ? 1 : 0.5f;
        }

        showSummary($"{results.Count(result => result?.Place == 1)}/{GameCount}", score?.VictoriesPoints);
    }
}
