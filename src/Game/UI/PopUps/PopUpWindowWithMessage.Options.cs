namespace Orvane.UI;

public sealed partial class PopUpWindowWithMessage
{
    public const string TitleParamKey = "Title";
    public const string SpriteIconNameParamKey = "Icon";
    public const string CancelOptionLocalizationKeyParamKey = "CancelKey";
    public const string ConfirmOptionLocalizationKeyParamKey = "ConfirmKey";
    public const string SwitchButtonsParamKey = "SwitchButtons";

    /// <summary>Takes a bool: a question whose answer is usually yes starts on confirm rather than on cancel.</summary>
    public const string ConfirmFocusedParamKey = "ConfirmFocused";
    public const string MessageAndTitleAlreadyLocalizedParamKey = "AlreadyLocalized";

    /// <summary>Takes an <see cref="Align"/>.</summary>
    public const string MessageAligmentParamKey = "MessageAligment";
    /// <summary>Takes a <see cref="Color"/>; <see cref="DefaultConfrimButtonColor"/> unless told otherwise.</summary>
    public const string ConfirmButtonColorParamKey = "ConfrimButtonColor";
    public const string CancelButtonAvailablePramKey = "CancelButtonAvailable";
    public const string WidthModeParamKey = "WithMode";
    public const string BackgroundVisibleParamKey = "BackgroundVisibleKey";
    public const string CustomAnchoredPostionParamKey = "CustomAnchoredPostionKey";
    public const string CustomPivotParamKey = "CustomPivotKey";
    public const int RegularModeWidth = 690;
    public const int WideModeWidth = 930;

    public enum WidthMode { Regular, Wide }

    public static Color DefaultConfrimButtonColor => Theme.MessageConfirm;
    public static Color PositiveConfrimButtonColor => Theme.MessageConfirmPositive;

    /// <summary>For an answer that cannot be taken back, such as deleting a village or leaving a room.</summary>
    public static Color NegativeConfrimButtonColor => Theme.MessageConfirmNegative;

    public static int GetWidthForWidthMode(WidthMode mode) => mode == WidthMode.Wide ? WideModeWidth : RegularModeWidth;

    // Every setting is written for every message, so that none inherits the look of the one before; the short forms pass on the last
    // confirm colour themselves.
    private void present(string message, Action<bool>? onAnswer, Dictionary<string, object> options, Action? onClose)
    {
        T option<T>(string key, T fallback) => options.GetValueOrDefault(key) is T value ? value : fallback;
        string text(string value) => option(MessageAndTitleAlreadyLocalizedParamKey, true) ? value : localized(value);

        setTitle(text(option(TitleParamKey, "")));
        messageLabel.Aligned(option(MessageAligmentParamKey, Align.Center)).Text = text(message);
        icon.Sprite = option(SpriteIconNameParamKey, "") is { Length: > 0 } name ? Kit.Sprite(name) : null;
        icon.SetActive(icon.Sprite != null);
        frame.Width(GetWidthForWidthMode(option(WidthModeParamKey, WidthMode.Regular))).Node.Pivot =
            option(CustomPivotParamKey, defaultPivot);
        background?.SetActive(option(BackgroundVisibleParamKey, true));

        var asks = onAnswer != null && option(CancelButtonAvailablePramKey, true);
        cancel.SetActive(asks).CaptionLabel().SetKey(option(CancelOptionLocalizationKeyParamKey, DefaultCancelLocalizationKey));
        cancel.Node.SiblingIndex = option(SwitchButtonsParamKey, false) ? int.MaxValue : 0;
        confirm.CaptionLabel().SetKey(option(ConfirmOptionLocalizationKeyParamKey, DefaultConfirmLocalizationKey));
        var style = ButtonStyle.Raised(option(ConfirmButtonColorParamKey, DefaultConfrimButtonColor));
        confirm.Skin().Style = style;
        confirm.CaptionLabel().Tinted(style.Text);
        DefaultControl = asks && !option(ConfirmFocusedParamKey, false) ? cancel : confirm;

        OnCloseWindowWithConfirmOption += onAnswer;
        OnClose += onClose;
        messageScroll.VerticalPosition = 1;
        showWindow(option(CustomAnchoredPostionParamKey, defaultAnchorPosition));
    }
}
