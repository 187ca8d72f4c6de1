namespace Orvane.HUD;

/// <summary>One player's step on the podium of reputation.</summary>
public sealed class ReputationColumn : Component
{
    public const float Width = 112;
    private const float animationDuration = 0.75f;
    private const float delay = 0.35f;
    private static readonly float[] columnHeights = [144, 116, 88, 52];

    private readonly Image charterIcon = Kit.Icon(null, Theme.FieldHeight);
    private readonly SpriteNumber reputationCount = SpriteNumber.Create();
    private readonly SpriteNumber vpSpriteNumber = SpriteNumber.Create();
    private readonly Node vpContent;
    private readonly Box column;

    public ReputationColumn()
    {
        vpContent = Kit.Row(Kit.Icon("ic_VP", Theme.IconSmall), vpSpriteNumber).Gap(Theme.GapSmall).Anchor(Align.Top, 0, -12);
        column = Kit.Swatch(Color.White).Height(0)
            .With(vpContent, Kit.Row(Kit.Icon("ic_Reputation", Theme.IconSmall), reputationCount).Gap(Theme.GapSmall).Anchor(Align.Bottom, 0, 12));
        Kit.Column(charterIcon, column).Width(Width).Anchor(Align.Bottom).Add(this);
    }

    public CharterType CharterType { get; private set; }
    public int Reputation { get; private set; }
    public bool IsAnimating => this.Animated().IsAnimating;

    public static Color GetColotForPlace(int place) => Color.Rgb(place switch { 1 => 0xEFD050, 2 => 0xB0B2AE, 3 => 0xBF8D6B, _ => 0xFFFFFF });

    /// <param name="posX">From the middle of the podium.</param>
    public void Setup(CharterType charterType, int reputation, int place, float posX, bool animating)
    {
        var points = ReputationTrack.GetPointsForPlace(place);
        charterIcon.ShowCharter(CharterType = charterType);
        reputationCount.SetNumber(Reputation = reputation);
        vpContent.Active = points > 0;
        vpSpriteNumber.SetNumber(points);
        var (bar, time, wait) = (column.Animated(), animating ? animationDuration : 0, animating ? delay : 0);
        this.Animated().CancelAnimations();
        this.Animated().Animate(time, () => (bar.Color, bar.Height) = (GetColotForPlace(place), columnHeights[place is >= 1 and <= 3 ? place - 1 : 3]), delay: wait);
        Tween.StopAll(this);
        Tween.Value(this, animating ? Node.Position.X : posX, posX, time, x => this.At(x, 0), EaseType.easeInOutQuad, wait);
    }
}
