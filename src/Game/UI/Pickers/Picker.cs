/*
 * Runs a carousel as a small state machine. The drag handlers set the state; OnUpdate picks the
 * current element, from the row's position while it is dragged or coasting and otherwise from keys
 * and wheel, then makes one snapping or inertia step and rescales the elements. An element is
 * centred when the container's position is the negative of its own.
 */
namespace Orvane.UI;

/// <summary>
/// A drag leads from Dragging to InertiaDragging on release, to Snapping once the row is slow, and
/// to Snaped when the current element is centred.
/// </summary>
public enum PickerState { Snaped, Snapping, Dragging, InertiaDragging }

/// <summary>A carousel: elements end to end in a scroll view, which comes to rest with one of them in its centre.</summary>
public abstract partial class Picker : Component, IDragHandler
{
    private const float SnappingSpeedFactor = 5;
    private const float OutOfBorderSnappingSpeedFactor = 10;
    private const float MinInertiaSpeedToDrag = 800;
    private const float DistanceFactor = 0.8f;
    protected const float WheelThreshold = 0.1f;

    protected readonly List<Node> elements = [];
    private readonly Node elementsContainer = new("Elements");
    private readonly ScrollView scrollRect;

    /// <summary>Give the picker a size, or let a layout stretch it: its content does not size it.</summary>
    private protected Picker(int axis)
    {
        // Set before the clip below reads direction, which depends on it.
        this.axis = axis;
        // Unrestricted movement and a wheel speed of 0 leave braking at the ends and wheel steps
        // to the picker's own code.
        scrollRect = new ScrollView
        {
            Content = elementsContainer,
            Horizontal = axis == 0,
            Vertical = axis == 1,
            Movement = ScrollMovement.Unrestricted,
            WheelSpeed = 0,
        };
        this.Having(scrollRect, new Clip { Softness = Theme.Margin * Vector2.Abs(direction) }).With(elementsContainer);
    }

    public event Action<int>? OnCurrentElementChanged;

    public float spacing { get; set; }
    public PageIndicator? pageIndicator { get; set; }
    public PickerState State { get; protected set; }
    public int CurrentElementID { get; protected set; }
    public int ElementsCount => elements.Count;
    public Node? CurrentElement => elements.ElementAtOrDefault(CurrentElementID);

    protected int axis { get; }
    protected abstract float minInertiaSpeedToChangeElement { get; }

    /// <summary>Where later elements lie: to the right, or below.</summary>
    protected Vector2 direction => axis == 0 ? Vector2.UnitX : -Vector2.UnitY;

    public virtual void OnDrag(Pointer pointer) => State = PickerState.Dragging;

    public virtual void OnDragEnd(Pointer pointer) => State = PickerState.InertiaDragging;

    public void SwitchPickerToElement(SceneObject element, bool animated) =>
        SwitchPickerToElement(elements.IndexOf(element.Node), animated);

    /// <summary>
    /// An index outside the list is ignored. Animated, the move is left to later snapping steps;
    /// otherwise the row is centred at once and the state stays.
    /// </summary>
    public void SwitchPickerToElement(int elementIndex, bool animated)
    {
        if (!elements.HasIndex(elementIndex))
        {
            return;
        }

        setNewCurrentElement(elementIndex);
        State = animated ? PickerState.Snapping : State;
        if (!animated)
        {
            centerOnCurrent();
        }
    }

    /// <summary>The element that dragging has brought to the centre.</summary>
    protected virtual int GetClosestPage() => Enumerable.Range(0, elements.Count).MinBy(distanceOf);

    /// <summary>-1, 0 or 1, as the keys and the wheel ask.</summary>
    protected abstract int requestedStep();

    /// <param name="half">Half the element's extent with its spacing.</param>
    protected abstract float scaleAt(float distance, float half);

    protected override void OnUpdate()
    {
        // Finding the closest element would throw on an empty list.
        if (elements.Count == 0)
        {
            return;
        }

        if (State is PickerState.Dragging or PickerState.InertiaDragging)
        {
            setNewCurrentElement(GetClosestPage());
        }
        else if (getValidElementId(CurrentElementID + requestedStep()) is var wanted && wanted != CurrentElementID)
        {
            SwitchPickerToElement(wanted, animated: true);
        }

        // A listener may have emptied the picker.
        if (elements.Count > 0)
        {
            (State switch { PickerState.Snapping => makeSnappingStep, PickerState.InertiaDragging => makeInertiaStep, _ => (Action?)null })
                ?.Invoke();
            UpdateScaleOfElements();
        }
    }

    protected float distanceOf(int index) => Math.Abs((elementsContainer.Position + elements[index].Position)[axis]);

    /// <summary>
    /// Order matters: announce runs while the old index still stands, listeners see the new one,
    /// and the page indicator reads the index again afterwards, as a listener may have changed it.
    /// </summary>
    protected void setNewCurrentElement(int index)
    {
        if (index != CurrentElementID)
        {
            var next = getValidElementId(index);
            announce(CurrentElementID, next);
            CurrentElementID = next;
            OnCurrentElementChanged?.Invoke(CurrentElementID);
            pageIndicator?.ActivePageId = CurrentElementID;
        }
    }

    /// <summary>Called just before the current element changes.</summary>
    protected virtual void announce(int previous, int next) { }

    protected void centerOnCurrent()
    {
        elementsContainer.Position = -CurrentElement?.Position ?? default;
        UpdateScaleOfElements();
    }

    private int getValidElementId(int index) => Math.Clamp(index, 0, Math.Max(0, elements.Count - 1));

    /// <summary>
    /// Covers a share of the remaining way, so the row slows as it nears: a frame of 0.02 seconds
    /// gives 0.1, and 200 units become 180. Under 1 unit it goes the whole way and rests. The
    /// scroll view is stopped first, as its velocity would move the row too.
    /// </summary>
    private void makeSnappingStep()
    {
        scrollRect.StopMovement();
        var arrived = distanceOf(CurrentElementID) < 1;
        var share = arrived ? 1 : Time.Delta * SnappingSpeedFactor;
        elementsContainer.Position = Maths.Lerp(elementsContainer.Position, -elements[CurrentElementID].Position, share);
        State = arrived ? PickerState.Snaped : State;
    }

    private void makeInertiaStep()
    {
        // Content moving against direction brings later elements in, so a negative dot product
        // gives heading 1.
        var heading = -Math.Sign(Vector2.Dot(scrollRect.Velocity, direction));
        var candidate = getValidElementId(CurrentElementID + heading);
        if (candidate == CurrentElementID)
        {
            // No neighbour lies that way, so the row is braked here instead of coasting on past
            // the end.
            scrollRect.Velocity = Maths.Lerp(scrollRect.Velocity, default, Time.Delta * OutOfBorderSnappingSpeedFactor);
        }

        var speed = scrollRect.Velocity.Length();
        if (speed >= MinInertiaSpeedToDrag)
        {
            return;
        }

        var step = Vector2.Distance(elements[candidate].Position, elements[CurrentElementID].Position);
        // The neighbour wins if the row is still quick enough and has come near it: with a step of
        // 200, nearer than 160. Otherwise the row snaps to the current element.
        if (speed > minInertiaSpeedToChangeElement && distanceOf(candidate) < step * DistanceFactor)
        {
            setNewCurrentElement(candidate);
        }

        scrollRect.StopMovement();
        State = PickerState.Snapping;
    }
}
