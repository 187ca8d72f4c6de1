/*
 * Shows a result as its first sprite and its localized name, or one of two fixed lines for a
 * card's cost and an opened crate. For resources taken from the general supply, the text also
 * tells how many are left.
 */
namespace Orvane.HUD;

/// <summary>One line of icon and text for what a step gives or takes.</summary>
public sealed class ResourceIconPlusTextView : Component
{
    private readonly Image resourceIcon = Kit.Icon(null, Theme.IconSmall);
    private readonly Label resourceName = Kit.Text();

    public ResourceIconPlusTextView() => Kit.Row(resourceIcon, resourceName).AlignItems(Align.Left).Add(this);

    public void Setup(ExpectedActionResult? ear)
    {
        // A null result leaves the former icon and text.
        if (ear == null)
        {
            return;
        }

        var campaign = Live.Campaign;
        // When no sprite is found, the icon keeps the one it had.
        resourceIcon.Sprite = SpritesManager.Instance.GetSpritesForExpectedAction(ear, campaign).FirstOrDefault() ?? resourceIcon.Sprite;
        resourceName.Text = LocalizationHelper.GetLocalizedResourceNameForEAR(ear);
        // Only a gain of a kind that the general supply accepts gets a count: with 4 left, the
        // name is followed by ": 4/" and the maximum.
        if (ear is ResourcesEAR { ActionType: ResourcesActionType.Take, Bonus.ResourceType: var kind }
            && campaign?.CampaignChest.GeneralSupplies is { } supplies && supplies.IsResourceAccepted(kind))
        {
            resourceName.Text += $": {supplies.GetResourcesLeft(kind, campaign)}/{GeneralSupplies.MAX_MINION_COUNT}";
        }
    }

    public void SetupAsBuidlingCardCost() => Setup("ic_card_BuildingAdvancementCardCost", "LKey_Cost on Card");

    public void SetupAsOpenCrate() => Setup("ic_openedcrate", "LKey_Open Crate");

    private void Setup(string icon, string key)
    {
        resourceIcon.ShowIcon(icon);
        resourceName.Text = LanguageManager.GetLocalized(key);
    }
}
