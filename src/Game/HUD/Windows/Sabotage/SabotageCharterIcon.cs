/*
 * Shows a charter's icon with its player's name on a tile and hands itself to the listener when
 * clicked. The tile does not select itself; the owning view calls SetSelected.
 */
namespace Orvane.HUD;

/// <summary>A charter whose candle could be blown out.</summary>
public sealed class SabotageCharterIcon : Component
{
    private readonly Image charterIcon = Kit.Icon(size: Theme.IconLarge);
    private readonly Label playerName = Kit.Text("", TextStyle.Strong).Centered().OneLine().Verbatim();
    private readonly Button button;

    public SabotageCharterIcon() => button = Kit.Tile(Kit.Column(Kit.Row(charterIcon), playerName).Width(124)).Having(this)
        .OnClick(() => OnButtonClicked?.Invoke(this));

    public event Action<SabotageCharterIcon>? OnButtonClicked;

    /// <summary>
    /// Stays Invalid until Setup has run.
    /// </summary>
    public CharterType CharterType { get; private set; } = CharterType.Invalid;
    public bool Selected => button.Skin().Chosen;

    public void Setup(CharterType charterType)
    {
        CharterType = charterType;
        charterIcon.Sprite = SpritesManager.Instance.GetCharterIconSprite(charterType, true);
        // The name comes from the campaign player with this charter, and is blank without a
        // campaign or such a player.
        playerName.Text = Live.Campaign?.CampaignPlayers.FirstOrDefault(seat => seat.CharterType == charterType)?.Name ?? "";
    }

    public void SetSelected(bool selected) => button.Skin().Chosen = selected;
}
