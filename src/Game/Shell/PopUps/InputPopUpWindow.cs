/*
 * Shows a shared pop-up with a text field and hands the choice and the text to a handler. Callers
 * go through Instance, which creates the pop-up from its template when none is live, and then call
 * Show or one of its variants. Confirming, submitting the field and an available cancel all end in
 * answer, which invokes the handlers and then calls Close. Close drops the handlers, so each
 * showing has to pass its own.
 */
namespace Orvane.Shell;

public enum ContentType { Standard, Password }

/// <summary>Asks for one line of text, which it passes on unchecked.</summary>
public sealed class InputPopUpWindow : PopUpWindow
{
    private const string TemplatePath = pathToPopUpPrefabs + "PopUp Window With Input Field";

    private static InputPopUpWindow? instance;

    private bool cancelAvailable = true;

    private InputPopUpWindow()
    {
        DefaultControl = inputField;
        buildPopUp(null, PopUpWindowWithMessage.RegularModeWidth,
            MessageLabel = Kit.Text("", TextStyle.Message).Centered(),
            inputField,
            Kit.Actions(CancelButton = Kit.SecondaryButton(DefaultCancelLocalizationKey), ConfirmButton =
                Kit.PrimaryButton(DefaultConfirmLocalizationKey)));
    }

    /// <summary>Whether the player confirmed, and the text. Its handlers last for one showing.</summary>
    public new event Action<bool, string>? OnCloseWindowWithConfirmOption;

    public static InputPopUpWindow Instance => instance.OrNull() ?? Templates.Create<InputPopUpWindow>(TemplatePath);

    public static bool IsAnyInstanceLive => instance.Exists();

    public SelectableInputField inputField { get; } = Kit.Field<SelectableInputField>();

    public void Show(
        ContentType contentType, string? placeholderString, Action<bool, string>? closeWindowWithConfirmOptionHandler,
        string? message = null, string? defaultInputValue = null, string? title = null)
    {
        (inputField.IsPassword, inputField.Text) =
            (contentType == ContentType.Password, string.IsNullOrWhiteSpace(defaultInputValue) ? "" : defaultInputValue);
        inputField.Placeholder?.Text = placeholderString;
        offerCancel(true);
        // The handler is added to those already there: a second Show before the window closes
        // leaves both subscribed, and one answer reaches both.
        OnCloseWindowWithConfirmOption += closeWindowWithConfirmOptionHandler;
        setTitle(title);
        MessageLabel?.SetActive(!string.IsNullOrEmpty(message)).Text = message;
        showWindow();
    }

    public void ShowWihConfirmOnly(
        ContentType contentType, string? placeholderString, Action<bool, string>? closeWindowWithConfirmOptionHandler,
        string? message = null, string? defaultInputValue = null, string? title = null)
    {
        Show(contentType, placeholderString, closeWindowWithConfirmOptionHandler, message, defaultInputValue, title);
        // Has to follow Show, which switches cancelling on again each time.
        offerCancel(false);
    }

    public void ShowAndLocalize(
        ContentType contentType, string? placeholderLocaliztionKey, Action<bool, string>? closeWindowWithConfirmOptionHandler,
        string? messageLocalizationKey = null, string? defaultInputValueLocalizationKey = null) => Show(
        contentType, localized(placeholderLocaliztionKey), closeWindowWithConfirmOptionHandler,
        localized(messageLocalizationKey), localized(defaultInputValueLocalizationKey));

    public override void Close()
    {
        // Visibility is read before base.Close runs. While the window is not visible the handlers
        // are kept.
        OnCloseWindowWithConfirmOption = IsVisbile ? null : OnCloseWindowWithConfirmOption;
        base.Close();
    }

    public override void OnConfirmButtonClicked() => answer(true);

    public override void OnCancelButtonClicked()
    {
        // Hiding the button does not stop a direct call, so the flag decides whether cancelling
        // counts.
        if (cancelAvailable)
        {
            answer(false);
        }
    }

    protected override void OnInstanceAwake() => register(ref instance);

    /// <summary>
    /// Only the registered window clears the field; destroying another one leaves the registration
    /// alone.
    /// </summary>
    protected override void OnInstanceDestroy() => instance = instance == this ? null : instance;

    protected override void OnStarted()
    {
        base.OnStarted();
        inputField.OnInputFieldSubmit += _ => OnConfirmButtonClicked();
    }

    [Template(TemplatePath)]
    private static InputPopUpWindow Create() => new();

    /// <summary>
    /// The flag is set inside the argument, so it changes only when CancelButton exists. The
    /// constructor assigns the button before any showing.
    /// </summary>
    private void offerCancel(bool available) => CancelButton?.SetActive(cancelAvailable = available);

    private void answer(bool confirmed)
    {
        // Comes before Close, which would have removed the handlers by then.
        OnCloseWindowWithConfirmOption?.Invoke(confirmed, inputField.Text);
        Close();
    }
}
