/*
 * Draws one space of the reputation track as an icon standing on an empty node, whose height lifts
 * it to its place in the zigzag.
 */
namespace Orvane.HUD;

/// <summary>One space of the reputation track, with the charter that stands on it.</summary>
public sealed class ReputationScrollElementView : Component
{
    private readonly Image charterIcon = Kit.Icon(null, Theme.Target);
    private readonly Node elevator = new Node("Elevator").Height(0);

    public ReputationScrollElementView() => Kit.Column(charterIcon, elevator).Gap(0).Add(this);

    /// <summary>
    /// A space without an owner shows the faded reputation icon in place of a charter.
    /// </summary>
    public void Setup(CharterType charterType) => (charterIcon.Sprite, charterIcon.Alpha) = charterType == CharterType.Invalid
        ? (Kit.Sprite("ic_Reputation"), Theme.Faded)
        : (SpritesManager.Instance.GetCharterIconSprite(charterType, true), 1);

    public void SetElevatorHeight(float height) => elevator.Height = height;
}
