/*
 * Turns a request to press a control or a thing on the board into mouse or touch events at a point
 * of the screen. Reach and ReachOnBoard share one pattern: look for a point where a hit test lands
 * on the target, drag the surroundings and look again while there is none, then press through
 * Strike, which may hold the press back. Clicks and drags are built from Down, Slide and Up, and
 * Send turns each into finger or mouse input and runs the game until it is taken in.
 */
using System.Numerics;
using Orvane.BoardScene;
using Orvane.Engine;

namespace Orvane.Tool.Playthroughs;

/// <summary>The mouse, or one finger. What is out of sight it drags into view first.</summary>
internal sealed class PointerHand(Stage stage) : Hand(stage)
{
    private const int MostDrags = 12;

    /// <summary>
    /// Shares of a control's rectangle, centre first, so that one partly covered can still be
    /// pressed near an edge. On a control at (100, 200) of size 200 by 40, the second spot is (200,
    /// 234).
    /// </summary>
    private static readonly Vector2[] Spots = [new(0.5f), new(0.5f, 0.85f), new(0.15f, 0.5f), new(0.85f, 0.5f), new(0.5f, 0.15f)];
    private static readonly Vector2[] BoardSpots = [.. from x in (float[])[0.5f, 0.3f, 0.7f] from y in (float[])[0.6f, 0.4f, 0.8f] select new Vector2(x, y)];

    private bool IsFinger => Stage.Options.Input == InputKind.Touch;

    protected override bool Reach(Control control)
    {
        // Ends early when ScrollTo makes no drag, since another try would find the same screen.
        for (var drags = 0; PointOn(control) == null && drags < MostDrags && ScrollTo(control); drags++)
        {
            Stage.Wait(0.4f);
        }

        if (PointOn(control) is not { } point)
        {
            Log.Info($"Play-through: cannot reach {control.Node.Path}");
            return false;
        }

        return Strike(control.Node.Path, () => Click(point));
    }

    protected override void ReachOnBoard(Component thing)
    {
        for (var drags = 0; PointOnBoard(thing) == null && drags < MostDrags && PanTo(thing); drags++)
        {
            Stage.Wait(0.2f);
        }

        if (PointOnBoard(thing) is { } point)
        {
            Strike(thing.Node.Path, () => Click(point));
        }
    }

    public override bool Carry(Control piece, Func<List<BuildingSlotContentView>, BuildingSlotContentView> choose)
    {
        // Asks MayStrike itself rather than going through Strike, so a pending double press is not
        // spent on a drag.
        if (PointOn(piece) is not { } from || !MayStrike(piece.Node.Path))
        {
            return false;
        }

        Log.Info($"Play-through: drags {piece.Node.Path}");
        Down(from);
        // The lift comes before LitSlots is read, because the slots light up for a piece that is
        // being carried.
        var lifted = Slide(from, from + new Vector2(0, Screen.Height / 4));

        // When the slot is out of sight, the piece is dropped on the bar, which takes it back.
        var target = Table.LitSlots is [_, ..] slots ? PointOnBoard(choose(slots)) : null;
        Up(Slide(lifted, target ?? new(Screen.Width / 2, 4)));
        return true;
    }

    /// <summary>
    /// A finger has no Escape key, so it does something aimless instead.
    /// </summary>
    public override void Escape() => (IsFinger ? Fidget : (Action)(() => Host.Press(Key.Escape)))();

    public override void Fidget()
    {
        var point = Anywhere();
        // A mouse drags in 30% of cases, scrolls in 28% (0.7 × 0.4) and is left with a click in
        // 42%; a finger never scrolls. No click is made while the pause menu is up.
        if (Stage.Chance(0.3))
        {
            Drag(point, Anywhere());
        }
        else if (!IsFinger && Stage.Chance(0.4))
        {
            Host.MoveMouse(point);
            Host.Scroll(Stage.Random.Next(-6, 7));
            Stage.Wait(1.2f);
        }
        else if (Table.PopUp is not Shell.PauseMenuWindow)
        {
            Strike($"{point}", () => Click(point));
        }

        Vector2 Anywhere() => Screen.Size * new Vector2(Stage.Random.NextSingle(), Stage.Random.NextSingle());
    }

