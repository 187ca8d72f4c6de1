namespace Orvane.UI;

/// <summary>A row or column whose current element stands out. Keys and the wheel step it while the pointer is over it.</summary>
public sealed class ScrollablePicker(ScrollablePicker.PickerType pickerType) : Picker((int)pickerType)
{
    private const float dragSpeedToChangeElement = 2500;
    private const float distanceToClosestFactor = 0.75f;

    private (Vector2 Pointer, float Time, int Element)? dragStart;

    public enum PickerType { HORIZONTAL, VERTICAL }

    public bool IsActive { get; set; } = true;
    public float minScaleOfElements { get; set; } = 1.3f;
    public float maxScaleOfElements { get; set; } = 1.6f;

    protected override float minInertiaSpeedToChangeElement => 400;

    public static ScrollablePicker Create(PickerType pickerType = PickerType.HORIZONTAL, float spacing = 0, PageIndicator? pageIndicator =
        null) =>
        new(pickerType) { spacing = spacing, pageIndicator = pageIndicator };

    /// <summary>Raises no event.</summary>
    public void ScrollToFirst()
    {
        CurrentElementID = 0;
        RearrangePositions();
        centerOnCurrent();
    }

    /// <summary>Raises no event, and moves the row only when animating.</summary>
    public void ScrollToElement(int elementIdex, bool animating)
    {
        if (elements.HasIndex(elementIdex))
        {
            (CurrentElementID, State) = (elementIdex, animating ? PickerState.Snapping : PickerState.Snaped);
            Refresh();
        }
    }

    public override void OnDrag(Pointer pointer)
    {
        base.OnDrag(pointer);
        dragStart ??= (pointer.Position, Time.Now, CurrentElementID);
    }

    public override void OnDragEnd(Pointer pointer)
    {
        base.OnDragEnd(pointer);
        if (dragStart is var (from, since, element))
        {
            var speed = Vector2.Dot(pointer.Position - from, direction) / (Time.Now - since);
            var (jumped, swiped) = (Math.Abs(element - CurrentElementID) >= 2, Math.Abs(speed) > dragSpeedToChangeElement);
            (dragStart, State) = (null, jumped || swiped ? PickerState.Snapping : State);
            if (swiped && !jumped)
            {
                // The elements follow the finger, so the next one comes from the side the swipe began on.
                setNewCurrentElement(CurrentElementID - Math.Sign(speed));
            }
        }
    }

    protected override void OnUpdate()
    {
        if (IsActive)
        {
            base.OnUpdate();
        }
    }

    protected override int GetClosestPage() =>
        base.GetClosestPage() is var closest && distanceOf(closest) > distanceToClosestFactor * distanceOf(CurrentElementID)
            ? CurrentElementID : closest;

    protected override int requestedStep()
    {
        var (positive, negative, sign) = axis == 0 ? (Key.Right, Key.Left, 1) : (Key.Up, Key.Down, -1);
        var step = Input.WentDown(positive) || Input.MouseWheel.Y > WheelThreshold ? sign
            : Input.WentDown(negative) || Input.MouseWheel.Y < -WheelThreshold ? -sign
            : 0;

        // Asked of where the pointer is rather than of its hover, which a mouse left resting gives up once keys are in use.
        return step != 0 && Pointers.HitTest(Input.MousePosition)?.IsInside(Node) == true ? step : 0;
    }

    protected override void announce(int previous, int next)
    {
        Log.Info($"Current element: {previous}");
        Log.Info($"New element: {next}");
    }

    protected override float scaleAt(float distance, float half) =>
        Maths.Lerp(minScaleOfElements, maxScaleOfElements, half / Math.Max(distance, half));
}
