/*
 * Shows one-time messages one after another through the shared pop-up window. Each round waits
 * until no pop-up is visible, picks one message that is still due, with announcements in number
 * order before the welcome, and shows it. Closing that message starts the next round, so the chain
 * ends when nothing is due. Whether a message was seen is stored under its own text key in
 * SaveDataHandler.
 */
using static Orvane.UI.PopUpWindowWithMessage;

namespace Orvane.Shell;

/// <summary>Shows the messages that a player should see once: announcements for testers, then the welcome.</summary>
public sealed class FirstPopUpDisplayer : Component
{
    public const string firstLaunchAnnounceKey = "Start With The Campaign";
    private const string firstLaunchAnnounceTitleKey = "LKey_Start With The Campaign Title";
    private const string firstBetaAnnounceKey = "SecondBetaAnnounceMessage", firstBetaAnnounceTitleKey = "SecondBetaAnnounceTitle";
    private const int alreadyDisplayedValue = 1, notDisplayedYetValue = 0;

    /// <summary>
    /// Each number is appended to the text and title keys. They must stay above 0, because 0 is
    /// what the search returns when it finds nothing.
    /// </summary>
    private static readonly int[] Announcements = [1, 2, 3, 4];

    public static FirstPopUpDisplayer? Instance { get => field.OrNull(); private set; }

    /// <summary>
    /// A client version that cannot be parsed counts as released. Version compares a missing part
    /// as lower than 0, so "1.0" is still before "1.0.0".
    /// </summary>
    private static bool IsPreRelease =>
        Version.TryParse(GameVersionManager.Instance.ClientAppVersion, out var version)
        && version < Version.Parse(GameVersionManager.Instance.FirstStoreReleaseAppVersion);

    private static bool IsWelcomeDue => isUnseen(firstLaunchAnnounceKey) && GlobalPrefs.IsAnyLanguageSet && GlobalPrefs.Language
        is Language.English or Language.Polish or Language.German or Language.French or Language.Italian or Language.ChineseSimplified;

    /// <summary>
    /// Clears only the announcements' marks. On a released version none of them comes up even so.
    /// </summary>
    public void ForceToShowBetaInfo()
    {
        Array.ForEach(Announcements, number => SaveDataHandler.SetInt(firstBetaAnnounceKey + number, notDisplayedYetValue));
        showWhenFree();
    }

    protected override void OnCreated() => Instance ??= this;

    protected override void OnStarted() => showWhenFree();

    private static bool isUnseen(string key) => SaveDataHandler.GetInt(key) == notDisplayedYetValue;

    private void showWhenFree() => After(Wait.While(() => PopUpWindowWithMessage.Instance.IsVisbile), () =>
    {
        if (Array.Find(Announcements, number => IsPreRelease && isUnseen(firstBetaAnnounceKey + number)) is > 0 and var number)
        {
            show(firstBetaAnnounceKey + number, firstBetaAnnounceTitleKey + number, new()
            {
                [CancelOptionLocalizationKeyParamKey] = "LKey_Our Group",
                [CancelButtonAvailablePramKey] = Settings.SocialGroup.IsSet,
            });
        }
        else if (IsWelcomeDue)
        {
            show(firstLaunchAnnounceKey, firstLaunchAnnounceTitleKey,
                new() { [CancelButtonAvailablePramKey] = false, [SpriteIconNameParamKey] = "ic_campaign" });
        }
    });

    private void show(string key, string titleKey, Dictionary<string, object> options) =>
        PopUpWindowWithMessage.Instance.Show(key, confirm => onMessageClosed(key, confirm), new Dictionary<string, object>(options)
        {
            [TitleParamKey] = titleKey,
            [MessageAndTitleAlreadyLocalizedParamKey] = false,
            [MessageAligmentParamKey] = Align.Left,
            [WidthModeParamKey] = WidthMode.Wide,
        });

    private void onMessageClosed(string key, bool confirm)
    {
        // Cancelling an announcement opens the group's link and leaves it unseen, so the next
        // round offers it again. The welcome is marked however it closes, or it would return
        // without end.
        if (confirm || key == firstLaunchAnnounceKey) SaveDataHandler.SetInt(key, alreadyDisplayedValue);
        else Node.GetOrAdd<AppLinkOpener>().Open(Settings.SocialGroup, Settings.SocialGroupApp);
        showWhenFree();
    }
}
