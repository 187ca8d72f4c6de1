namespace Orvane.HUD;

/// <summary>A window that opens to one side, since its answer is given on the board.</summary>
public sealed class ConstructBuildingView : BaseMinimizedView
{
    public Node? OtherOpenenWindowTarget { get; set; }

    protected override void setOpenedState()
    {
        if (OtherOpenenWindowTarget is { } aside)
        {
            openedWindowTargetLayout?.Node.WorldCenter = aside.WorldPosition;
        }

        base.setOpenedState();
    }
}
