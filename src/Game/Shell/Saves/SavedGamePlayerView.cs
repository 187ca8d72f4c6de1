/*
 * Draws a player as the charter's icon with a small badge in its lower right corner, shown for any
 * type but Human. Setup sets both sprites and the badge's visibility, so the same view can take
 * another player.
 */
namespace Orvane.Shell;

/// <summary>A player of a saved game: the charter, badged for a computer player.</summary>
public sealed class SavedGamePlayerView : Component
{
    private readonly Image charterType = Kit.Icon(null, Theme.FieldHeight);
    private readonly Image playerType = Kit.Icon(null, Theme.IconSmall).Anchor(Align.BottomRight, 4, -4);

    public SavedGamePlayerView() => charterType.With(playerType).Node.Add(this);

    public void Setup(SimplePlayerData playerData)
    {
        charterType.Sprite = SpritesManager.Instance.GetCharterIconSprite(playerData.CharterType, withWhiteBackground: true);
        playerType.SetActive(playerData.PlayerType != PlayerType.Human).Sprite =
            SpritesManager.Instance.GetPlayerTypeIconInCricleSprite(playerData.PlayerType);
    }
}
