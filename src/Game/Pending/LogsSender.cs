/*
 * Declares three ways to send a log that differ in their second argument; a literal null there
 * selects the campaign overload.
 */
namespace Orvane.Shell;

public abstract class LogsSender : Component
{
    public abstract void SendLogToServer(string userMessage, bool sendLastSave, string userEmail, bool backgroundAutoLog);

    public abstract void SendLogToServer(string userMessage, int slotId, string userEmail, bool backgroundAutoLog);

    public abstract void SendLogToServer(string userMessage, CampaignModel? campaignModel, string userEmail, bool backgroundAutoLog);
}
