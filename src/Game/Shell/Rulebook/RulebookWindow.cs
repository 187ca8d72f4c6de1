namespace Orvane.Shell;

/// <summary>The help window of the menus and of the game.</summary>
public sealed class RulebookWindow : MainMenuWindowTemplate
{
    public const string RuleLocalizationKeyParamKey = MainMenuNavigator.RuleKeyParameter;
    public const string CurrentRulesDataParamKey = "RW_CurrentRulesData";
    public const string DoNotRefreshRulebookParamKey = MainMenuNavigator.DoNotRefreshRulebookParameter;

    /// <summary>True when the rule asked for is to be read although the game has not told it yet.</summary>
    public const string TellsRuleParamKey = "RW_TellsRule";
    private const string defaultCategoryLocalizationKey = "LKey_Category Introduction";

    private readonly ShowCardsRulebook cards = new();
    private readonly Button feedbackButton = Kit.SecondaryButton("LKey_Send Feedback");

    public RulebookWindow()
    {
        buildWindow("LKey_Rulebook", null, 1560, null, Controller = new(cards));
        Actions?.With(feedbackButton.OnClick(() => switchToWindow(WindowToLoad.Feedback)));
        this.With(cards);
    }

    public RulebookController Controller { get; }

    private bool comingBack => showParameters?.GetValueOrDefault(DoNotRefreshRulebookParamKey) is true;

    public override void OnBackButtonClicked()
    {
        if (cards.State == ViewState.OPENED) cards.Close();
        else base.OnBackButtonClicked();
    }

    // Page Up and Page Down, and the pad's triggers, turn the text by a page.
    protected override void onControllerButtonDown(ButtonType buttonType)
    {
        base.onControllerButtonDown(buttonType);
        if (BlockingPopUp == null && buttonType is ButtonType.LeftTrigger or ButtonType.RightTrigger)
        {
            Controller.ScrollText(buttonType == ButtonType.RightTrigger ? 1 : -1);
        }
    }

    // Back from the feedback window the selection returns to the button that led there: an entry taking it would scroll the
    // index away from where the player left it.
    protected override void selectDefaultSelectable()
    {
        if (comingBack) feedbackButton.Focus();
        else base.selectDefaultSelectable();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (comingBack) return;

        var discovered = GlobalPrefs.GlobalRulesData.GetCopy();
        if (GlobalPrefs.SpoilerModeEnabled) discovered.UnblockAll();
        var key = LanguageManager.GetModifiedKey(showParameters?.GetValueOrDefault(RuleLocalizationKeyParamKey) as string);
        var told = showParameters?.GetValueOrDefault(TellsRuleParamKey) is true ? key : null;
        Controller.SetupRulebook(showParameters?.GetValueOrDefault(CurrentRulesDataParamKey) as RulesData ?? discovered, discovered, told);
        After(Wait.EndOfFrame, () =>
        {
            if (!Controller.OpenOnKey(key)) Controller.OpenOnKey(defaultCategoryLocalizationKey);

            // The ring that the window took as it showed goes to the entry of the place in the book that it opened on.
            if (ControllerInputManager.Instance.CurrentSelectedComponent?.Node.IsInside(this) == true)
            {
                Controller.SelectedEntry?.Button.Focus();
            }
        });
    }
}
