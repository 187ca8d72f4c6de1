/*
 * Links the panels anew and takes the first as the entry point before the base class enters, since
 * the players may have changed since the last visit.
 */
namespace Orvane.HUD;

/// <summary>Takes the gamepad to the players.</summary>
public sealed class PlayersPanelFocusArea(PlayersPanelController playersPanelController) : FocusArea
{
    public override bool Enter()
    {
        playersPanelController.RefreshSelectableReferences();
        FirstSelectable = playersPanelController.GetFirstSelectable();
        return base.Enter();
    }
}
