namespace Orvane.UI;

/// <summary>A stop on the board, where the board's focus area handles the confirm button.</summary>
public class SelectableComponentGameplay : SelectableComponent
{
    public override bool IsActive() => true;

    protected override void onConfirmClicked() { }
}
