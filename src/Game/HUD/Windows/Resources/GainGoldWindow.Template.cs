/*
 * Builds the coin window: a number between a minus and a plus button, and a button that reports
 * the chosen amount.
 */
namespace Orvane.HUD;

public sealed partial class GainGoldWindow
{
    private readonly Button minusButton = Kit.IconButton("btn_minus", ButtonStyle.Secondary, Theme.ButtonHeight);
    private readonly Button plusButton = Kit.IconButton("btn_plus", ButtonStyle.Secondary, Theme.ButtonHeight);
    private readonly SpriteNumber spriteNumber = SpriteNumber.Create(Theme.FieldHeight);

    private GainGoldWindow() : base(new BaseMinimizedView(), "LKey_Gold")
    {
        // The amount is read at the click, so it is the one last shown. For an offer of 3 it
        // starts at 3, and two steps down report 1.
        var takeButton = Kit.PrimaryButton("LKey_Take Coins").OnClick(() => OnGoldCountSelected?.Invoke(value));
        view.DefaultControl = takeButton;
        view.buildWindow("LKey_Gold_Plural", viewSpecificRuleLocalizationKey, 640, Kit.Label("LKey_HowManyCoins").Centered(),
            Kit.Row(
                minusButton.OnClick(() => change(-1)), Kit.Row(Kit.Icon("ic_Gold", Theme.IconLarge), spriteNumber).Width(160),
                plusButton.OnClick(() => change(1)), Kit.Spacer(), takeButton));
    }

    public static GainGoldWindow Create() => new();
}
