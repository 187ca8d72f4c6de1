namespace Orvane.HUD;

/// <summary>The secret window in which a player has another blow out the candle.</summary>
public sealed partial class SabotagePlayerWindowController : ViewController<SabotagePlayerWindowView>
{
    public event Action<CharterType>? OnSabotageButtonClicked;

    private bool CanSabotage => View.CurrentSelectedCharterType != CharterType.Invalid
        && Live.Game?.CanFlameBeBlownOut() == true;

    public override void Refresh(bool animating = true)
    {
        if (Live.Campaign is { } campaign)
        {
            View.Setup(campaign.CampaignPlayers.Select(player => player.CharterType));
        }

        refreshButton();
    }

    private void refreshButton() => sabotageButton.CustomInteractable = CanSabotage;

    // Without a victim the rules would wait for an answer that nobody can give.
    private void sabotage()
    {
        if (CanSabotage)
        {
            OnSabotageButtonClicked?.Invoke(View.CurrentSelectedCharterType);
        }
    }
}
