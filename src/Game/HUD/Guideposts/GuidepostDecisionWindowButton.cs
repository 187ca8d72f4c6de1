/*
 * Draws one option either as a wide button with a single king, or as a narrower heading with as
 * many kings as Setup was given. Setup only stores that number, so it has to run before
 * SetAsTitle, which brings the kings up to date. Both looks go through show, which fades the
 * button's background and leaves the words in place.
 */
namespace Orvane.HUD;

/// <summary>One of a guidepost's options: a button while it can be chosen, otherwise a heading with its kings.</summary>
public sealed class GuidepostDecisionWindowButton : Component
{
    private const float widthAsButton = 740, widthAsTitle = 680, animationDuration = 0.5f;
    /// <summary>
    /// The icons are made once, so a count of 5 shows three kings and a count of 0 shows none.
    /// </summary>
    private const int MostKings = 3;

    private readonly Label text = Kit.Text("", TextStyle.Strong).Grow();
    private readonly List<Image> kingIcons;
    private readonly Node layout;
    private int kingsCount = 1;

    public GuidepostDecisionWindowButton(GuidepostOption king)
    {
        King = king;
        kingIcons = [.. Enumerable.Range(0, MostKings).Select(_ => Kit.Icon(IconOf(king), Theme.IconLarge))];
        // Action is read at the moment of the click, so it can be set or replaced later, and null
        // makes the click do nothing.
        Button = Kit.Button<Button>(ButtonStyle.Secondary).OnClick(() => Action?.Invoke());

        // The words lie over the button and not in it, so that they stay when it fades away.
        layout = Kit.Stack(Button, Kit.Row(Kit.Row(kingIcons).Gap(0), text).Gap(Theme.GapWide).Pad(Theme.GapWide)).Width(widthAsButton);
        ContentElement = new GuidepostDecisionWindowContentElement().With(layout);
        // Lets the option be placed as a whole, as GuidepostOptionsModule does, while the decision
        // window takes the inner element into its own stack.
        ContentElement.Node.Add(this);
    }

    public GuidepostOption King { get; }
    public Button Button { get; }
    public GuidepostDecisionWindowContentElement ContentElement { get; }
    public Action? Action { get; set; }

    public static string IconOf(GuidepostOption king) => king == GuidepostOption.HappyKing ? "ic_happyking" : "ic_angryking";

    public void Setup(string text, int kingsCount) => (this.text.Text, this.kingsCount) = (text, kingsCount);

    public void SetAsButton(bool animating) => show(true, 1, animating);

    public void SetAsTitle(bool animating) => show(false, kingsCount, animating);

    private void show(bool asButton, int kings, bool animating)
    {
        var background = Button.Animated();
        Button.Interactable = asButton;
        layout.Width = asButton ? widthAsButton : widthAsTitle;
        // A fade still running towards the other look is dropped before the new one starts.
        background.CancelAnimations();
        background.AnimateIf(animating, animationDuration, () =>
        {
            background.GroupAlpha = asButton ? 1 : 0;
            foreach (var (i, icon) in kingIcons.Index())
            {
                icon.SetActive(i < kings).Animated().Alpha = i < kings ? 1 : 0;
            }
        });
    }
}
