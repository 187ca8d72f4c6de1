namespace Orvane.Engine;

/// <summary>The pointer's entering and leaving as events, for a view that listens to one of its parts.</summary>
public sealed class HoverEvents : Component, IHoverHandler
{
    public event Action<Pointer>? Entered;
    public event Action<Pointer>? Exited;

    public void OnPointerEnter(Pointer pointer) => Entered?.Invoke(pointer);

    public void OnPointerExit(Pointer pointer) => Exited?.Invoke(pointer);
}

/// <summary>Presses and clicks as events, for a view that listens to one of its parts.</summary>
public sealed class PressEvents : Component, IPressHandler, IClickHandler
{
    public event Action<Pointer>? Pressed;
    public event Action<Pointer>? Released;
    public event Action<Pointer>? Clicked;

    public void OnPointerDown(Pointer pointer) => Pressed?.Invoke(pointer);

    public void OnPointerUp(Pointer pointer) => Released?.Invoke(pointer);

    public void OnPointerClick(Pointer pointer) => Clicked?.Invoke(pointer);
}
