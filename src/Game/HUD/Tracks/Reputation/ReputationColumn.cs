/*
 * Draws one player's column on the reputation podium, with the charter's icon above a bar that
 * carries the reputation and points. Setup and SetColumnHeight show a standing at once, while
 * RefreshWithAnimation lets the bar grow and change colour, and MoveTo slides the column sideways.
 * Each of the two animated paths raises OnAnimationFinished at its own end.
 */
namespace Orvane.HUD;

/// <summary>One player's step on the podium of reputation.</summary>
public sealed class ReputationColumn : Component
{
    public const float Width = 112;
    private const float animationDuration = 0.75f;
    private const float delay = 0.35f;

    private readonly Image charterIcon = Kit.Icon(null, Theme.FieldHeight);
    private readonly SpriteNumber reputationCount = SpriteNumber.Create();
    private readonly SpriteNumber vpSpriteNumber = SpriteNumber.Create();
    private readonly Node vpContent;
    private readonly Box column;

    public ReputationColumn()
    {
        vpContent = Kit.Row(Kit.Icon("ic_VP", Theme.IconSmall), vpSpriteNumber).Gap(Theme.GapSmall).Anchor(Align.Top, 0, -12);
        // The bar has no height until SetColumnHeight or RefreshWithAnimation gives it one.
        column = Kit.Swatch(Color.White).Height(0)
            .With(vpContent,
                Kit.Row(Kit.Icon("ic_Reputation", Theme.IconSmall), reputationCount).Gap(Theme.GapSmall).Anchor(Align.Bottom, 0, 12));
        Kit.Column(charterIcon, column).Width(Width).Anchor(Align.Bottom).Add(this);
    }

    public event Action<ReputationColumn>? OnAnimationFinished;

    public CharterType CharterType { get; private set; }
    public int Reputation { get; private set; }
    public bool IsAnimating => this.Animated().IsAnimating;

    /// <summary>
    /// The first three places have colours of their own; any other number gives white.
    /// </summary>
    public static Color GetColotForPlace(int place) =>
        Color.Rgb(place switch { 1 => 0xEFD050, 2 => 0xB0B2AE, 3 => 0xBF8D6B, _ => 0xFFFFFF });

    public void Setup(CharterType charterType, int reputation, int vp, int place)
    {
        showStanding(charterType, reputation, vp);
        column.Color = GetColotForPlace(place);
    }

    public void SetColumnHeight(float height) => column.Node.Height = height;

    public void RefreshWithAnimation(CharterType charterType, int reputation, int vp, int place, float columnHeight)
    {
        // The icon and numbers change at once, and only the bar's colour and height follow over
        // time.
        showStanding(charterType, reputation, vp);
        var bar = column.Animated();
        // Runs on this component's handle, though it changes the bar, so that CancelAnimations in
        // showStanding reaches it. It ends 1.1 s after the call: 0.35 s of delay and 0.75 s of
        // movement.
        this.Animated().Animate(animationDuration, () => (bar.Color, bar.Height) = (GetColotForPlace(place), columnHeight),
            () => OnAnimationFinished?.Invoke(this), delay: delay);
    }

    /// <param name="posX">From the middle of the podium.</param>
    public void MoveTo(float posX, bool animating)
    {
        // An earlier slide would otherwise keep writing its own position over the new one.
        Tween.StopAll(this);
        if (animating)
        {
            Tween.Value(this, Node.Position.X, posX, animationDuration, x => this.At(x, 0), EaseType.easeInOutQuad, delay,
                onComplete: () => OnAnimationFinished?.Invoke(this));
        }
        else
        {
            // A jump raises no OnAnimationFinished, so a caller must not wait for it.
            this.At(posX, 0);
        }
    }

    private void showStanding(CharterType charterType, int reputation, int vp)
    {
        this.Animated().CancelAnimations();
        charterIcon.ShowCharter(CharterType = charterType);
        reputationCount.SetNumber(Reputation = reputation);
        // With no points the icon goes as well, so no zero is shown.
        vpContent.Active = vp > 0;
        vpSpriteNumber.SetNumber(vp);
    }
}
