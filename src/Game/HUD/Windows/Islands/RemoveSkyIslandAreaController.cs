namespace Orvane.HUD;

/// <summary>The place where a carried sky island is dropped to put it back.</summary>
public sealed class RemoveSkyIslandAreaController : Component, IHoverHandler
{
    private const float FadeDuration = 0.5f;

    private readonly Box background = Kit.Swatch(Theme.Inset, Theme.Corner).Do(box => box.Shadow = 6).Fill();
    private readonly Image draggableGlow;
    private int exitedInFrame = -1;

    public RemoveSkyIslandAreaController(Image draggableGlow)
    {
        this.draggableGlow = draggableGlow;
        Kit.Column(background, Kit.Icon("ic_skyisland", Theme.IconLarge), Kit.Heading("LKey_PutIslandBack").Centered())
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

    // Over the area, the island about to be put back glows in the colour of danger.
    private void highlight(bool on)
    {
        (background.Color, background.Outline, background.OutlineWidth) =
            on ? (Theme.Paper, Theme.Danger, 3) : (Theme.Inset, Theme.Ink, Theme.Line);
        draggableGlow.Color = on ? Theme.Danger : Color.White;
    }

    private void fade(float alpha, Action? then)
    {
        var layout = this.Animated();
        layout.CancelAnimations();
        layout.Animate(FadeDuration, () => layout.GroupAlpha = alpha, then);
    }
}
