namespace Orvane.HUD;

/// <summary>An upright title before a group of cards.</summary>
public class CardsScrollSeparatorView : Component
{
    private readonly Label sectionTitle = Kit.Text("", TextStyle.Small).Muted().Centered().OneLine();

    protected CardsScrollSeparatorView() =>
        Kit.Swatch(Theme.Inset).Do(box => box.Outline = Theme.InsetLine).Size(Theme.Icon, CardView.CardHeight)
        .With(sectionTitle.Size(CardView.CardHeight - Theme.GapWide, Theme.Icon).Anchor(Align.Center).Rotated(90)).Node.Add(this);

    public string SectionTitle { get => sectionTitle.Text; set => sectionTitle.Text = value; }

    public static CardsScrollSeparatorView Create() => new();
}
