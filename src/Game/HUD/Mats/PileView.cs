namespace Orvane.HUD;

/// <summary>A pile beside a mat: its name, its size and what lies on top. A click asks for the whole pile.</summary>
public class PileView : Component
{
    private const float CardScale = 0.5f;

    private readonly Label count = Kit.Number("(0)");
    private readonly Image icon;

    public PileView(string titleKey, Sprite? picture)
    {
        icon = new Image { Sprite = picture }.Size(CardView.CardWidth, CardView.CardHeight);
        CardSlot = Kit.Stack(icon).Anchor(Align.Center).Scaled(CardScale).Having(new CanvasGroup { BlocksPointer = false });
        var pile = Kit.Group(CardSlot).Size(CardView.CardWidth * CardScale, CardView.CardHeight * CardScale);
        Button = Kit.Tile(Kit.Column(Kit.Caption(titleKey).Centered(), pile, count)).MinSize(120, CardView.CardHeight).Having(this);
    }

    public Button Button { get; }

    protected Node CardSlot { get; }

    public void SetCount(int cards) => (count.Text, icon.Alpha) = ($"({cards})", cards == 0 ? 0.5f : 1);
}
