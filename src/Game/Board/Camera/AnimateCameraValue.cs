/*
 * Holds the target, timing and easing that CameraController.AnimateCamera reads for one step; the
 * delay passes before the transition starts.
 */
namespace Orvane.BoardScene;

/// <summary>One entry of a camera move list.</summary>
public sealed record AnimateCameraValue
{
    public Vector2 TargetPosition { get; init; }
    public float TransitionTime { get; init; } = 3;
    public float StartAnimationDelay { get; init; }
    public float TargetCameraSize { get; init; } = CameraScroll.MaxCameraSize;
    public EaseType EaseType { get; init; } = EaseType.easeInOutQuad;
}
