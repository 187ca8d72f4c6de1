namespace Orvane.HUD;

/// <summary>The details panel of the campaign record, which explains the open capsule while no card is picked.</summary>
public sealed class CampaignPlayerInfoDescription : CardDescriptionView
{
    public override void SetDefaultDescription() => explain("LKey_Campaign Player Info Desc");

    public void SetGloryInformation() => explain("LKey_Glory Information");

    public void SetCapacityInformation() => explain("LKey_Capacity Information");

    public void SetDefaultBuildingsInformation() => explain("LKey_Buildings Information");

    public void SetDefaultPersonasInformation() => explain("LKey_Persona Information");

    public void SetWinsInformation() => explain("LKey_Wins Information");

    private void explain(string key)
    {
        showText(key);
        cardTitle.SetActive(true).Text = LanguageManager.GetLocalized("LKey_Campaign Player Information");
    }
}
