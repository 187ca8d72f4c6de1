namespace Orvane.UI;

/// <summary>Shows the scene's <see cref="Tooltip"/> beside its element while the pointer rests there, or the ring of the keys or pad.</summary>
public sealed class TooltipTrigger(string localizationKey = "", TooltipTrigger.Pivot tooltipPinnedPivot = default) : Component,
    IHoverHandler
{
    private bool localize = true;
    private bool ringed;
    private bool pointedAt;

    public enum Pivot { Up, Right, Bottom, Left }

    public void SetLocalizationKey(string key) => (localizationKey, localize) = (key, true);

    public void SetMessage(string message) => (localizationKey, localize) = (message, false);

    public void OnPointerEnter(Pointer pointer)
    {
        pointedAt = true;
        show();
    }

    public void OnPointerExit(Pointer pointer)
    {
        pointedAt = false;
        dismiss();
    }

    protected override void OnEnabled()
    {
        var input = ControllerInputManager.Instance;
        WhileEnabled(() => input.OnCurrentSelectableComponentChanged += followRing,
            () => input.OnCurrentSelectableComponentChanged -= followRing);

        // The mouse taking over hides the ring, though it stays where it was.
        WhileEnabled(() => input.OnControllTypeChanged += followDevice, () => input.OnControllTypeChanged -= followDevice);
    }

    protected override void OnStarted() => Node.GetInChildren<Button>()?.Clicked += dismiss;

    // A hidden element gets no pointer exit.
    protected override void OnDisabled()
    {
        (ringed, pointedAt) = (false, false);
        dismiss();
    }

    // What the pointer learns by resting on the element, the keys and the pad learn by bringing the ring to it.
    private void followRing()
    {
        var input = ControllerInputManager.Instance;
        var now = input.CurrentControllType == ControllType.CONTROLLER && input.CurrentSelectedComponent?.Node.IsInside(this) == true;
        if (now != ringed)
        {
            // The ring leaving an element that the pointer rests on leaves its name up.
            ((ringed = now) ? show : pointedAt ? null : (Action)dismiss)?.Invoke();
        }
    }

    private void followDevice(ControllType type) => followRing();

    private void show()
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

    private void dismiss()
    {
        if (Tooltip.Instance is { } panel && panel.Element == Node)
        {
            panel.Dismiss();
        }
    }
}
