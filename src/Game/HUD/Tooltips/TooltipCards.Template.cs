/*
 * Lays out the card popup: the card itself beside a fixed-width column with its name, description,
 * kind and number. The whole bubble is one button that calls OnClicked; its canvas group starts
 * transparent and lets the pointer through until FadeIn.
 */
namespace Orvane.HUD;

public sealed partial class TooltipCards
{
    private readonly CanvasGroup canvasGroup = new() { Alpha = 0, BlocksPointer = false };
    private readonly Node cardContainer = Kit.Row().Pad(Theme.GapSmall);
    private readonly Label cardName = Kit.Heading().Verbatim();
    private readonly Label cardDescription = Kit.Text();
    private readonly Label cardNumber = Kit.Caption();
    private readonly Image cardIcon = Kit.Icon();

    private TooltipCards()
    {
        var words =
            Kit.Column(cardName, cardDescription, Kit.SpacerTall(), Kit.Row(cardIcon, cardNumber).AlignItems(Align.Right)).Width(320);
        Kit.Bubble(Kit.Row(cardContainer, words).Gap(Theme.GapWide).StretchItems()).Anchor(Align.Bottom)
            .Having(canvasGroup, this).Node.Add<Button>().OnClick(OnClicked);
    }

    public static TooltipCards Create() => new();
}
