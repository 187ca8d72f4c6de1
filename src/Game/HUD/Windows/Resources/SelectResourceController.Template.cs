/*
 * Puts the prompt and the view's row of buttons into a window and passes picks on; the header is
 * kept because each setup rewrites its text.
 */
namespace Orvane.HUD;

public sealed partial class SelectResourceController
{
    private readonly Label prompt = Kit.Text().Centered().MinSize(480, 0);
    private readonly Label header;

    private SelectResourceController() : base(new SelectResourceView(), "LKey_Basic Resources")
    {
        header = View.buildWindow(null, viewSpecificRuleLocalizationKey, null, prompt, View.ButtonsContainer).Title;
        View.OnResourceSelected += kind => OnResourceSelected?.Invoke(kind);
    }

    public static SelectResourceController Create() => new();
}
