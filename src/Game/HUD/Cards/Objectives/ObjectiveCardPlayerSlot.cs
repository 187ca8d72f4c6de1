/*
 * Stacks the glow, charter icon and tick in one small group. CanScore and Scored have no fields of
 * their own: they read whether the glow and the tick are active, so what is drawn and what is
 * reported cannot differ.
 */
namespace Orvane.HUD;

/// <summary>A player's mark on an objective: glowing when they could score it, solid and ticked once they have.</summary>
public sealed class ObjectiveCardPlayerSlot : Component
{
    private readonly Image charterIcon = Kit.Picture().Fill();
    private readonly Box tick = Kit.Swatch(Theme.Paper, Box.Round).Size(18).Anchor(Align.Bottom, 0, -11)
        .With(Kit.Icon("ic_checkgreen", 14).Anchor(Align.Center));
    private readonly Box glow = Kit.Swatch(Theme.Gold, Box.Round).Do(box => box.Outline = Theme.Paper).Fill(-Theme.GapSmall);

    public ObjectiveCardPlayerSlot() => Kit.Group(glow, charterIcon, tick).Size(26).Add(this);

    public CharterType CharterType { get; private set; }
    public bool CanScore => glow.Node.Active;
    public bool Scored => tick.Node.Active;

    /// <summary>
    /// The inner assignment stores the charter, which the panel later reads back when it resets its
    /// slots.
    /// </summary>
    public void Setup(CharterType charterType) =>
        charterIcon.Sprite = SpritesManager.Instance.GetCharterIconSprite(CharterType = charterType, true);

    public void SetAsCanScore(bool canScore) => glow.SetActive(canScore);

    /// <summary>
    /// Until the objective is scored the icon is drawn at half strength.
    /// </summary>
    public void SetAsScored(bool scored) => (tick.Node.Active, charterIcon.Alpha) = (scored, scored ? 1 : 0.5f);
}
