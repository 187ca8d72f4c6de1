/*
 * A red pill with a short title and a longer tooltip, both chosen from the current online state.
 * It starts hidden and does not watch the state itself, so its owner must call the refresh after
 * each change.
 */
namespace Orvane.Shell;

/// <summary>Says why online play is closed.</summary>
public sealed class OnlineMultiplayerIssueBadge : Component
{
    private readonly Label textLabel = Kit.Text("", TextStyle.Small).Tinted(Color.White).OneLine();
    private readonly TooltipTrigger tooltipTrigger = new();

    public OnlineMultiplayerIssueBadge() => Kit.Pill(textLabel).Tinted(Theme.Danger).Having(tooltipTrigger).Hidden().Node.Add(this);

    public void RefreshBadgeForCurrentOnlimeMultiplayerState()
    {
        var state = GameVersionManager.Instance.OnlineMultiplayerState;
        // The badge shows exactly when online play is unavailable; its texts are updated even
        // while it is hidden.
        Node.Active = !VersionData.IsOnlinePlayAvailableForState(state);
        textLabel.Text = VersionData.GetOnlineMultiplayerMessageTitleForState(state);
        tooltipTrigger.SetLocalizationKey(VersionData.GetOnlineMultiplayerMessageMainBodyLocalizationKeyForState(state));
    }
}
