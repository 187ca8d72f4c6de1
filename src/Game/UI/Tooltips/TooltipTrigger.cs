namespace Orvane.UI;

/// <summary>Shows the scene's <see cref="Tooltip"/> beside its element while the pointer rests there.</summary>
public sealed class TooltipTrigger(string localizationKey = "", TooltipTrigger.Pivot tooltipPinnedPivot = default) : Component,
    IHoverHandler
{
    private bool localize = true;

    public enum Pivot { Up, Right, Bottom, Left }

    public void SetLocalizationKey(string key) => (localizationKey, localize) = (key, true);

    public void SetMessage(string message) => (localizationKey, localize) = (message, false);

    public void OnPointerEnter(Pointer pointer)
    {
        var side = (tooltipPinnedPivot switch
        {
            Pivot.Up => Align.Top,
            Pivot.Right => Align.Right,
            Pivot.Bottom => Align.Bottom,
            Pivot.Left => Align.Left,
            _ => Align.Center,
        }).Fraction();
        if (localizationKey.Length > 0)
        {
            var text = localize ? LanguageManager.GetLocalized(localizationKey) : localizationKey;
            Tooltip.Instance?.Show(text, Node.ScreenRect.At(side), Vector2.One - side, Node);
        }
    }

    public void OnPointerExit(Pointer pointer) => dismiss();

    protected override void OnStarted() => Node.GetInChildren<Button>()?.Clicked += dismiss;

    // A hidden element gets no pointer exit.
    protected override void OnDisabled() => dismiss();

    private void dismiss()
    {
        if (Tooltip.Instance is { } panel && panel.Element == Node)
        {
            panel.Dismiss();
        }
    }
}
