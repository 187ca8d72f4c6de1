/*
 * Queues messages for one shared box and shows them one at a time. The static helpers and the
 * short forms all end in the full Show, which stores a call to present in the queue and then tries
 * showNext. That runs a request only while the box is hidden, and onHidden calls it again after
 * each closing, so the queue empties in the order of the requests.
 */
namespace Orvane.UI;

/// <summary>The application's message box. A request made while it is visible waits its turn.</summary>
public sealed partial class PopUpWindowWithMessage : PopUpWindow
{
    public const string FeatureNotImplementedMessageLocalizationKey = "LKey_Not Implemented";
    public const string UnkownErrorlocalizationKey = "LKey_UnkownError";
    public const string CouldNotConnectLocalizationKey = "CouldNotConnectKey";
    public const string OperationFailedLocalizationKey = "Operation Failed";

    private static PopUpWindowWithMessage? instance;

    private readonly Queue<Action> waiting = [];

    // What the latest full request chose, which the short forms keep: a notice that follows a question answers in the question's colour.
    private Color confirmColor = DefaultConfrimButtonColor;

    public static PopUpWindowWithMessage Instance => instance.OrNull() ?? Templates.Create<PopUpWindowWithMessage>(TemplatePath);

    /// <summary>
    /// Only looks, whereas Instance creates a box when there is none.
    /// </summary>
    public static bool IsAnyInstanceLive => instance.Exists();

    public static void ShowNotFeatureImpelementedPopUp() => Instance.ShowAndLocalize(FeatureNotImplementedMessageLocalizationKey);

    public static void ShowUnkownErrorPopUp() => Instance.ShowAndLocalize(UnkownErrorlocalizationKey);

    public static void ShowCloudNotConnectToServerPopUp() => Instance.ShowAndLocalize(CouldNotConnectLocalizationKey);

    public static void ShowOnliePlayNotAvailablePopUp()
    {
        var state = GameVersionManager.Instance.OnlineMultiplayerState;
        Instance.ShowAndLocalize(
            VersionData.GetOnlineMultiplayerMessageMainBodyLocalizationKeyForState(state),
            VersionData.GetOnlineMultiplayerMessageTitleLocalizationKeyForState(state));
    }

    /// <param name="onAnswer">Gets true for confirm. Without it, only the confirm button shows.</param>
    /// <param name="options">Keyed by the <c>…ParamKey</c> constants.</param>
    public void Show(string message, Action<bool>? onAnswer = null, IReadOnlyDictionary<string, object>? options = null, Action? onClose =
        null)
    {
        // Copied because the message may wait, and the caller could change its own dictionary in
        // the meantime.
        var chosen = new Dictionary<string, object>(options ?? new Dictionary<string, object>());
        // Decided when the request is made, not when it is shown. A full request without a colour
        // sets it back to the default for the short forms that follow.
        confirmColor = chosen.GetValueOrDefault(ConfirmButtonColorParamKey) is Color color ? color : DefaultConfrimButtonColor;
        // The callbacks are attached only when present runs, so a waiting request does not receive
        // the answer to the message before it.
        waiting.Enqueue(() => present(message, onAnswer, chosen, onClose));
        showNext();
    }

    public void Show(
        string message, string title, Action<bool>? onAnswer = null, string? spriteIconName = null, Action? onClose = null,
        string cancelKey = DefaultCancelLocalizationKey, string confirmKey = DefaultConfirmLocalizationKey, bool switchButtons = false,
        bool confirmFocused = false) =>
        Show(message, onAnswer, new Dictionary<string, object>
        {
            [TitleParamKey] = title,
            [SpriteIconNameParamKey] = spriteIconName ?? "",
            [CancelOptionLocalizationKeyParamKey] = cancelKey,
            [ConfirmOptionLocalizationKeyParamKey] = confirmKey,
            [SwitchButtonsParamKey] = switchButtons,
            [ConfirmFocusedParamKey] = confirmFocused,
            [ConfirmButtonColorParamKey] = confirmColor,
        }, onClose);

    /// <summary>
    /// Message and title are looked up here and count as already localized in present; the button
    /// keys pass through unchanged, since the captions take keys.
    /// </summary>
    public void ShowAndLocalize(
        string messageKey, string? titleKey = null, Action<bool>? onAnswer = null, string? spriteIconName = null, Action? onClose = null,
        string cancelKey = DefaultCancelLocalizationKey, string confirmKey = DefaultConfirmLocalizationKey, bool switchButtons = false) =>
        Show(localized(messageKey), localized(titleKey), onAnswer, spriteIconName, onClose, cancelKey, confirmKey, switchButtons);

    protected override void OnInstanceAwake() => register(ref instance);

    /// <summary>
    /// Clears the reference only if it is this box, so the end of an old one does not unregister
    /// its successor.
    /// </summary>
    protected override void OnInstanceDestroy() => instance = instance == this ? null : instance;

    /// <summary>
    /// The sprite is dropped after the fade, or the icon would vanish while the box could still be
    /// seen.
    /// </summary>
    protected override void afterFadeOutWindowOperations() => icon.Sprite = null;

    protected override void onHidden() => showNext();

    private void showNext()
    {
        // Visibility is tested first, so a request that cannot be shown yet stays in the queue.
        if (!IsVisbile && waiting.TryDequeue(out var show))
        {
            show();
        }
    }
}
