namespace Orvane.Gameplay;

/// <summary>Decides what the character's speech bubble says, and when.</summary>
/// <param name="scoringWindows">No hint is offered while one of these is open.</param>
public sealed class HintController(CharacterPanelController panel, params ViewController[] scoringWindows) : Component
{
    private const float messageDelay = 2, LackDisplayTime = 4;

    private readonly SpeechBubble speechBubble = panel.SpeechBubble;
    private readonly UICharacterAnimation characterAnimation = panel.CharacterAnimation;
    private string localizedMessageToReplace = "";
    private Routine? pending;

    // While the players take a step each in their own time, such as laying sky islands, the first one waited for and the one in turn
    // may be others; what this screen's player is told is about their own step.
    private static bool LocalHumanActs => Live.LocalStep?.OwnerPlayerID is { } owner && owner == Live.LocalPlayerId;

    private static bool IsLocalHumansTurn => LocalHumanActs && Live.Helper.GetPlayerType(Live.LocalPlayerId) == PlayerType.Human;

    /// <summary>While it shows a crate's cards, whoever opened it, the hint is about going on from them.</summary>
    public ViewController? CrateCards { get; init; }

    /// <summary>The name of the other player whose crate's cards are shown; none while they are the local player's.</summary>
    private string? crateOpener;

    /// <summary>How to go on from a crate's cards, by the device in use, and whose crate it is when it is another's.</summary>
    private string CrateHint => LanguageManager.GetLocalized(DevicePrompt.KeyForDeviceInUse(
        "LKey_Crate Cards Hint", "LKey_Crate Cards Keys Hint", "LKey_Crate Cards Pad Hint")) is var hint && crateOpener is { } name
        ? LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_Watched Crate Cards", name, hint) : hint;

    /// <summary>Says, without being asked, whose crate's cards are up and how to go on; none stops saying it.</summary>
    public void TellOfOthersCrate(string? opener)
    {
        crateOpener = opener;
        if (opener != null)
        {
            ShowMessage(CrateHint);
        }
    }

    public void Refresh(bool force = false) => RefreshWithDelay(force);

    public void RefreshWithDelay(bool force = false)
    {
        pending?.Stop();
        if ((LocalHumanActs || force) && speechBubble is { IsVisible: false, IsShowingErrorMessage: false })
        {
            pending = After(Wait.Seconds(messageDelay), () => (force || IsLocalHumansTurn ? offerHint : (Action?)null)?.Invoke());
        }
    }

    public void ShowSpeechBubble()
    {
        if (LocalHumanActs && characterAnimation.IsVisible && !speechBubble.IsVisible && !speechBubble.IsTextNullOrEmpty())
        {
            speechBubble.Show(true);
        }
    }

    public void HideSpeechBubble() => speechBubble.Hide();

    /// <summary>The text stands in for the next hint, once.</summary>
    public void SetLocalizedMessageToReplace(string text) => localizedMessageToReplace = text;

    public void ShowErrorMessage(string key) => ShowLocalizedErrorMessage(LanguageManager.GetLocalized(key), key);

    /// <summary>Repeats the step's hint as a rebuke.</summary>
    public void ShowErrorMessage(ExpectedActionResult? ear)
    {
        if (ear != null && hintFor(ear, Live.Game?.GetPlayerWithId(ear.OwnerPlayerID)) is { Length: > 0 } hint)
        {
            ShowLocalizedErrorMessage(hint, ear.GetTypeName());
        }
    }

    public void ShowErrorMessage(ActionStatus status)
    {
        if (IsLocalHumansTurn)
        {
            ShowLocalizedErrorMessage(HintManager.GetLocalizedMessageForActionStatus(status, Live.Game?.GetFirstExpectedAction()),
                $"{status}");
        }
    }

    public void ShowLocalizedErrorMessage(string text, string analyticsKey)
    {
        if (LocalHumanActs)
        {
            ShowErrorMessagePlainText(text);
            AnalyticsHelper.LogGameplayErrorMessage(analyticsKey);
        }
    }

    public void ShowErrorMessagePlainText(string text, bool forceShow = false)
    {
        if (LocalHumanActs || forceShow)
        {
            speechBubble.ShowErrorMessage(text);
            characterAnimation.PlayDisapprovalAnimation();
        }
    }

    public void ShowMessageForResourceNotAvailable(GameplayHelper.WhatsLacking? whatsLacking)
    {
        if (LocalHumanActs)
        {
            speechBubble.ShowErrorMessage(LocalizationHelper.GetLocalizedHintMessageForResourceNotAvailable(whatsLacking), LackDisplayTime);
        }
    }

    public void ShowLocalizeAndMessage(string key)
    {
        var message = LanguageManager.GetLocalized(key);
        pending?.Stop();
        pending = After(Wait.Seconds(messageDelay), () => ShowMessage(IsLocalHumansTurn ? message : ""));
    }

    public void ShowMessage(string text) => speechBubble.Say(text);

    protected override void OnCreated()
    {
        panel.CharacterButton.OnClick(() => (speechBubble.IsVisible ? HideSpeechBubble : (Action)showHint)());
        speechBubble.forceClosedState();
    }

    protected override void OnEnabled()
    {
        WhileEnabled(() => speechBubble.OnSpeechBubbleOpenRequested += refreshText, () =>
            speechBubble.OnSpeechBubbleOpenRequested -= refreshText);
        if (CrateCards is { } crate)
        {
            WhileEnabled(() => crate.OnOpened += onCrateShownOrClosed, () => crate.OnOpened -= onCrateShownOrClosed);
            WhileEnabled(() => crate.OnClosed += onCrateShownOrClosed, () => crate.OnClosed -= onCrateShownOrClosed);
        }
    }

    private void onCrateShownOrClosed(ViewController crate)
    {
        if (speechBubble.IsVisible && !speechBubble.IsShowingErrorMessage)
        {
            refreshText();
        }
    }

    private static string hintFor(ExpectedActionResult? ear, GamePlayerInfo? player) =>
        HintManager.GetLocalizedHintForExpectedActionResult(ear, player, Live.Campaign, Live.Helper);

    private void offerHint() => (scoringWindows.Any(window => window.State == ViewState.OPENED) ? HideSpeechBubble : (Action)showHint)();

    private void showHint()
    {
        // Opening asks for the text again, which would use the replacement up unseen.
        var replacement = localizedMessageToReplace;
        refreshText();
        localizedMessageToReplace = speechBubble.IsVisible ? "" : replacement;
        ShowSpeechBubble();
    }

    private void refreshText()
    {
        var (step, text) = (Live.LocalStep ?? Live.Game?.GetFirstExpectedAction(), "");
        if (CrateCards?.State == ViewState.OPENED)
        {
            (text, localizedMessageToReplace) = (CrateHint, "");
        }
        else if (Live.Game?.GetPlayerWithId(step is null ? Live.Helper.GetLocalPlayerId() : Live.Helper.WhoMakes(step))
            is { PlayerType: PlayerType.Human } player)
        {
            (text, localizedMessageToReplace) = (localizedMessageToReplace != "" ? localizedMessageToReplace : hintFor(step, player), "");
        }

        (speechBubble.IsVisible && text != "" ? speechBubble.Change : (Action<string>)speechBubble.SetText)(text);
        if (text == "")
        {
            speechBubble.Hide();
        }
    }
}
