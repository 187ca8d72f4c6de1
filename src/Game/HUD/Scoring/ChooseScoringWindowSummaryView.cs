/*
 * Previews a campaign score by multiplying five base counts by the multipliers of a given card.
 * Setup collects the counts and multipliers as rows, hands each to the module in the same
 * position, and sums the products for the total. Nothing is stored, so another card needs another
 * call to Setup.
 */
namespace Orvane.HUD;

/// <summary>A player's campaign score as it would be under a scoring card.</summary>
public sealed class ChooseScoringWindowSummaryView : Component
{
    private readonly List<ChooseScoringSummaryModule> modules =
        [.. ScoringMultipliers.Categories.Select(category => new ChooseScoringSummaryModule(category.Icon, category.Key))];
    private readonly Image charterIcon = Kit.Icon(null, Theme.Target);
    private readonly SpriteNumber totalPoints = SpriteNumber.Create(Theme.Target);

    public ChooseScoringWindowSummaryView() => Kit.Inset(
        Kit.Caption("LKey_Score Preview"),
        Kit.Row([.. modules, Kit.DividerTall(), Kit.Row(charterIcon, totalPoints).Width(150)])).Node.Add(this);

    public void Setup(GamePlayerInfo? gamePlayerInfo, ScoringCard? scoringCard)
    {
        // Lacking a player, a card or a campaign, the view keeps the numbers it had.
        if (gamePlayerInfo is not { } player || scoringCard is not { } card || Live.Campaign is not { } campaign)
        {
            return;
        }

        // The rows below must keep the order of ScoringMultipliers.Categories, since the modules
        // were made from it and bear its icons and labels.
        var score = campaign.GetCampaignScoringInfo(player.CampaignPlayerInfoID);
        (int Basic, int Multiplier)[] rows =
        [
            (score.CapacityBase, card.CapacityMultiplier), (player.GetUsedPersonasCount(campaign), card.UsedPersonasMultipliter),
            (score.VictoriesBase, card.VictoriesMultiplier), (player.CampaignPlayer.PlayerGloryInfo.GetTotalCount(), card.GloryMultiplier),
            (player.CampaignPlayer.GetTotalPointsForBuildings(campaign), card.BuildingValuesMultiplier),
        ];
        // Zip pairs by position and stops at the shorter side, so a category without a row would
        // be left unset.
        foreach (var (module, row) in modules.Zip(rows))
        {
            module.Setup(row.Basic, row.Multiplier);
        }

        // Counts of 4, 1, 2, 10 and 6 with multipliers 1, 2, 3, 1 and 1 give 4 + 2 + 6 + 10 + 6 =
        // 28.
        totalPoints.SetNumber(rows.Sum(row => row.Basic * row.Multiplier));
        charterIcon.Sprite = CharterIcons.Of(player.Charter);
    }
}

/// <summary>A count and the points it is worth.</summary>
public sealed class ChooseScoringSummaryModule : Component
{
    private readonly SpriteNumber basicPoints = SpriteNumber.Create(Digits.Small), multpliedPoints = SpriteNumber.Create();

    public ChooseScoringSummaryModule(string icon, string key) => Kit.Column(
        Kit.Label(key, TextStyle.Small).Centered().OneLine(),
        Kit.Row(Kit.Icon(icon), basicPoints, Kit.Icon("btn_right", Digits.Small).Tinted(Theme.InkMuted), multpliedPoints)
            .Gap(Theme.GapSmall)).Grow().Add(this);

    public void Setup(int basicPoints, int multiplier)
    {
        // The parameter hides the field of the same name, so "this" is needed to reach the number
        // on screen.
        this.basicPoints.SetNumber(basicPoints);
        // A count of 3 at a multiplier of 2 shows 3 and then 6.
        multpliedPoints.SetNumber(basicPoints * multiplier);
    }
}
