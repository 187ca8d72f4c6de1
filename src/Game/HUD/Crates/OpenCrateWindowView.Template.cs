namespace Orvane.HUD;

public sealed partial class OpenCrateWindowView
{
    private const float BodyWidth = 1280;

    private readonly IconWithGhost upArrow = IconWithGhost.Create(Align.Top, Theme.Parchment);
    private readonly IconWithGhost downArrow = IconWithGhost.Create(Align.Bottom, Theme.Parchment);
    private readonly Node buttonsContent;

    public OpenCrateWindowView()
    {
        allCardsFromChestScroll.With(upArrow.Anchor(Align.Top, 0, Theme.Target), downArrow.Anchor(Align.Bottom, 0, -Theme.Target));
        // Between the two lists, and clear of the character's hint at the lower right of the screen.
        buttonsContent = Kit.Actions(seeAllToCloseText, closeButton).Anchor(Align.Bottom);
        buildOverlay(Kit.Group(ListPlace(-1, allCardsFromChestScroll), ListPlace(1, unblockedCardsScroll.Hidden()), cardDescription, buttonsContent)
            .Size(BodyWidth, OpenCrateAnimationCardsScrollView.ListHeight).Anchor(Align.Center));
        foreach (var list in (OpenCrateAnimationCardsScrollView[])[allCardsFromChestScroll, unblockedCardsScroll])
        {
            list.OnCardClicked += (_, card) => onCardClicked(list, card);
            list.OnCurrentElementChaged += (_, card) => onCurrentElementChanged(list, card);
        }

        allCardsFromChestScroll.Beyond = closeButton;

        // The gamepad passes over whichever of these buttons is not there.
        closeButton.Selectable().SelectableRight = cardDescription.showCardsButton.Selectable();
    }

    public OpenCrateAnimationCardsScrollView allCardsFromChestScroll { get; } = new();
    public OpenCrateAnimationCardsScrollView unblockedCardsScroll { get; } = new();
    public OpenCrateWindowCardDescription cardDescription { get; } = new();
    public Button closeButton { get; } = Kit.PrimaryButton("LKey_Continue");
    public Label seeAllToCloseText { get; } = Kit.Heading("LKey_Crate See All Cards").OnDark();

    /// <summary>The area of the list at the left (-1) or the right (1), for a parent that is centred on the screen.</summary>
    /// <summary>The whole body: the cards drop into its middle, clear of the list, so that they are seen to fly onto their places.</summary>
    public static Node DropPlace() => Kit.Group().Size(BodyWidth, OpenCrateAnimationCardsScrollView.ListHeight).Anchor(Align.Center);

    public static Node ListPlace(int side, SceneObject? content = null) => Kit.Group(content)
        .Size(OpenCrateAnimationCardsScrollView.ListWidth, OpenCrateAnimationCardsScrollView.ListHeight)
        .Anchor(Align.Center, side * (BodyWidth - OpenCrateAnimationCardsScrollView.ListWidth) / 2);
}
