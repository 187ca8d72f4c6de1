namespace Orvane.HUD;

/// <summary>A player's charter and name; the name ends in dots where the tab is short, and gives way where it is narrow.</summary>
public sealed class PlayerTabElement : TabElement
{
    private const float LongestName = 300, NarrowestWithName = 100;

    public CharterType CharterType { get; private set; }
    public string PlayerName => Node.Require<Label>().Text;

    public static PlayerTabElement Create() =>
        Create<PlayerTabElement>(Kit.Icon(null, 32), Kit.Text("", TextStyle.Strong).OneLine().Verbatim().Confined().MaxWidth(LongestName));

    public void Setup(CharterType charterType, string playerName)
    {
        CharterType = charterType;
        Node.Require<Image>().Sprite = SpritesManager.Instance.GetCharterIconSprite(charterType, true);
        Node.Require<Label>().Text = playerName;
    }

    protected override void OnResized()
    {
        var (name, element) = (Node.Require<Label>(), Node.GetOrAdd<LayoutElement>());
        if (name.Node.Active == Node.Width < NarrowestWithName)
        {
            // The tab keeps asking for the room of its name, so that hiding the name cannot widen it into showing the name again.
            element.PreferredWidth = name.Node.Active ? Node.PreferredSize.X : -1;
            name.SetActive(!name.Node.Active);
        }
    }
}
