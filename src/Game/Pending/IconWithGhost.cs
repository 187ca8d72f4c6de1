/*
 * Declares an icon whose callers choose, at each change, whether it animates.
 */
namespace Orvane.UI;

public abstract class IconWithGhost : Component
{
    public abstract void Show(bool animating);

    public abstract void Hide(bool animating);
}
