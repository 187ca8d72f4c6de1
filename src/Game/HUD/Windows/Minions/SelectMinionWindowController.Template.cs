/*
 * Builds the minion window once, with the buttons for paying, taking and keeping in one row; each
 * refresh then decides which of them show and what the title says.
 */
namespace Orvane.HUD;

public sealed partial class SelectMinionWindowController
{
    private readonly ButtonWithCustomInteractability fromBoardButton = Kit.SecondaryButton("LKey_Minion From Board");
    private readonly ButtonWithCustomInteractability fromSuppliesButton = Kit.PrimaryButton("LKey_Minion From Supply");
    private readonly ButtonWithCustomInteractability getButton = Kit.PrimaryButton("LKey_Take Minion");
    private readonly ButtonWithCustomInteractability keepButton = Kit.PrimaryButton("LKey_Keep Minion");
    private readonly Label header;

    private SelectMinionWindowController() : base(new SelectMinionWindowView(), "LKey_Minions")
    {
        // Each lambda reads its event when the button is clicked, so listeners added after
        // construction are reached too.
        header = View.buildWindow(null, viewSpecificRuleLocalizationKey, 1080, View.CreateContent(Kit.Actions(
            fromBoardButton.OnClick(() => report(OnMinionFromBoardSelected)),
            fromSuppliesButton.OnClick(() => report(OnMinonFromSuppliesSelected)),
            getButton.OnClick(() => report(OnGetMinionSelected)),
            keepButton.OnClick(() => report(OnKeepClicked))))).Title;
        // The slot argument can be ignored, since the view stores the pick before raising the
        // event and refreshSelection reads it there.
        View.OnMinionSlotSelected += _ => refreshSelection();
    }

    public static SelectMinionWindowController Create() => new();
}
