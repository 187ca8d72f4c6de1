/*
 * Builds a founder's tile, a rig above a name plate inside a button, and switches the rig between
 * an idle loop and a greeting. A click only raises OnCharacterClicked; the listener decides on the
 * pick and answers through SetAsSelected and PlayOnClickAnimation. The end of a greeting brings
 * the idle loop back.
 */
namespace Orvane.Shell;

/// <summary>A founder who stands idle until picked, and then greets the player.</summary>
public sealed class CharterCharacterUI : Component
{
    private readonly Rig characterAnimation = new Rig().Size(208, 300);
    private readonly Button button;

    public CharterCharacterUI(CharterType charterType)
    {
        CharterType = charterType;
        characterAnimation.Data = Resources.Rig($"Characters/{charterType}_Chooseworker_SkeletonData");
        // Acts only when a greeting ends; a completion raised while idling does nothing.
        characterAnimation.Completed += _ => (IsPlayingOnClickAnimation ? (Action?)PlayIdleAnimation : null)?.Invoke();
        var plate = Kit.Row(
            Kit.Icon($"ic_charter_{charterType}_color", Theme.Target),
            Kit.Text(LocalizationHelper.GetLocalizedCharacterNameForCharterType(charterType), TextStyle.Heading).OneLine());
        button = Kit.Tile(Kit.Column(characterAnimation, plate).Gap(Theme.GapWide)).Named($"{charterType}").Size(224, 400);
        button.OnClick(() => OnCharacterClicked?.Invoke(CharterType)).Node.Add(this);
    }

    public event Action<CharterType>? OnCharacterClicked;

    public CharterType CharterType { get; }
    public bool IsSelected { get; private set; }
    public bool IsPlayingOnClickAnimation { get; private set; }

    public void SetAsSelected(bool selected) => button.Skin().Chosen = IsSelected = selected;

    public void PlayIdleAnimation() => (IsPlayingOnClickAnimation, _) = (false, characterAnimation.Play(0, loop: true));

    /// <summary>
    /// While a greeting runs the left side is already true, so Play is not called again and the
    /// greeting does not restart. If Play gives null, the flag stays false.
    /// </summary>
    public void PlayOnClickAnimation() => IsPlayingOnClickAnimation = IsPlayingOnClickAnimation || characterAnimation.Play(1) != null;

    protected override void OnEnabled() => PlayIdleAnimation();
}
