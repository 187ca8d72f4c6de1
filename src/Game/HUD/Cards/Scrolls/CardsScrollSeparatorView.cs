namespace Orvane.HUD;

/// <summary>
/// An upright title before a group of cards. Its letters run up the side, but Chinese characters stand upright, one under the
/// other, as they are read down a column.
/// </summary>
public class CardsScrollSeparatorView : Component
{
    private const float Length = CardView.CardHeight - Theme.GapWide;

    private readonly Label sectionTitle = Kit.Text("", TextStyle.Small).Muted().Centered().OneLine();
    private string title = "";

    protected CardsScrollSeparatorView() =>
        Kit.Swatch(Theme.Inset).Do(box => box.Outline = Theme.InsetLine).Size(Theme.Icon, CardView.CardHeight)
        .With(sectionTitle.Size(Length, Theme.Icon).Anchor(Align.Center).Rotated(90)).Node.Add(this);

    public string SectionTitle
    {
        get => title;
        set
        {
            title = value;
            var stacked = value.Any(Label.IsIdeographic);
            sectionTitle.Text = stacked ? string.Join('\n', value.EnumerateRunes()) : value;
            sectionTitle.Size(stacked ? Theme.Icon : Length, stacked ? Length : Theme.Icon).Rotated(stacked ? 0 : 90);
        }
    }

    public static CardsScrollSeparatorView Create() => new();
}
