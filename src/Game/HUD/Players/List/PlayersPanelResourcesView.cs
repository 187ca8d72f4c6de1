/*
 * Keeps a cell for every good and dims those at zero; Empty is never set here, so the row closes
 * only by folding.
 */
namespace Orvane.HUD;

/// <summary>A player's goods, those kept from earlier games included.</summary>
public sealed class PlayersPanelResourcesView(GainFlights flights) : PlayersPanelCountsRow(flights, EnumsLogic.GetGoodList())
{
    public override void Refresh(GamePlayerInfo player)
    {
        foreach (var (good, (_, icon, label)) in cells)
        {
            // One from this game and two from the campaign player show as 3.
            var count = player.Goods.Get(good) + player.CampaignPlayer.Goods.Get(good);
            (icon.Alpha, label.Text, label.Color) = (count < 1 ? 0.3f : 1, $"{count}", count < 1 ? Theme.InkMuted : Theme.Ink);
        }
    }
}