    /// <summary>
    /// The cast to a nullable makes "no point" come out as null; without it the default would be
    /// (0, 0), which looks like a real point.
    /// </summary>
    private static Vector2? FirstHit(IEnumerable<Vector2> points, Func<Node?, bool> wanted) =>
        points.Where(point => Screen.Rect.Contains(point) && wanted(Pointers.HitTest(point))).Cast<Vector2?>().FirstOrDefault();

    /// <summary>
    /// The nearest control above the hit must be this very one, so a hit on another control nested
    /// in it does not count.
    /// </summary>
    private static Vector2? PointOn(Control control) => !control.IsLive ? null : FirstHit(
        Spots.Select(spot => control.Node.ScreenRect.Min + (spot * control.Node.ScreenRect.Size)), hit => hit?.GetInParents<Control>()?.Node == control.Node);

    private static Vector2 PlaceOf(Component thing) => Table.Views.CameraMain.WorldToScreen(thing.Node.WorldPosition);

    private static Vector2? PointOnBoard(Component thing) => FirstHit([PlaceOf(thing)], hit => hit?.IsInside(thing) == true);

    private bool ScrollTo(Control control)
    {
        var list = control.IsLive ? control.Node.GetInParents<ScrollView>()?.Node ?? control.Node.GetInParents<UI.Picker>()?.Node : null;
        if (list?.ScreenRect is not { } area || FirstHit([area.Center], hit => hit?.IsInside(list) == true) is not { } from)
        {
            return false;
        }

        // Half the list's size at most, so that a drag from the centre ends within the list. For a
        // control 900 below the centre of a list 400 high the drag is 200, and Reach's next round
        // goes on from there.
        var way = Vector2.Clamp(from - control.Node.ScreenRect.Center, -area.Size / 2, area.Size / 2);
        return Drag(from, from + way);
    }

    /// <summary>
    /// Grips the board where no canvas lies over it, and drags so as to bring the thing to a board
    /// spot picked at random, which varies the tries.
    /// </summary>
    private bool PanTo(Component thing) =>
        FirstHit(BoardSpots.Select(spot => spot * Screen.Size), hit => hit?.GetInParents<Canvas>() == null) is { } from
        && Drag(from, Vector2.Clamp(from + (Stage.Pick(BoardSpots) * Screen.Size) - PlaceOf(thing), Vector2.Zero, Screen.Size));

    private void Click(Vector2 point)
    {
        Down(point);
        Up(point);
    }

    // A shorter drag would count as a click.
    private bool Drag(Vector2 from, Vector2 to)
    {
        if (Vector2.Distance(from, to) < 30)
        {
            return false;
        }

        Down(from);
        Up(Slide(from, to));
        return true;
    }

    /// <summary>Ends at rest, so that nothing glides on.</summary>
    private Vector2 Slide(Vector2 from, Vector2 to)
    {
        // The repeated last share holds the pointer still for three more events before the
        // release.
        foreach (var share in (float[])[0.1f, 0.4f, 0.8f, 1, 1, 1, 1])
        {
            Send(TouchPhase.Moved, Vector2.Lerp(from, to, share));
        }

        return to;
    }

    private void Down(Vector2 point) => Send(TouchPhase.Began, point);

    private void Up(Vector2 point) => Send(TouchPhase.Ended, point);

    private void Send(TouchPhase phase, Vector2 point)
    {
        if (IsFinger)
        {
            Input.Inject.Touch(0, phase, point);
        }
        else
        {
            // The mouse is moved before its button changes, so that press and release happen at
            // the point; a plain move touches no button.
            Host.MoveMouse(point);
            (phase switch { TouchPhase.Began => Input.Inject.Press, TouchPhase.Ended => Input.Inject.Release, _ => (Action<MouseButton>?)null })
                ?.Invoke(MouseButton.Left);
        }

        Host.RunUntil(() => !Input.Inject.IsPending);
    }
}
