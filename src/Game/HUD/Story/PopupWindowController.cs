/*
 * Serves many different messages with one reusable window: the set-up methods hand their texts,
 * icon and answers to show. That method resets the texts, the icon, the consequences and the
 * buttons, then lays the window out through present. Extra touches, such as a hidden button or a
 * filled consequences box, therefore have to follow the call to show. Clicks reach the current
 * answers through three action fields, which SetButtonActions can swap at any time.
 */
namespace Orvane.HUD;

/// <summary>The general pop-up: a message with up to three answers.</summary>
public sealed class PopupWindowController : StoryWindow
{
    private const string continueKey = "LKey_Continue", backToMainMenuKey = "LKey_Exit to main menu";
    private const string showScoringKey = "LKey_Show final scoring";

    private readonly Image titleIcon = Kit.Icon(null, 96);
    private readonly Label descriptionBlue = Kit.StoryText(), descriptionBlack = Kit.Prose(), consequencesText = Kit.Text();
    private readonly Box consequencesContent;
    private Action? onLeftClicked, onMiddleClicked, onRightClicked;

    public PopupWindowController()
    {
        // The handlers are attached once and read the fields at the moment of the click, so a
        // reused window runs the latest actions and earlier ones do not pile up.
        leftButton.Clicked += () => onLeftClicked?.Invoke();
        middleButton.Clicked += () => onMiddleClicked?.Invoke();
        rightButton.Clicked += () => onRightClicked?.Invoke();
        consequencesContent = Kit.Consequences(consequencesText);
        buildPopUp(helpKey: null, Kit.Actions(leftButton, middleButton, rightButton), titleIcon, descriptionBlue, descriptionBlack,
            consequencesContent);
    }

    /// <summary>
    /// The left answer is the inherited continue button, so the base's click handler runs on it
    /// too; show passes null to present, which leaves that handler nothing to do.
    /// </summary>
    public Button leftButton => continueButton;
    public Button middleButton { get; } = Kit.SecondaryButton(null);
    public Button rightButton { get; } = Kit.SecondaryButton(null);

    public static PopupWindowController Create() => new();

    public override void Open(bool animating = true)
    {
        base.Open(animating);
        scrollToTop();
    }

    public void SetAsLastRoundIsOver(Action? onContinueClicked)
    {
        show("LKey_Last Round Is Over", "ic_last_round", null, "LKey_Last Round Description", (continueKey, onContinueClicked));
        // With no action to run, the message stands without a button. This has to come after show,
        // which makes the left button visible.
        leftButton.SetActive(onContinueClicked != null);
    }

    /// <param name="othersFollow">
    /// The others' tables follow this one into the next game, which leaving starts as well, as it closes the game.
    /// </param>
    public void SetAsGameFinished(Action? onExit, Action? onShowScoring, Action? onNextGame, bool othersFollow = false) =>
        showGameFinished((othersFollow ? "LKey_Start Next Game Then Menu" : backToMainMenuKey, onExit), (showScoringKey, onShowScoring),
            ("LKey_Next Game", onNextGame));

    public void SetAsSingleGameFinished(Action? onExit, Action? onShowScoring) =>
        showGameFinished((backToMainMenuKey, onExit), (showScoringKey, onShowScoring));

    /// <summary>The end of a game at a table that does not close it: who starts the next game, where there is one.</summary>
    public void SetAsGameFinishedAwaiting(Action? onExit, Action? onShowScoring, string? nextGameStarter)
    {
        // This passes no blue key, so show hides the blue text; the line about the next game can
        // be set only afterwards.
        SetAsSingleGameFinished(onExit, onShowScoring);
        descriptionBlue.SetActive(nextGameStarter != null).Text = nextGameStarter == null ? ""
            : LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_Next Game Started By", nextGameStarter);
    }

    public void SetAsCampaignGameFinished(Action? onShowMap, Action? onShowScoring, Action? onExit) => show(
        "LKey_CampaignFinished_Title", null, "LKey_CampaignFinished_Description_1", "LKey_CampaignFinished_Description_2",
        ("LKey_Show Map", onShowMap), (showScoringKey, onShowScoring), (backToMainMenuKey, onExit));

