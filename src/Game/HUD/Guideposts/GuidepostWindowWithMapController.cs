/*
 * Shows how a guidepost that compares the village's total with an expected value was resolved. The
 * constructor lays out the figures, king line, story and consequences once, and Setup then fills
 * them for one resolution. Setup hands the current scores to showValues, which derives every
 * number from that one list, and finishes by presenting the window with the continue callback.
 */
namespace Orvane.HUD;

/// <summary>The resolution of the guidepost that holds the whole village's score against the king's figure.</summary>
public sealed class GuidepostWindowWithMapController : StoryWindow
{
    private readonly Image happyOrAngryKingIcon = Kit.Icon(null, Theme.IconLarge), higherOrLowerIcon = Kit.Icon();
    private readonly Label selectedOptionText = Kit.Heading(), storyText = Kit.StoryText(), consequencesText = Kit.Text();
    private readonly Label villageName = Kit.Text("", TextStyle.Strong).Centered().OneLine().Verbatim();
    private readonly SpriteNumber averageNumber = SpriteNumber.Create(Theme.Icon), thisVillageValue = SpriteNumber.Create(Theme.Icon);
    private readonly SpriteNumber numberOfPlayers = SpriteNumber.Create(Theme.Icon);
    private readonly Box consequencesContent;

    public GuidepostWindowWithMapController()
    {
        var figures = Kit.Row(
            figure(Kit.Label("LKey_Village Founders", TextStyle.Strong), numberOfPlayers),
            figure(Kit.Label("LKey_Village Expected Value", TextStyle.Strong), averageNumber),
            figure(villageName, thisVillageValue, higherOrLowerIcon)).Gap(Theme.GapWide);
        build("LKey_Guideposts", Kit.Actions(continueButton),
            Kit.Scene(Kit.Picture("Village"), Kit.SceneHeight, figures.Anchor(Align.Top, 0, -Theme.GapWide)),
            Kit.Row(happyOrAngryKingIcon, selectedOptionText), storyText, consequencesContent = Kit.Consequences(consequencesText));
    }

    public static GuidepostWindowWithMapController Create() => new();

    public void Setup(GuidepostCard? guidepostCard, GuidepostResolutionCard? guidepostResolutionCard, Action? onContinueClicked)
    {
        // With either card missing the texts and figures stay as they were, but the window is
        // still presented, so the continue callback is passed on in both cases.
        if (guidepostCard != null && guidepostResolutionCard is { KingInfluenceType: var king } resolution)
        {
            // Cleared first because only the two king outcomes fill it; otherwise a reused window
            // would keep the heading of an earlier resolution.
            selectedOptionText.Text = "";
            if (king is GuidepostOption.HappyKing or GuidepostOption.AngryKing)
            {
                setTitle(text($"LKey_GuidepostResolution_{(king == GuidepostOption.HappyKing ? 136 : 137)}_Title"));
                happyOrAngryKingIcon.Sprite = Kit.Sprite(GuidepostDecisionWindowButton.IconOf(king));
                selectedOptionText.Text = text(GuidepostOptionsModule.OptionKey(guidepostCard.Id, king));
            }

            storyText.Text = text($"LKey_GuidepostResolution_{resolution.Id}_Description");
            // Comparing null with 0 gives false, so a resolution without temporary rules hides the
            // box just as a bonus of 0 does.
            consequencesContent.SetActive(resolution.TemporaryRules?.AdditionalGlory > 0);
            consequencesText.Text = Kit.Consequence(text("LKey_AdditionalGlory1"));
            showValues(Live.Game?.GetPlayersInWinOrder() ?? []);
        }

        present(onContinueClicked);
    }

    private static Box figure(Label caption, params SceneObject[] value) =>
        Kit.Bubble(caption.Centered().OneLine(), Kit.Row(value)).Gap(0).Width(240);

    private void showValues(List<ScoringInfo> scores)
    {
        // The expected value depends only on the number of scores, and the reached one is their
        // sum, so an empty list gives 0 founders and 0 reached.
        var (expected, reached) = (Guidepost.GetDefaultVillageValueForPlayerCount(scores.Count), scores.Sum(score => score.GetTotalVPs()));
        averageNumber.SetNumber(expected);
        thisVillageValue.SetNumber(reached);
        numberOfPlayers.SetNumber(scores.Count);
        // A tie counts as reached: with 60 expected, 59 shows the cost arrow while 60 and 61 show
        // the bonus arrow.
        higherOrLowerIcon.Sprite = Kit.Sprite(reached < expected ? "ic_CostArrow" : "ic_BonusArrow");
        villageName.Text = Live.Campaign?.VillageName ?? "";
    }
}
