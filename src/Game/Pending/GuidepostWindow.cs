/*
 * Hands its base a BaseMinimizedView of its own at construction.
 */
namespace Orvane.HUD;

public abstract class GuidepostWindow() : ViewController(new BaseMinimizedView())
{
    public abstract void SetAsDefaultView();
}
