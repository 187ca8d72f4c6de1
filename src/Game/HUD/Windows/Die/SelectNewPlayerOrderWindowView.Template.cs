/*
 * Lays out the die's screen: a backdrop that is one large button, drifting dots, the rig, a title,
 * a hint and a banner for the first player. The finish particles and the banner start hidden;
 * finishRoll shows the first and ShowFirstPlayerText the second. The backdrop is also the default
 * control, so the keys start on it.
 */
namespace Orvane.HUD;

public sealed partial class SelectNewPlayerOrderWindowView
{
    private readonly Rig dieAnimation = new() { Data = Resources.Rig("Other Animations/die_SkeletonData") };
    private readonly BlinkingUIGraphics clickToContinueText = new() { alphaRange = new(Theme.PulseLow, 1) };
    private readonly Label firstPlayerText = Kit.Text("", TextStyle.Title).Verbatim();
    private readonly Image firstPlayerCharterIcon = Kit.Icon(size: Theme.IconLarge);
    private readonly LayoutAnimator banner;
    /// <summary>
    /// Three bursts of 12, 18 and 12 particles, switched on as one group when a roll lands.
    /// </summary>
    private readonly Node finishParticles = Kit.Group(
        burst("Board/dust", 12, (60, 110), (120, 220), Theme.Parchment),
        burst("Board/spark", 18, (24, 48), (260, 480), Theme.Gold),
        burst("Board/spark", 12, (16, 32), (180, 360), Theme.Paper));

    /// <summary>
    /// Kept so that StopAll can cancel a hint that is still waiting to blink.
    /// </summary>
    private Routine? hintRoutine;

    public SelectNewPlayerOrderWindowView()
    {
        var dots = new Particles
        {
            Rate = 8,
            Area = new(760, 520),
            Lifetime = (2, 3),
            Speed = (8, 24),
            Diameter = (4, 9),
            StartColor = Theme.Gold
        };
        // The banner sits where the hint does, at -260, and lets the pointer through so that a
        // click there still reaches the backdrop.
        banner = Kit.Panel(Kit.Row(firstPlayerCharterIcon, firstPlayerText).Gap(Theme.GapWide)).Pad((32, 12)).Anchor(Align.Center, 0, -260)
            .Do(panel => panel.BlocksPointer = false).Hidden().Animated();
        BackgroundButton = Kit.Backdrop().Node.Add<Button>().Operable();
        DefaultControl = BackgroundButton;
        buildOverlay(Kit.Group(
            BackgroundButton, dots, finishParticles.Hidden(), dieAnimation.Size(480),
            Kit.Label("LKey_The Charter Die", TextStyle.Display).Outlined().Anchor(Align.Center, 0, 380), banner,
            Kit.Title("LKey_Click To Roll").Outlined().Anchor(Align.Center, 0, -260)
                .Having(clickToContinueText, new DevicePrompt("LKey_Click To Roll", "LKey_Keys To Roll", "LKey_Pad To Roll"))).Fill());
    }

    public Button BackgroundButton { get; }

    /// <summary>
    /// Each particle fades to a transparent form of its own colour, not towards another hue.
    /// </summary>
    private static Particles burst(string sprite, int count, (float, float) diameter, (float, float) speed, Color color) => new()
    {
        Sprite = Resources.Sprite(sprite),
        Burst = count,
        Diameter = diameter,
        Speed = speed,
        Lifetime = (0.7f, 1.3f),
        StartColor = color,
        EndColor = color.WithAlpha(0),
    };
}
