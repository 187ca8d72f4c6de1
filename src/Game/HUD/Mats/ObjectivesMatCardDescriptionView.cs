/*
 * Adds to the card description a line that names the owner, shown only when Setup is given one.
 * The label joins the title's parent in OnCreated, and the default description hides it again.
 */
namespace Orvane.HUD;

/// <summary>The details of an objective, with its owner if it is private.</summary>
public sealed class ObjectivesMatCardDescriptionView : CardDescriptionView
{
    private readonly Label privateObjectiveText = Kit.Caption().Verbatim().OneLine().Hidden();

    public void Setup(BaseCard card, CampaignPlayerInfo? owner)
    {
        Setup(card);
        // The text is built even without an owner, using an empty name, because the label is then
        // hidden.
        privateObjectiveText.SetActive(owner != null).Text =
            LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_PlayerPrivateObjective", owner?.Name ?? "");
    }

    public override void SetDefaultDescription()
    {
        base.SetDefaultDescription();
        cardTitle.SetActive(true).Text = LanguageManager.GetLocalized("LKey_Objectives Mat");
        privateObjectiveText.Hidden();
    }

    protected override void OnCreated() => cardTitle.Node.Parent?.AddChild(privateObjectiveText);
}
