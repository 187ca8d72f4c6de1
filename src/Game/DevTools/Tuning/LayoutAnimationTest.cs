namespace Orvane.DevTools;

/// <summary>Sends an element to and fro with the layout animator.</summary>
public sealed class LayoutAnimationTest(LayoutAnimator d, Button button) : Component
{
    private bool b;

    public void OnButtonClicked()
    {
        b = !b;
        d.Animate(1, () =>
        {
            d.Width = 100;
            d.X = b ? 1 : 800;
            d.Rotation += 180;
            d.Color = b ? new(1, 0, 0) : Color.White;
        });
    }

    protected override void OnStarted() => button.Clicked += OnButtonClicked;
}