    public void SetAsConfirmSendWorker(Action? onConfirm, Action? onCancel)
    {
        show(null, null, null, "LKey_CandleBurnedOutWarning", ("LKey_OK", onConfirm), ("LKey_Cancel", onCancel));
        // Takes back show's choice of Cancel as the green answer: both buttons now look alike,
        // though the gamepad still enters at the middle one, which is Cancel.
        suggest(null);
    }

    public void SetAsShowStoryCard(StoryCard additionalStoryCard, Action? onContinueButton) =>
        show(additionalStoryCard.TitleKey, "gildmoor die", additionalStoryCard.StoryKey, null, (continueKey, onContinueButton));

    /// <summary>
    /// The parameter hides the inherited button of the same name; in this method continueButton is
    /// the action to run.
    /// </summary>
    public void SetAsChoosePersona(Action? continueButton)
    {
        var storyKey = isKingAngry() ? "LKey_SelectPersona_Description_AngryKing" : "LKey_SelectPersona_Description_HappyKing";
        show("LKey_Choose Your Allegiance", null, storyKey, null, (continueKey, continueButton));
        // The consequences box is hidden by show, so it is filled and switched on after that call.
        consequencesText.Text = Kit.Consequence(text("LKey_SelectPersona_Consequences"));
        consequencesContent.SetActive(true);
    }

    public void SetupAsCapacityDescription(Action? continueButton) =>
        show("LKey_Capacity", "ic_capacity", null, "LKey_CapacityRule", (continueKey, continueButton));

    public void SetButtonsVisibility(bool leftVisible, bool middleVisible, bool rightVisible) =>
        (leftButton.Node.Active, middleButton.Node.Active, rightButton.Node.Active) = (leftVisible, middleVisible, rightVisible);

    /// <summary>
    /// Replaces all three actions at once and leaves captions and visibility alone; a button given
    /// null stays as it is but does nothing when clicked.
    /// </summary>
    public void SetButtonActions(Action? leftAction, Action? middleAction, Action? rightAction) =>
        (onLeftClicked, onMiddleClicked, onRightClicked) = (leftAction, middleAction, rightAction);

    private void showGameFinished(params (string Key, Action? Run)[] answers) =>
        show("LKey_PushNotificationGameEndTitle", "ic_VP", null, "LKey_Game Finished Description", answers);

    /// <summary>
    /// Takes one to three answers, from left to right; none, or more than three, would fail on an
    /// index. With two, the third button is hidden and has no action, and the middle one becomes
    /// the green default.
    /// </summary>
    private void show(string? titleKey, string? icon, string? blueKey, string? blackKey, params (string Key, Action? Run)[] answers)
    {
        setTitle(text(titleKey));
        titleIcon.SetActive(icon != null).Sprite = SpritesManager.Instance.GetSpriteFromUIAtlas(icon);
        descriptionBlue.SetActive(blueKey != null).Text = text(blueKey);
        descriptionBlack.SetActive(blackKey != null).Text = text(blackKey);
        consequencesContent.Hidden();

        Button[] buttons = [leftButton, middleButton, rightButton];
        SetButtonsVisibility(true, answers.Length > 1, answers.Length > 2);
        // Past the end ElementAtOrDefault yields an empty pair whose Run is null, so the action of
        // an earlier message cannot linger on an unused button.
        SetButtonActions(answers[0].Run, answers.ElementAtOrDefault(1).Run, answers.ElementAtOrDefault(2).Run);
        // Zip stops at the shorter list, so a hidden button keeps its old caption until a message
        // uses it again.
        foreach (var (button, answer) in buttons.Zip(answers))
        {
            button.CaptionLabel().SetKey(answer.Key);
        }

        // The last answer is the suggested one, so the order in which callers list them matters:
        // where a next game is offered, it is the green button.
        suggest(buttons[answers.Length - 1]);
        present(null);
    }

    /// <summary>Makes one answer the green one, where the gamepad enters.</summary>
    private void suggest(Button? answer)
    {
        // With null no button matches below, so all three turn secondary and the middle one only
        // takes the focus.
        view.DefaultControl = answer ?? middleButton;
        foreach (var button in (Button[])[leftButton, middleButton, rightButton])
        {
            button.Skin().Style = button == answer ? ButtonStyle.Primary : ButtonStyle.Secondary;
            button.CaptionLabel().Color = button.Skin().Style.Text;
        }
    }
}
