namespace Orvane.HUD;

/// <summary>A window that lists a pile. The cards are sorted, which hides the order in which they will be drawn.</summary>
public abstract class PileWindowController(CardRowView view) : ViewController<CardRowView>(view)
{
    public override void SelectDefaultSelectable() => View.SelectDefaultSelectable();

    public override void Open(bool animating = true)
    {
        Refresh();
        base.Open(animating);
    }

    public override void Refresh(bool animating = true)
    {
        if (Live.Game is { } game)
        {
            View.CardsScrollView.Setup(Live.Cards(PileOf(game)), sortById: true);
            View.ResetCurrentSelectedCard();
        }
    }

    protected abstract IEnumerable<int> PileOf(GameModel game);
}
