/*
 * Gives gameplay code one place to reach the camera, the active view and the other controllers.
 * Any of these references may be null, so check before use.
 */
namespace Orvane.Gameplay;

public abstract class ViewControllersManager : Component
{
    public abstract CameraController? CameraController { get; }
    public abstract ViewController? CurrentActiveViewController { get; }

    public abstract T? GetControllerOfType<T>() where T : ViewController;
    public HintController? HintController { get; set; }
    public GameplayController? GameplayController { get; set; }
    public GameplayFocusManager? GameplayFocusManager { get; set; }
}
