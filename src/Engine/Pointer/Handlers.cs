namespace Orvane.Engine;

/// <summary>
/// A component that takes pointer events. Its node's rectangle stops the pointer, and events on a descendant rise to the nearest node
/// that handles them. Every enabled handler on that node gets the event.
/// </summary>
public interface IPointerHandler;

/// <summary>Told when the pointer comes over, or leaves, its node and everything below it.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter(Pointer pointer);

    void OnPointerExit(Pointer pointer);
}

/// <summary>The release goes to the pressed node wherever it happens, and comes before the click.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(Pointer pointer);

    void OnPointerUp(Pointer pointer);
}

public interface IClickHandler : IPointerHandler
{
    void OnPointerClick(Pointer pointer);
}

/// <summary>A drag that another node takes ends the press without a click.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>False passes the drag on to a handler further up.</summary>
    bool AcceptsDrag(Pointer pointer) => true;

    void OnDragStart(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    void OnDragEnd(Pointer pointer) { }
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(Pointer pointer);
}

/// <summary>Takes the keyboard's and the gamepad's equivalent of a click.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
