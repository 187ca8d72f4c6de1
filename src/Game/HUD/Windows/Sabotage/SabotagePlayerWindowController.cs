namespace Orvane.HUD;

/// <summary>The secret window in which a player has another blow out the candle.</summary>
public sealed partial class SabotagePlayerWindowController : ViewController
{
    public event Action<CharterType>? OnSabotageButtonClicked;

    private bool CanSabotage => sabotageWindowView.CurrentSelectedCharterType != CharterType.Invalid
        && CampaignModel.CampaignModelInstance?.CurrentGame.CanFlameBeBlownOut() == true;

    public override void SelectDefaultSelectable() => Navigation.First(sabotageWindowView.CharterIconsContainer)?.Focus();

    public override void Refresh(bool animating)
    {
        if (CampaignModel.CampaignModelInstance is { } campaign)
        {
            sabotageWindowView.Setup(campaign.CampaignPlayers.Select(player => player.CharterType));
        }

        refreshButton();
    }

    private void refreshButton() => sabotageButton.CustomInteractable = CanSabotage;

    // Without a victim the rules would wait for an answer that nobody can give.
    private void sabotage()
    {
        if (CanSabotage)
        {
            OnSabotageButtonClicked?.Invoke(sabotageWindowView.CurrentSelectedCharterType);
        }
    }
}
