namespace Orvane.UI;

/// <summary>Shows a control's hover, pressed, disabled and focus states on its box.</summary>
public sealed class ControlSkin(Control control, Box face, ButtonStyle style) : Component
{
    private const float PressDepth = 3;
    private static readonly Color Grey = Color.Rgb(0xC4BBA6);

    public Box Face => face;

    /// <summary>What stands on the face: it sinks with a press and fades when the control is unavailable.</summary>
    public CanvasGroup? Content { get; init; }

    /// <summary>The ring shown while the control has the keyboard's focus.</summary>
    public Box FocusRing { get; } = face.Node.AddChild(Kit.FocusRing(style.Radius).Hidden());

    public ButtonStyle Style { get; set => Restyle(ref field, value); } = style;

    /// <summary>Looks disabled, although the control still takes clicks.</summary>
    public bool Dimmed { get; set => Restyle(ref field, value); }

    /// <summary>Marks a tile as the one that is picked.</summary>
    public bool Chosen { get; set => Restyle(ref field, value); }

    /// <summary>Shows what the control has become besides its state, such as a field that began or ended an edit.</summary>
    public void Refresh() => Show();

    protected override void OnCreated()
    {
        control.StateChanged += _ => Show();
        Show();
    }

    private void Restyle<T>(ref T setting, T value)
    {
        setting = value;
        Show();
    }

    private void Show()
    {
        var state = control.State;
        var unavailable = Dimmed || state == ControlState.Disabled;
        var color = Chosen ? Theme.Paper : Style.Face;
        var (isClear, isRaised) = (color.A == 0, Style.Lip > 0);

        // A field being typed in brightens, so that it is told from one that only has the keys' ring.
        var typing = control is TextField { IsEditing: true };
        face.Color = state switch
        {
            _ when typing => Color.White,
            _ when unavailable =>
                isRaised ? Color.Lerp(color, Style.Text == Theme.Ink ? Grey : Grey.Darker(0.3f), 0.88f) : color.WithAlpha(color.A * 0.55f),
            ControlState.Highlighted => isClear ? color.WithAlpha(0.22f) : color.Lighter(Style.Text == Theme.Ink ? 0.45f : 0.13f),
            ControlState.Pressed => isClear ? color.WithAlpha(0.4f) : color.Darker(0.1f),
            _ => color,
        };
        face.Outline = Chosen || typing ? Theme.Selection
            : unavailable ? Color.Lerp(Style.Outline, face.Color.WithAlpha(Style.Outline.A), 0.5f)
            : state == ControlState.Highlighted && !isRaised && !isClear ? Theme.Gold
            : Style.Outline;
        face.OutlineWidth = Chosen || typing ? 3 : Theme.Line;
        (face.Radius, face.Lip, face.Gloss) = (Style.Radius, Style.Lip, isRaised && !unavailable ? 0.14f : 0);
        face.Sink = isRaised && state == ControlState.Pressed ? PressDepth : 0;
        FocusRing.SetActive(state == ControlState.Selected);
        Content?.Alpha = unavailable ? 0.65f : 1;
        Content?.Node.Parent?.Get<StackLayout>()?.Padding = new(0, face.Sink, 0, face.Lip - face.Sink);
    }
}
