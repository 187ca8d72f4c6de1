namespace Orvane.HUD;

/// <summary>The place where a carried sky island is dropped to put it back.</summary>
public sealed class RemoveSkyIslandAreaController : Component, IHoverHandler
{
    private const float FadeDuration = 0.5f;
    private const float normalAlpha = 0.2f;
    private const float highlighterdBackgroundAlpha = 0.3f;
    private static readonly Color normalColor = Color.White;
    private static readonly Color highlightedIslandColor = Color.Rgb(0xEF0F0F);
    private static readonly Color highlightedBackgroundColor = Color.Rgb(0x617DA6);

    private readonly Box background = Kit.Swatch(normalColor.WithAlpha(normalAlpha), Theme.Corner).Fill();
    private readonly Image draggableGlow;
    private int exitedInFrame = -1;

    public RemoveSkyIslandAreaController(Image draggableGlow)
    {
        this.draggableGlow = draggableGlow;
        Kit.Column(background, Kit.Icon("ic_skyisland", Theme.IconLarge), Kit.Heading("LKey_PutIslandBack").Outlined().Centered())
            .AlignItems(Align.Center).Pad(Theme.GapWide).Size(220, 160).Hidden().Add(this).Animated().GroupAlpha = 0;
    }

    public event Action? OnReleased;

    public bool IsPointerOver { get; private set; }

    public void Show() => this.SetActive(true).fade(1, null);

    public void Hide() => fade(0, () => this.Hidden());

    public void OnPointerEnter(Pointer pointer)
    {
        exitedInFrame = -1;
        highlight(IsPointerOver = true);
    }

    public void OnPointerExit(Pointer pointer) => exitedInFrame = Time.Frame;

    protected override void OnDisabled() => highlight(IsPointerOver = false);

    // Late, so that a lifted finger, which leaves as it lets go, still counts as over the area for everyone's update.
    protected override void OnLateUpdate()
    {
        var released = IsPointerOver && Input.WentUp(MouseButton.Left);
        if (released)
        {
            OnReleased?.Invoke();
        }

        if (released || exitedInFrame == Time.Frame)
        {
            highlight(IsPointerOver = false);
        }
    }

    private void highlight(bool on) => (background.Color, draggableGlow.Color) = on
        ? (highlightedBackgroundColor.WithAlpha(highlighterdBackgroundAlpha), highlightedIslandColor)
        : (normalColor.WithAlpha(normalAlpha), normalColor);

    private void fade(float alpha, Action? then)
    {
        var layout = this.Animated();
        layout.CancelAnimations();
        layout.Animate(FadeDuration, () => layout.GroupAlpha = alpha, then);
    }
}
