namespace Orvane.DevTools;

/// <summary>A named slider that shows its value.</summary>
public sealed class TestingSlider : Component
{
    public TestingSlider(string name, float min, float max, float value)
    {
        slider = Kit.Slider(min, max).Width(240);
        var text = Kit.Text().Named("Value").Width(72);
        Kit.Row(Kit.Text(name).Grow(), slider, text).Named(name).Add(this);
        slider.Changed += show;
        show(Value = value);

        void show(float number) => text.Text = $"{number:0.###}";
    }

    public Slider slider { get; }
    public float Value { get => slider.Value; set => slider.Value = value; }

    /// <summary>Nudges the value after a second, so that the listeners hear of it.</summary>
    public IEnumerator wait()
    {
        yield return Wait.Seconds(1);
        Value += 0.000001f;
    }
}
