/*
 * Shows cells only for perils held, so two of one kind and none of another leave one cell; with no
 * perils the row is Empty and stays shut.
 */
namespace Orvane.HUD;

/// <summary>The perils a player holds.</summary>
public sealed class PlayersPanelPerilsView(GainFlights flights) : PlayersPanelCountsRow(flights, EnumsLogic.GetPerilList())
{
    public override void Refresh(GamePlayerInfo player)
    {
        Empty = player.Perils.GetCount() < 1;
        foreach (var (peril, (cell, _, label)) in cells)
        {
            (cell.Active, label.Text) = (player.Perils.Get(peril) > 0, $"{player.Perils.Get(peril)}");
        }
    }
}
