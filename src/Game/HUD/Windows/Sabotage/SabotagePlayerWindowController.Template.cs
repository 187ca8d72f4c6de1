/*
 * Builds the sabotage window from the row of charters and a prompt with the button that carries
 * the sabotage out.
 */
namespace Orvane.HUD;

public sealed partial class SabotagePlayerWindowController
{
    private readonly ButtonWithCustomInteractability sabotageButton = Kit.DangerButton("LKey_Sabotage Button");

    private SabotagePlayerWindowController() : base(new SabotagePlayerWindowView(), "LKey_Guideposts")
    {
        View.buildWindow("LKey_Sabotage", viewSpecificRuleLocalizationKey, 1000, View.CharterIconsContainer,
            Kit.Inset(Kit.Row(Kit.Icon("ic_flameout", Theme.IconLarge), Kit.Label("LKey_SabotagePrompt").Grow(),
                sabotageButton.OnClick(sabotage))
                .Gap(Theme.GapWide)));
        // The button depends on the selection, so it is checked again after each pick.
        View.OnCharterSelected += refreshButton;
    }

    public static SabotagePlayerWindowController Create() => new();
}
