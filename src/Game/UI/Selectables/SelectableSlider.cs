namespace Orvane.UI;

/// <summary>A stop on a slider, which left and right move instead of leaving it.</summary>
public sealed class SelectableSlider : SelectableComponentUI
{
    private const int Steps = 20;

    protected override void onDirectionSelected(NavigationDirection direction)
    {
        if (direction is NavigationDirection.LEFT or NavigationDirection.RIGHT && Node.Get<Slider>() is { AcceptsInput: true } slider)
        {
            slider.Value += (slider.WholeNumbers ? 1 : (slider.Max - slider.Min) / Steps) * (direction == NavigationDirection.RIGHT
                ? 1 : -1);
        }
        else
        {
            base.onDirectionSelected(direction);
        }
    }
}
