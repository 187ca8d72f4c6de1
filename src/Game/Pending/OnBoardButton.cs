/*
 * Turns a pointer click into OnClick, passing itself so handlers can tell buttons apart.
 */
namespace Orvane.BoardScene;

public class OnBoardButton : Component, IClickHandler
{
    public event Action<OnBoardButton>? OnClick;

    public void OnPointerClick(Pointer pointer) => OnClick?.Invoke(this);
}
