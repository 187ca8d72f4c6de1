namespace Orvane.OnlineMultiplayer;

/// <summary>What the online views share: the services they read, and a few parts.</summary>
internal static class OnlineViews
{
    public const float FadeDuration = 0.4f;

    public static MultiplayerHelper Online => MultiplayerHelper.Instance;
    public static MultiplayerFriendsHelper Friends => Online.FriendsHelper;
    public static MultiplayerNotificationsHelper Notifications => Online.NotificationsHelper;
    public static BackendIntegration Backend => BackendIntegration.BackendIntegrationInstance;

    public static string Localized(string key) => LanguageManager.GetLocalized(key);

    /// <summary>A label for what another player typed: one line, and never markup.</summary>
    public static Label NameLabel(TextStyle? style = null) => Kit.Text("", style ?? TextStyle.Strong).OneLine().Verbatim();

    public static void SetPlain(this Label label, string? text) => label.Text = (text ?? "").ReplaceLineEndings(" ");

    public static Image Sign(string name, float size = Theme.IconSmall) => Kit.Icon(name, size).Tinted(Theme.InkMuted);

    public static Node Spinner() => Kit.Stack(Sign("btn_refresh").Having(new Spinning())).Size(Theme.Target);

    /// <summary>A text field under its caption, far enough below it for the field's focus ring to stay clear of it.</summary>
    public static Node Captioned(string key, SceneObject field) =>
        Kit.Column(Kit.Label(key, TextStyle.Strong), field).Gap(Theme.FocusRingReach + Theme.GapSmall);

    /// <summary>A field that takes as many characters as the server does for what is typed in it.</summary>
    public static VezuInputField Field(string name, int limit = Protocol.Limits.NameLength, bool isPassword = false) =>
        Kit.Field().Named(name).Do(field => (field.CharacterLimit, field.IsPassword) = (limit, isPassword));

    /// <summary>Tab leads from each field to the next, and so does Return once something is typed.</summary>
    public static void Chain(params VezuInputField[] fields)
    {
        foreach (var (field, next) in fields.Zip(fields.Skip(1)))
        {
            field.NextBelow = next;
            field.OnInputFieldSubmit += _ => (string.IsNullOrWhiteSpace(field.Text) ? null : next)?.TakeFocus();
        }
    }

    public static CanvasGroup Invisible() => new() { Alpha = 0, Interactable = false, BlocksPointer = false };

    /// <summary>Fades a group in or out. It takes input only while it is meant to be seen.</summary>
    public static IEnumerator Fade(this CanvasGroup group, bool visible)
    {
        group.Interactable = group.BlocksPointer = visible;
        return TweenUI.FadeCanvasGroupToAlpha(group, visible ? 1 : 0, FadeDuration, group);
    }

    /// <summary>The server's reason is already a sentence for the player, so it stands alone under the title.</summary>
    public static void ShowFailure(string? errorMessage, Action<bool>? onAnswer = null, Action? onClose = null) =>
        PopUpWindowWithMessage.Instance.Show(errorMessage is { Length: > 0 } reason ? reason : Localized(PopUpWindowWithMessage.UnkownErrorlocalizationKey),
            Localized("LKey_Operation Failed"), onAnswer, onClose: onClose);

    /// <summary>Asks before something is given up, with a red confirm button.</summary>
    public static void AskToGiveUp(string messageKey, string confirmKey, Action onConfirmed) => PopUpWindowWithMessage.Instance.Show(
        messageKey, confirmed => (confirmed ? onConfirmed : null)?.Invoke(), new Dictionary<string, object>
        {
            [PopUpWindowWithMessage.MessageAndTitleAlreadyLocalizedParamKey] = false,
            [PopUpWindowWithMessage.ConfirmButtonColorParamKey] = PopUpWindowWithMessage.NegativeConfrimButtonColor,
            [PopUpWindowWithMessage.ConfirmOptionLocalizationKeyParamKey] = confirmKey,
            [PopUpWindowWithMessage.TitleParamKey] = confirmKey,
        });

    private sealed class Spinning : Component
    {
        private const float SecondsPerTurn = 0.9f;

        protected override void OnUpdate() => Node.Rotation = -360 * (Time.Now / SecondsPerTurn % 1);
    }
}
