/*
 * Shows a result as source, arrow and benefit, with either side left out as the case demands. Each
 * setup method first calls Arrange to choose the visible parts, then fills the benefit view that
 * Arrange returns, and the source if there is one. The detailed flag, fixed at construction, puts
 * a card's description in place of both its name and the separate benefit.
 */
namespace Orvane.HUD;

/// <summary>One row of a tooltip: a benefit, perhaps after its source.</summary>
public sealed class BuildingTooltipSourceAndBenefitView : Component
{
    private readonly Image sourceIcon = Kit.Icon(null, Theme.IconSmall);
    private readonly Label sourceName = Kit.Text();
    private readonly Image arrowObject = Kit.Icon("ic_arrowtooltip", Theme.GapWide);
    private readonly ResourceIconPlusTextView benefit = new();
    private readonly Node sourceContainer;
    private readonly bool detailedDescriptionAndNoBonus;

    public BuildingTooltipSourceAndBenefitView(bool detailed = false)
    {
        detailedDescriptionAndNoBonus = detailed;
        Kit.Row(sourceContainer = Kit.Row(sourceIcon, sourceName), arrowObject, benefit).AlignItems(Align.Left).Add(this);
    }

    public void Setup(ExpectedActionResult ear, bool withSource)
    {
        var card = Live.Card(ear.Source);
        // A card source whose card can't be found hides the source part; other sources stay
        // visible. The benefit is hidden only when a source is asked for in a detailed row, since
        // the card's description then tells what it brings.
        Arrange(withSource && (card != null || ear.Source is not CardSourceOfResult), !withSource || !detailedDescriptionAndNoBonus)
            .Setup(ear);
        if (withSource && card != null)
        {
            sourceIcon.ShowCardKind(card.ToCardType());
            sourceName.Text = detailedDescriptionAndNoBonus
                ? LocalizationHelper.GetLocalizedCardDescription(card)
                : LocalizationHelper.GetLocalizedCardName(card, CardNameType.Regular);
        }
        else if (withSource)
        {
            // Without a card the result describes itself: its first sprite and its resource name
            // stand in the source's place.
            sourceIcon.Sprite = SpritesManager.Instance.GetSpritesForExpectedAction(ear, Live.Campaign).FirstOrDefault();
            sourceName.Text = LocalizationHelper.GetLocalizedResourceNameForEAR(ear);
        }
    }

    public void SetupAsIncome(ExpectedActionResult ear)
    {
        Arrange(showSource: true).Setup(ear);
        sourceIcon.ShowIcon("ic_Income");
        sourceName.Text = LanguageManager.GetLocalized("LKey_Income");
    }

    public void SetupAsBuidlingCardCost() => Arrange(showSource: false).SetupAsBuidlingCardCost();

    public void SetupAsOpenCrate() => Arrange(showSource: false).SetupAsOpenCrate();

    private ResourceIconPlusTextView Arrange(bool showSource, bool showBenefit = true)
    {
        sourceContainer.Active = showSource;
        // The arrow joins two parts, so it is shown only when both are.
        arrowObject.SetActive(showSource && showBenefit);
        return benefit.SetActive(showBenefit);
    }
}
