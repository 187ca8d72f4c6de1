/*
 * Builds the message box in code: a hidden icon, a message that scrolls once it is higher than
 * 640, and a row with both buttons. The parts stay in fields because present rewrites them for
 * each message. Create is the template that Instance requests by TemplatePath.
 */
namespace Orvane.UI;

public sealed partial class PopUpWindowWithMessage
{
    private const string TemplatePath = pathToPopUpPrefabs + "PopUp Window with Message";

    private readonly Image icon = Kit.Icon(null, 96).Hidden();
    private readonly Label messageLabel = Kit.Text("", TextStyle.Message);
    private readonly Button cancel = Kit.SecondaryButton(DefaultCancelLocalizationKey);
    private readonly Button confirm = Kit.PrimaryButton(DefaultConfirmLocalizationKey);
    private readonly ScrollView messageScroll;
    private readonly WindowFrame frame;

    private PopUpWindowWithMessage()
    {
        (MessageLabel, CancelButton, ConfirmButton) = (messageLabel, cancel, confirm);
        messageScroll = Kit.Scroll(Kit.Column(messageLabel).Pad((Theme.GapWide, Theme.Gap)), vertical: true).MaxHeight(640);
        frame = buildPopUp(null, RegularModeWidth, icon, messageScroll, Kit.Actions(cancel, confirm));
    }

    [Template(TemplatePath)]
    private static PopUpWindowWithMessage Create() => new();
}
