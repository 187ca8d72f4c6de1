/*
 * Shows one player as an animated figure above a name plate and marks a winner with particles.
 * Setup fills in the figure and the plate when the charter changes, UpdateScale and
 * SetCharacterVisible fit the figure to the height of the band around it, and Selected switches
 * the sparkles. These are independent of each other, so resizing does not load the rig again.
 */
namespace Orvane.HUD;

/// <summary>A founder above a name plate; a winner sparkles.</summary>
public sealed class ScoringPlayerAvatar : Component
{
    private readonly TextWrapper characterName = TextWrapper.Create(TextStyle.Strong);
    private readonly Image charterIcon = Kit.Icon(), playerTypeIcon = Kit.Icon(null, Theme.IconSmall);
    private readonly Rig characterAnimation = new Rig().Size(180, 260).Anchor(Align.Bottom);
    private readonly Particles particles = Kit.Sparkles(ScoringColumn.ColumnWidth, 240).Hidden();

    public ScoringPlayerAvatar()
    {
        var plate = Kit.Pill(charterIcon, characterName, playerTypeIcon).Height(Theme.Target).Dock(Align.Bottom, Theme.Gap);
        Kit.Group(characterAnimation, particles, plate).Width(ScoringColumn.ColumnWidth).GrowTall().Add(this);
    }

    public CharterType CharterType { get; private set; }
    /// <summary>
    /// The particles' active state is itself the flag, so there is no second copy to keep in step.
    /// </summary>
    public bool Selected { get => particles.Node.Active; set => particles.SetActive(value); }

    public void Setup(GamePlayerInfo? gamePlayerInfo)
    {
        // The charter serves as the key: a refresh with the charter already shown returns here, so
        // the running animation does not start over.
        if (gamePlayerInfo is not { } player || player.Charter == CharterType)
        {
            return;
        }

        CharterType = player.Charter;
        characterAnimation.Data = Resources.Rig($"Characters/{CharterType}_Chooseworker_SkeletonData");
        characterAnimation.Play(0, loop: true);
        characterName.SetText(player.CampaignPlayer.Name);
        charterIcon.Sprite = CharterIcons.Of(CharterType);
        playerTypeIcon.SetActive(player.PlayerType != PlayerType.Human);
        playerTypeIcon.Sprite = SpritesManager.Instance.GetPlayerTypeIconSprite(player.PlayerType);
    }

    public void UpdateScale(float scale, float posY, float yScaleVictoryHighlightParticles)
    {
        characterAnimation.Scaled(scale).At(0, posY);
        particles.Node.Scale = new(1, yScaleVictoryHighlightParticles);
    }

    public void SetCharacterVisible(bool visible) => characterAnimation.SetActive(visible);
}
