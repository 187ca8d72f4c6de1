/*
 * Shows one player's charter icon beside their reputation and keeps both values readable, so that
 * the panel can sort its entries by Reputation after Setup and then place them with MoveTo.
 */
using static Orvane.Services.SpritesManager;

namespace Orvane.HUD;

/// <summary>One player's charter and reputation in the upper panel.</summary>
public sealed class ReputationTrackUpperPanelPlayerPoints : Component
{
    public const float Width = 52;
    private const float disabledAlpha = 0.5f;

    private readonly Image charterIcon = Kit.Icon(null, Theme.IconSmall);
    private readonly SpriteNumber spriteNumber = SpriteNumber.Create(Digits.Small, NumberSpriteColor.WHITE);

    public ReputationTrackUpperPanelPlayerPoints() =>
        Kit.Row(charterIcon, spriteNumber).Gap(Theme.Line).AlignItems(Align.Left).Size(Width, Theme.Icon).Anchor(Align.Left).Add(this);

    public CharterType CharterType { get; private set; }
    public int Reputation { get; private set; }

    public void Setup(CharterType charterType, int reputationNumber)
    {
        charterIcon.ShowCharter(CharterType = charterType);
        spriteNumber.SetNumber(Reputation = reputationNumber);
        // Zero reputation fades the whole entry to half opacity; the first token brings it back to
        // full.
        this.Animated().GroupAlpha = Reputation == 0 ? disabledAlpha : 1;
    }

    /// <summary>
    /// Takes the entry's centre, not its left edge.
    /// </summary>
    public void MoveTo(float x) => this.Animated().Animate(0.5f, () => this.Animated().CenterX = x);
}
