/*
 * Slides a charter's figure in and out at the lower right and keeps it moving with randomly picked
 * animations. Setup slides the old figure out, then loads and slides in the new one through show,
 * which also starts the idle loop. From then on playAnimation and pickAnimation call each other: a
 * loop leads to a pick after a wait, and a single animation leads back to idle. The chances of a
 * fidget and of sleep carry over between picks and start afresh with each new charter.
 */
namespace Orvane.HUD;

/// <summary>A charter's character, who slides in from the right, idles, fidgets and in the end dozes off.</summary>
public sealed class UICharacterAnimation : Component
{
    private const float sleepProbabilityDelta = 0.04f, baseRandomProbabilityDelta = 0.1f, baseRandomAnimationProbability = 0.5f;
    private const float defaultScale = 0.44f, maxHeightPercentage = 0.13f, SlideDuration = 0.4f, FigureSize = 600;
    private const int minTimeBetweenAnimations = 3, maxTimeBetweenAnimations = 5, sleepStartDelay = 20;

    // By animation type, without sleep, whose chance grows.
    private static readonly float[] probabilityBase = [0, 1, 0.8f, 0.6f, 0.3f, 0.1f];

    private readonly Rig characterAnimation = new Rig().Size(FigureSize).Anchor(Align.BottomRight, FigureSize).Hidden();
    private float randomAnimationProbability, sleepProbability, startTime;
    private bool lostFocus;

    public UICharacterAnimation() => Node.With(characterAnimation);

    public event Action? OnCharacterShowed;

    public enum CharacterUIAnimationType { Hintpanel, Chooseworker }

    public enum CharacterAnimationType { IDLE = -1, DISAPPROVAL, LOOKAROUND, LOOKATMAP, RANDOM_FIRST, RANDOM_SECOND, RANDOM_THIRD, SLEEP }

    public CharacterUIAnimationType AnimationType { get; init; }
    public CharterType CharterType { get; private set; }
    public bool IsVisible { get; private set; }
    public Node Figure => characterAnimation.Node;

    public void Setup(CharterType charterType)
    {
        // The same charter again changes nothing, so callers may repeat the call without
        // restarting the slide.
        if (charterType == CharterType)
        {
            return;
        }

        (CharterType, sleepProbability, randomAnimationProbability, startTime) =
            (charterType, 0, baseRandomAnimationProbability, Time.RealNow);
        // The new rig is loaded only once the old figure has slid out, so the swap is not seen.
        // Invalid hides the figure instead.
        slide(false, charterType == CharterType.Invalid ? () => Figure.Hidden() : show);
    }

    public void PlayDisapprovalAnimation() => playAnimation(CharacterAnimationType.DISAPPROVAL);

    /// <summary>Coming back to the application, the character is loaded afresh.</summary>
    protected override void OnAppFocused(bool focused)
    {
        if (!focused || !lostFocus)
        {
            lostFocus = true;
            return;
        }

        lostFocus = false;
        if (CharterType != CharterType.Invalid)
        {
            show();
        }
    }

    /// <summary>
    /// The scale follows the screen height within 0.3 and 0.44: a height of 1080 gives 0.13 * 1080
    /// / 352, about 0.4, while 720 would give 0.27 and is held at 0.3.
    /// </summary>
    protected override void OnUpdate() =>
        Figure.Scaled(Math.Clamp(maxHeightPercentage * Screen.Height / (defaultScale * 800), 0.3f, defaultScale));

    private void show()
    {
        Figure.Active = true;
        characterAnimation.Data = Resources.Rig($"Characters/{CharterType}_{AnimationType}_SkeletonData");
        slide(true, () => OnCharacterShowed?.Invoke());
        playAnimation(CharacterAnimationType.IDLE);
    }

    private void slide(bool visible, Action? onComplete)
    {
        IsVisible = visible;
        // An earlier slide is stopped first, or two tweens would pull the figure to different
        // places.
        Tween.StopAll(Figure);
        Tween.Value(Figure, Figure.Position.X, visible ? -Theme.Gap : FigureSize * defaultScale, SlideDuration, x => Figure.At(x, 0),
            EaseType.easeInOutQuad, onComplete: onComplete);
    }

    private void playAnimation(CharacterAnimationType type)
    {
        // The animation is found by the enum member's name inside the rig's animation name,
        // ignoring case, so renaming a member changes what is found.
        var animation =
            characterAnimation.Animations.FirstOrDefault(each => each.Name.Contains($"{type}", StringComparison.OrdinalIgnoreCase));
        if (CharterType == CharterType.Invalid || characterAnimation.Play(animation, type == CharacterAnimationType.IDLE) is not { } track)
        {
            return;
        }

        // Drops the wait left by an earlier idle, which would otherwise add a pick of its own.
        StopRoutines();
        if (track.Loop)
        {
            // The upper bound is exclusive, so the wait is 3 or 4 seconds. The handler is added
            // only then, so the pick comes when the running loop next completes.
            After(Wait.Seconds(App.Chance.Next(minTimeBetweenAnimations, maxTimeBetweenAnimations)),
                () => track.Completed += _ => playAnimation(pickAnimation()));
        }
        else
        {
            track.Completed += _ => playAnimation(CharacterAnimationType.IDLE);
        }
    }

    private CharacterAnimationType pickAnimation()
    {
        // Each idle pick raises the chance of a fidget by 0.1, from 0.5 up to 1, and a fidget sets
        // it back to 0.5.
        var fidgets = App.Chance.NextSingle() < randomAnimationProbability;
        randomAnimationProbability =
            fidgets ? baseRandomAnimationProbability : Math.Min(1, randomAnimationProbability + baseRandomProbabilityDelta);
        // The index is the enum value, with sleep appended as 6. Rarer entries roll first; entry 0
        // has no chance, so disapproval is never picked here, and entry 1 passes every roll, so
        // First finds a match.
        var pick = !fidgets ? CharacterAnimationType.IDLE : (CharacterAnimationType)probabilityBase.Append(sleepProbability).Index()
            .OrderBy(entry => entry.Item).First(entry => App.Chance.NextSingle() < entry.Item).Index;
        var sleeps = pick == CharacterAnimationType.SLEEP;
        sleepProbability = sleeps ? 0 : sleepProbability + sleepProbabilityDelta;
        // Sleep picked within 20 seconds of the charter's setup turns into idle, though its chance
        // has been reset all the same.
        return sleeps && Time.RealNow - startTime < sleepStartDelay ? CharacterAnimationType.IDLE : pick;
    }
}
