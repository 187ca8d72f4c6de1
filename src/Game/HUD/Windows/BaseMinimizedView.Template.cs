namespace Orvane.HUD;

public partial class BaseMinimizedView
{
    /// <summary>What the bars, the players and the character take from the screen; a window is centred in the rest.</summary>
    private static readonly Edges HudMargins = new(284, Theme.BarHeight, 184, 2 * Theme.BarHeight);

    private CanvasGroup? pointerGate;

    /// <summary>Set by <see cref="buildWindow"/>.</summary>
    public WindowFrame? Frame { get; private set; }

    /// <summary>The rulebook entry that the help button opens.</summary>
    public string? HelpKey { get; set; }

    /// <summary>Where the gamepad enters the window; by default the first control of the content that can be entered.</summary>
    public SceneObject? DefaultControl { get; set; }

    public Button? minimizeButton { get; set; }
    public Button? helpButton { get; set; }
    public Image? minimizeOrCloseButtonIcon { get; set; }
    public CloseOrMinimizeButton? closeOrMinimizeButton { get; set; }
    public WindowBackground? windowBackground { get; set; }
    public BoundsManager? boundsManager { get; set; }
    public float minWindowWidth { get; set; } = 800;
    public float maxWindowWidth { get; set; } = 1600;
    public bool moveWindow { get; set; } = true;

    /// <summary>What moves and scales. A panel that builds no window is its own.</summary>
    public LayoutAnimator mainWindowLayout { get => field ?? this.Animated(); set; }

    /// <summary>What fades.</summary>
    public LayoutAnimator overlayLayout { get => field ?? this.Animated(); set; }

    public SceneObject? openedWindowTargetLayout { get; set; }

    /// <summary>What the window shrinks into, such as the button that opens it.</summary>
    public SceneObject? closedWindowTargetLayout { get; set; }
    public SceneObject? minimizedWindowTargetLayout { get; set; }

    /// <summary>Where the gamepad enters the window now.</summary>
    public SelectableComponent? DefaultSelectable => DefaultControl?.Selectable() is { } stop && stop.IsActive()
        ? stop
        : (Frame == null ? null : Navigation.First(Frame.Body)) ?? (pointerGate == null ? null : Navigation.First(this));

    /// <summary>Makes this view the standard window around a column of content.</summary>
    /// <param name="width">Null for as wide as the content.</param>
    public WindowFrame buildWindow(string? titleKey, string? helpKey, float? width, params IEnumerable<SceneObject?> content)
    {
        var frame = Frame = Kit.Window(titleKey, content);
        (HelpKey, helpButton) = (helpKey, frame.HelpButton.SetActive(helpKey != null));
        closeOrMinimizeButton = frame.CloseButton.Node.Add(new CloseOrMinimizeButton(frame.CloseButton));
        var body = Kit.Stack(frame).Named("Main")
            .Having(new WindowScaler(this, frame, frame) { maxWidthPercentage = 0.94f, maxHeightPercentage = 0.92f });
        buildOverlay(width is { } given ? body.Width(given) : body, new WindowBackground(body));
        return frame;
    }

    /// <summary>
    /// Makes this view open and close around a body of any look. A body that is anchored somewhere scales in place; any other is
    /// centred like a window.
    /// </summary>
    public void buildOverlay(SceneObject body, WindowBackground? background = null)
    {
        moveWindow = body.Node.Get<LayoutElement>()?.Ignore != true;
        (mainWindowLayout, windowBackground) = (body.Animated(), background);
        openedWindowTargetLayout = new Node("Opened").Fill(HudMargins);
        closedWindowTargetLayout = new Node("Closed").Anchor(Align.Bottom, 0, 2 * Theme.BarHeight);
        pointerGate = Node.GetOrAdd<CanvasGroup>().Do(group => group.BlocksPointer = false);
        this.Fill().Having(new NavigationScope()).With(background, openedWindowTargetLayout, closedWindowTargetLayout, body);
    }
}
