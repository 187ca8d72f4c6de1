namespace Orvane.UI;

/// <summary>A row whose elements shrink away from the centre. Keys and the wheel step it wherever the pointer is.</summary>
public class HorizontalPicker() : Picker(0)
{
    private const float minScaleOfElements = 0.85f;
    private const float maxScaleDistanceFactor = 0.07f;

    protected override float minInertiaSpeedToChangeElement => 700;

    public static HorizontalPicker Create(float spacing = 0, PageIndicator? pageIndicator = null) =>
        new() { spacing = spacing, pageIndicator = pageIndicator };

    // Driven as a pad, the arrows move the selection, which steps the picker itself.
    private static bool ArrowsStep => !ControllerInputManager.Instance.WasControllerBeforeThisFrame;

    protected override int requestedStep() =>
        (ArrowsStep && Input.WentDown(Key.Left)) || Input.MouseWheel.X > WheelThreshold || Input.MouseWheel.Y > WheelThreshold ? -1
        : (ArrowsStep && Input.WentDown(Key.Right)) || Input.MouseWheel.X < -WheelThreshold || Input.MouseWheel.Y < -WheelThreshold ? 1
        : 0;

    protected override float scaleAt(float distance, float half) =>
        Maths.Lerp(1, minScaleOfElements, (distance / half) - maxScaleDistanceFactor);
}
