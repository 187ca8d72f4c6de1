/*
 * Builds a heading and a row of two option buttons whose position is their answer: the first
 * raises OnSimpleDecisionSelected with 0 and the second with 1, so the Setup methods must fill
 * them in that order.
 */
namespace Orvane.HUD;

public sealed partial class SimpleDecisionWindow
{
    private readonly Label headerText = Kit.Heading().Centered();
    private readonly DecisionOption decision1Button = DecisionOption.Create();
    private readonly DecisionOption decision2Button = DecisionOption.Create();

    private SimpleDecisionWindow() : base(new BaseMinimizedView(), "LKey_Benefit") =>
        view.buildWindow("LKey_Your Choice", viewSpecificRuleLocalizationKey, null, headerText, Kit.Row(
            decision1Button.OnClick(() => OnSimpleDecisionSelected?.Invoke(0)),
            decision2Button.OnClick(() => OnSimpleDecisionSelected?.Invoke(1))).Gap(Theme.Margin).StretchItems());

    public static SimpleDecisionWindow Create() => new();
}
