/*
 * Builds one space in two forms: a large button for the track's window and a small plain swatch
 * that can't be clicked. Both hold the same filler, signs and glow, so the state code needn't know
 * which form it has.
 */
namespace Orvane.HUD;

public sealed partial class ProgressTrackSlotView
{
    /// <summary>
    /// Stands below the icons in the column; its height, 0 at first, is set through
    /// SetElevatorHeight.
    /// </summary>
    private readonly Node elevator = new Node("Elevator").Height(0);
    private readonly Box backgroundFiller = Kit.Swatch(Theme.Bar, Box.Round).Fill();
    private readonly Box glow = Kit.Glow(Box.Round).Hidden();
    private readonly Image mainIcon;
    private readonly Image lastroundIcon;
    private readonly Image guidePostIcon;
    private readonly Node iconsContent;

    private ProgressTrackSlotView(float size, bool clickable)
    {
        // Signs take 72% of the space's size, so 50 gives 36, and stay hidden until Refresh or
        // SetGuidePostVisible shows them.
        Image Sign(string? name) => Kit.Icon(name, size * 0.72f).Anchor(Align.Center).Hidden();
        SceneObject face = clickable
            ? Kit.Button<Button>(ButtonStyle.Tile with { Radius = Box.Round, Outline = Theme.Ink })
                .OnClick(() => OnSlotClicked?.Invoke(this))
            : Kit.Swatch(Theme.BarLine, Box.Round);
        (mainIcon, lastroundIcon, guidePostIcon) = (Sign(null), Sign("ic_last_round"), Sign("ic_guidepost"));
        iconsContent = face.Size(size).With(backgroundFiller, mainIcon, lastroundIcon, guidePostIcon, glow).Node;
        Kit.Column(iconsContent, elevator).Gap(0).Add(this);
    }

    /// <summary>The gamepad's stop on this space.</summary>
    public SceneObject Stop => iconsContent;

    public static ProgressTrackSlotView Create() => new(Theme.IconLarge, clickable: true);

    public static ProgressTrackSlotView CreateSmall() => new(Theme.IconSmall, clickable: false);
}
