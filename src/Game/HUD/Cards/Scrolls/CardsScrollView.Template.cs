/*
 * Builds the scrolling row, its empty notice and the helper that keeps a card in view, and offers
 * factories for the row and its subclasses.
 */
namespace Orvane.HUD;

public partial class CardsScrollView
{
    private readonly Label emptyText = Kit.Label("LKey_No Cards Here").Muted().Centered().Fill();

    public CardsScrollView()
    {
        ScrollRect = Kit.ScrollRow().Height(CardView.CardHeight + Theme.Margin + Theme.GapSmall).Grow().With(emptyText.Hidden());
        ScrollRect.Content.Pad(new Edges(12, 12, 12, Theme.GapWide));
        ScrollRectEnsureVisible = ScrollRect.Node.GetOrAdd<ScrollRectEnsureVisible>();
        ScrollRect.Node.Add(this);
    }

    public ScrollView ScrollRect { get; }
    public ScrollRectEnsureVisible ScrollRectEnsureVisible { get; }
    public Node CardsContainer => ScrollRect.Content;

    public static CardsScrollView Create(bool useSeparators = true) => Create<CardsScrollView>(useSeparators);

    /// <summary>
    /// UseSeparators is assigned after the constructor has run, so a constructor cannot rely on it.
    /// </summary>
    public static T Create<T>(bool useSeparators = true) where T : CardsScrollView, new() => new() { UseSeparators = useSeparators };

    /// <summary>
    /// Checked every frame rather than on refresh, because the list also changes through
    /// insertions, destroyAll and the public Cards property.
    /// </summary>
    protected override void OnLateUpdate() => emptyText.SetActive(cardViews.Count == 0);
}
