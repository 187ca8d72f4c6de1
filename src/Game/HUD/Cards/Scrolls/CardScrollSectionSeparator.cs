namespace Orvane.HUD;

/// <summary>A section title that its window places among the cards itself.</summary>
public sealed class CardScrollSectionSeparator : CardsScrollSeparatorView
{
    public void SetPosition(int siblingIndex) => Node.SiblingIndex = siblingIndex;

    public void SetTitle(string title) => SectionTitle = title;
}
