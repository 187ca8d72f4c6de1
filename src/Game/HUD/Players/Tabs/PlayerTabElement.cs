namespace Orvane.HUD;

/// <summary>A player's charter and name; the name ends in dots where the tab is short.</summary>
public sealed class PlayerTabElement : TabElement
{
    private const float LongestName = 300;

    public CharterType CharterType { get; private set; }
    public string PlayerName => Node.Require<Label>().Text;

    public static PlayerTabElement Create() =>
        Create<PlayerTabElement>(Kit.Icon(null, 32), Kit.Text("", TextStyle.Strong).OneLine().Verbatim().MaxWidth(LongestName));

    public void Setup(CharterType charterType, string playerName)
    {
        CharterType = charterType;
        Node.Require<Image>().Sprite = SpritesManager.Instance.GetCharterIconSprite(charterType, true);
        Node.Require<Label>().Text = playerName;
    }
}
