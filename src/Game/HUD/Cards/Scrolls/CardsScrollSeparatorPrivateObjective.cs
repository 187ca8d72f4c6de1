/*
 * Adds a charter icon at the top and a score count at the bottom to the upright title strip of its
 * base class.
 */
namespace Orvane.HUD;

/// <summary>Heads a player's private objectives, with how many of them are scored.</summary>
public sealed class CardsScrollSeparatorPrivateObjective : CardsScrollSeparatorView
{
    private readonly Image charterIcon = Kit.Icon(null, 32).Anchor(Align.Top, 0, -Theme.GapSmall);
    private readonly Label countText = Kit.Text("", TextStyle.Small).OneLine().Anchor(Align.Bottom, 0, Theme.GapSmall);

    /// <summary>
    /// Hides the base Create, which would return a plain separator; the extra parts are attached
    /// after construction, over the title.
    /// </summary>
    public static new CardsScrollSeparatorPrivateObjective Create() =>
        new CardsScrollSeparatorPrivateObjective().Do(view => view.With(view.charterIcon, view.countText));

    /// <summary>
    /// Two scored out of three reads as 2/3.
    /// </summary>
    public void Setup(CharterType charterType, int scored, int maximum) =>
        (charterIcon.Sprite, countText.Text) = (SpritesManager.Instance.GetCharterIconSprite(charterType, true), $"{scored}/{maximum}");
}
