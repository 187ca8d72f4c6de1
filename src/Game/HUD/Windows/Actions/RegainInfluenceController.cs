/*
 * Offers a skip and a confirm button for an influence token and reports both through one event;
 * there is no Setup, since the content is fixed at construction.
 */
namespace Orvane.HUD;

/// <summary>Asks whether to take an influence token back.</summary>
public sealed class RegainInfluenceController : ViewController
{
    /// <summary>
    /// The flag means refusal: Skip sends true and Confirm sends false. A listener that read it as
    /// consent would do the reverse of what the player chose.
    /// </summary>
    private RegainInfluenceController() : base(new BaseMinimizedView(), "LKey_Reclaiming Influence Para") =>
        view.buildWindow("LKey_RegainInfluenceKey", viewSpecificRuleLocalizationKey, 600, Kit.Actions(
            Kit.Icon("ic_InfluenceToken", Theme.IconLarge), Kit.Spacer(),
            Kit.SecondaryButton("LKey_Skip").OnClick(() => OnRegainInfluence?.Invoke(true)),
            Kit.PrimaryButton("LKey_Confirm").OnClick(() => OnRegainInfluence?.Invoke(false))));

    /// <summary>Tells whether the player refused.</summary>
    public event Action<bool>? OnRegainInfluence;

    public static RegainInfluenceController Create() => new();

    public override void Refresh(bool animating = true) { }
}
