/*
 * Shows one icon for each charter in the order given, and keeps the images in a list that Sync
 * matches to the charters of each call.
 */
namespace Orvane.HUD;

/// <summary>A row of charters' icons.</summary>
public sealed class CharterIcons : Component
{
    private readonly List<Image> charterIcons = [];

    public CharterIcons() => Kit.Row().Gap(Theme.GapSmall).Add(this);

    public static Sprite? Of(CharterType charter) => SpritesManager.Instance.GetCharterIconSprite(charter, withWhiteBackground: true);

    public void Show(IEnumerable<CharterType> charters) =>
        charterIcons.Sync(charters, this, () => Kit.Icon(null, Theme.Target), (icon, charter) => icon.Sprite = Of(charter));
}
