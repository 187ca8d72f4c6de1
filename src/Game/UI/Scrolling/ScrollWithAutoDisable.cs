namespace Orvane.UI;

/// <summary>Switches a scroll view off while its content fits.</summary>
public sealed class ScrollWithAutoDisable : ScrollHelper
{
    protected override void OnLateUpdate()
    {
        if (ScrollRect is { } scroll && (scroll.Horizontal || scroll.Vertical))
        {
            var fits = scroll.Overflow[scroll.Vertical ? 1 : 0] <= 0.01f;
            // Content that has shrunk would otherwise stay wherever it had been scrolled to.
            if (fits && scroll.Enabled)
            {
                scroll.Reveal(scroll.Content);
            }

            scroll.Enabled = !fits;
        }
    }
}
