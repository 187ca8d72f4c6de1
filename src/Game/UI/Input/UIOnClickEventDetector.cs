namespace Orvane.UI;

/// <summary>Turns a click or a submit on its node into one event.</summary>
public sealed class UIOnClickEventDetector : Component, IClickHandler, ISubmitHandler
{
    public event Action<Node>? OnClick;

    public void OnPointerClick(Pointer pointer) => OnSubmit();

    public void OnSubmit() => OnClick?.Invoke(Node);
}
