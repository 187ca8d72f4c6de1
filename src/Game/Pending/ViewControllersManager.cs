namespace Orvane.Gameplay;

public abstract class ViewControllersManager : Component
{
    public abstract CameraController? CameraController { get; }
    public abstract ViewController? CurrentActiveViewController { get; }
}
