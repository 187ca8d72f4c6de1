/*
 * Gives each row a clipped grid whose height is animated open and shut. Subclasses fill the grid
 * and may set Empty in Refresh, and SetVisible is called after that. Once a row is open, OnUpdate
 * keeps its height equal to the grid's.
 */
namespace Orvane.HUD;

/// <summary>A row of a player's supply that folds away.</summary>
public abstract class PlayersPanelRowElement : Component
{
    private const int maxColumns = 6;
    private const float animationDuration = 0.25f, CellWidth = 40;

    /// <summary>
    /// Holds the state aimed at: it is false as soon as closing starts, while the node is still
    /// active.
    /// </summary>
    private bool isShown;

    protected PlayersPanelRowElement(GainFlights flights)
    {
        this.flights = flights;
        gridLayout = Kit.Grid(maxColumns).Gap(0).AlignItems(Align.TopLeft).Pad(new Edges(6, Theme.GapSmall, 6, 0)).Dock(Align.Top)
            .Require<GridLayout>();
        gridLayout.CellSize = new(CellWidth, 0);
        Kit.Group(gridLayout, Kit.Divider().Dock(Align.Top, (Theme.Gap, 0))).Height(0).Hidden().Having(new Clip(), this);
    }

    public bool Empty { get; protected set; }

    protected GridLayout gridLayout { get; }
    protected GainFlights flights { get; }

    public abstract void Refresh(GamePlayerInfo player);

    public bool IsAnimating() => flights.IsAnimating();

    public void SetVisible(bool visible, bool animating)
    {
        if (visible == isShown)
        {
            return;
        }

        (isShown, Node.Active) = (visible, true);
        // Starting from the present height lets a row reverse halfway without a jump in height.
        // The node stays active until the tween completes, so that closing can be seen.
        var (handle, from) = (this.Animated(), Node.Height);
        Tween.StopAll(this);
        Tween.Value(this, 0, 1, animating ? animationDuration : 0, t =>
        {
            // The grid's height is read at every step, so a grid that grows meanwhile is still met
            // at the end.
            Node.Height = float.Lerp(from, visible ? gridLayout.Node.Height : 0, t);
            handle.GroupAlpha = visible ? t : 1 - t;
        }, EaseType.easeInOutQuad, onComplete: () => Node.Active = visible);
    }

    protected override void OnUpdate()
    {
        // During a tween the height belongs to the tween, and writing it here would undo the
        // motion.
        if (isShown && !Tween.IsAnimating(this))
        {
            Node.Height = gridLayout.Node.Height;
        }
    }
}
