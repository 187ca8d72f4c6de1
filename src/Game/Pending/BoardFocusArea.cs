/*
 * Extends FocusArea with a centring event, carrying a Vector2, that concrete subclasses must
 * implement.
 */
namespace Orvane.BoardScene;

public abstract class BoardFocusArea : FocusArea
{
    public abstract event Action<Vector2>? OnCenteringRequested;
}
