namespace Orvane.UI;

/// <summary>Keeps navigation by position inside its node, as a focus area and a canvas do. Put one on every window.</summary>
public sealed class NavigationScope : Component;

/// <summary>Makes a stop that stands beside every window, as the chat's button does, the way on past a window's edge.</summary>
public sealed class BesideEveryWindow : Component;

/// <summary>Makes elements into gamepad stops, and finds their neighbours by where they lie on screen.</summary>
public static class Navigation
{
    // A stop that is straight ahead wins over a nearer one off to the side.
    private const float SidewaysCost = 3;

    /// <summary>The item's stop. One that it lacks is added, with a focus ring, and linked by position.</summary>
    public static SelectableComponent Selectable(this SceneObject item) => item.Node.Get<SelectableComponent>() ?? addStop(item.Node);

    /// <summary>Makes the item a gamepad stop that sounds when it is clicked.</summary>
    public static T Operable<T>(this T item) where T : SceneObject
    {
        item.Selectable();
        item.Node.GetOrAdd<PlaySoundOnClick>();
        return item;
    }

    /// <summary>Gives the item the gamepad's selection, as a window does with its default control.</summary>
    public static bool Focus(this SceneObject item) => item.Selectable().Enter(NavigationDirection.RIGHT);

    /// <summary>
    /// Leads the player to a control, as a window does when it opens or a field leads on to the next: the ring goes there, and the
    /// keyboard too where it types or presses. A field only takes the ring while a pad drives, since the pad's A opens it; one that
    /// had opened by itself would close at that A, and what was typed next would go nowhere.
    /// </summary>
    public static void TakeFocus(this Control control)
    {
        control.Focus();
        var input = ControllerInputManager.Instance;
        if (control is TextField ? !input.PadDrives : input.CurrentControllType != ControllType.CONTROLLER)
        {
            control.Select();
        }
    }

    /// <summary>Links stops from left to right, or from top to bottom.</summary>
    public static void Link(IEnumerable<SceneObject> items, bool vertical = false)
    {
        var (back, forth) =
            vertical ? (NavigationDirection.UP, NavigationDirection.DOWN) : (NavigationDirection.LEFT, NavigationDirection.RIGHT);
        SelectableComponent[] stops = [.. items.Select(Selectable)];
        for (var i = 0; i < stops.Length; i++)
        {
            stops[i].SetSelectableInDirection(back, stops.ElementAtOrDefault(i - 1));
            stops[i].SetSelectableInDirection(forth, stops.ElementAtOrDefault(i + 1));
        }
    }

    /// <summary>The first stop on or below the item that can be entered.</summary>
    public static SelectableComponent? First(SceneObject item) => stopsUnder(item.Node).FirstOrDefault();

    /// <summary>The stop of the same scope that lies nearest in a direction.</summary>
    public static SelectableComponent? Nearest(SelectableComponent from, NavigationDirection direction)
    {
        if (direction == NavigationDirection.INVALID)
        {
            return null;
        }

        var (scope, here) = (scopeOf(from.Node), from.Node.WorldRect);
        var along = direction is NavigationDirection.LEFT or NavigationDirection.RIGHT ? 0 : 1;
        var sign = direction is NavigationDirection.RIGHT or NavigationDirection.UP ? 1 : -1;

        // Past a window's edge lies only a step that the player takes, and only to the right: up and down stay in the window, whose
        // buttons may pick its rows with them. A stop gone from the screen with its window leaves the ring to what the game shows
        // next, or a confirm pressed twice would open what stands beside the window.
        return stopsUnder(scope).Where(stop => stop != from && scopeOf(stop.Node) == scope && isAhead(stop.Node.WorldRect)).MinBy(cost)
            ?? (!from.Node.IsActiveInScene ? null
                : from.Node.Get<BesideEveryWindow>() != null ? wayBack()
                : direction != NavigationDirection.RIGHT ? null
                : Scenes.FindAll<BesideEveryWindow>()
                    .Select(beside => beside.Node.Get<SelectableComponentUI>()).OfType<SelectableComponent>()
                    .Where(stop => stop != from && stop.IsActive() && isUnlocked(stop.Node) && isAhead(stop.Node.WorldRect)).MinBy(cost));

        // From beside the windows the ring goes back to where it came from.
        SelectableComponent? wayBack() => ControllerInputManager.Instance.PreviousSelectedComponent is { } back && back != from
            && back.IsActive() && isAhead(back.Node.WorldRect) ? back : null;

        // Its centre must be past this one's edge, or this one's centre short of its edge, so that a row's neighbour is never "below".
        bool isAhead(Rect there) => sign * (there.Center - here.Center)[along] > Math.Max(here.Size[along], there.Size[along]) / 2;

        float cost(SelectableComponent stop)
        {
            var there = stop.Node.WorldRect;
            var apart = Vector2.Abs(there.Center - here.Center);
            var gap = Vector2.Max(Vector2.Zero, apart - ((there.Size + here.Size) / 2));
            return gap[along] + (SidewaysCost * gap[1 - along]) + (0.01f * apart.Length());
        }
    }

    /// <summary>Whether the stop can take the selection and lies in nothing that is locked or fading away.</summary>
    public static bool IsReachable(SelectableComponent stop) => stop.IsActive() && isUnlocked(stop.Node);

    /// <summary>Whether two items lie in the same window, focus area or canvas.</summary>
    public static bool ShareScope(SceneObject one, SceneObject other) => scopeOf(one.Node) == scopeOf(other.Node);

    private static SelectableComponent addStop(Node node)
    {
        var ring = Kit.FocusRing(node.Get<Box>()?.Radius ?? Theme.Corner).Tinted(Color.Clear);
        var stop = node.Get<Slider>() == null ? new SelectableComponentUI() : new SelectableSlider();

        // The ring shows the selection; the hover look would also stay on a default button while the mouse is in use.
        (stop.LinksByPosition, stop.HoverEventEnabled) = (true, false);
        stop.SelectableComponentGraphics = node.AddChild(ring).Node.Add(new SelectableComponentGraphicsUI(ring));
        return node.Add(stop);
    }

    private static IEnumerable<SelectableComponent> stopsUnder(Node node) => node.GetAllInChildren<SelectableComponentUI>()
        .Where(stop => stop is not (SelectableComponentContainer or SelectableHorizontalPicker) && stop.IsActive()
            && isUnlocked(stop.Node));

    private static bool isUnlocked(Node? node) =>
        node == null || (node.Get<CanvasGroup>() is not ({ Interactable: false } or { BlocksPointer: false }) && isUnlocked(node.Parent));

    private static Node scopeOf(Node node) =>
        node.Parent == null || node.Components.Any(component => component is NavigationScope or FocusArea { KeepsArrowsInside: true } or Canvas)
            ? node : scopeOf(node.Parent);
}
