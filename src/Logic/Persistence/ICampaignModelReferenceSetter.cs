namespace Orvane.Logic;

/// <summary>
/// Keeps a back reference to its campaign, which is neither stored nor copied and is set again after every load and copy.
/// </summary>
public interface ICampaignModelReferenceSetter
{
    void SetReferenceToCampaignModel(CampaignModel campaignModel);
}
