/*
 * Shows a card separator with Chinese and Latin titles and reads the label's rotation and caret
 * positions to tell stacked characters from a sideways line.
 */
namespace Orvane.Tests;

public sealed class SeparatorTests : WidgetFixture
{
    // Chinese stands upright, a character under the other, where letters run up the side; either way the title fits the strip.
    [Theory]
    [InlineData("货箱", true)]
    [InlineData("建筑牌", true)]
    [InlineData("本局启用", true)]
    [InlineData("Cartes Essor", false)]
    [InlineData("Aktive Persönlichkeiten", false)]
    public void ASeparatorsTitleReadsAsItsScriptIsRead(string title, bool upright)
    {
        var separator = Show(CardsScrollSeparatorView.Create());
        separator.SectionTitle = title;
        Host.Step(2);
        var label = separator.Node.GetAllInChildren<Label>().Single();
        // Line breaks inside the label are skipped, leaving one caret per visible character: three
        // stacked characters give three heights, a sideways title a single one in the label's own
        // coordinates.
        var carets = Enumerable.Range(0, label.Text.Length).Where(at => label.Text[at] != '\n').Select(label.CaretAt).ToList();

        Assert.Equal((title, upright ? 0 : 90), (separator.SectionTitle, label.Node.Rotation));
        Assert.False(label.Overflows || label.Shortened);
        Assert.Equal(upright ? title.Length : 1, carets.Select(caret => MathF.Round(caret.Y)).Distinct().Count());
        if (upright)
        {
            Assert.All(carets, caret => Assert.Equal(carets[0].X, caret.X, 0.5f));
        }
    }
}
