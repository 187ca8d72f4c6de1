namespace Orvane.Shell;

/// <summary>The list of languages. At the first launch it cannot be left without a choice.</summary>
public sealed class SelectLanguageWindow : MainMenuWindowTemplate
{
    private readonly List<LanguageToggle> languagesToggles;
    private Language spoken;
    private int confirmedInFrame = -1;

    public SelectLanguageWindow()
    {
        var group = new ToggleGroup();
        languagesToggles = LanguageManager.GetSupportedLangugages().ConvertAll(language => new LanguageToggle(language, group));
        buildWindow("LKey_Choose Language", null, 620, "LKey_Confirm", Kit.Column(languagesToggles));
    }

    /// <summary>
    /// What a confirm would put in use now. The keys and the pad only walk over the languages, since the way to Confirm passes
    /// every language below the one walked to, so a confirm given on a language is for that one; the pointer chooses where it clicks.
    /// </summary>
    public Language Choice => (Walked ?? languagesToggles.Find(option => option.IsOn))?.Language ?? Language.NoLanguage;

    private LanguageToggle? Walked => ControllerInputManager.Instance.CurrentControllType == ControllType.CONTROLLER
        ? languagesToggles.Find(option => option.Selectable().Selected) : null;

    public override void OnConfirmButtonClicked()
    {
        // Return on a language is both the window's key and the language's press.
        if (confirmedInFrame == Time.Frame)
        {
            return;
        }

        confirmedInFrame = Time.Frame;
        var choice = Choice;
        if (GlobalPrefs.IsAnyLanguageSet && (choice == Language.NoLanguage || choice == GlobalPrefs.Language))
        {
            BackToPreviousWindow();
            return;
        }

        GlobalPrefs.Language = choice;
        SceneLoader.Instance.ReloadMainMenu();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        languagesToggles.ForEach(option => option.IsOn = option.Language == GlobalPrefs.Language);
        backButton?.SetActive(previousWindow != null);
        speak(GlobalPrefs.Language);
    }

    // A player who cannot read the language in use reads the window in the one that a confirm would give; leaving it, in the one in use.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Choice is var choice && choice != spoken && choice != Language.NoLanguage)
        {
            speak(choice);
        }
    }

    protected override void onControllerButtonDown(ButtonType buttonType)
    {
        base.onControllerButtonDown(buttonType);
        if (buttonType == ButtonType.Confirm && Walked != null && BlockingPopUp == null)
        {
            OnConfirmButtonClicked();
        }
    }

    // The selection starts on the language in use, so that a confirm at once keeps it.
    protected override void selectDefaultSelectable() =>
        (languagesToggles.Find(option => option.IsOn) ?? languagesToggles.FirstOrDefault())?.Selectable().Enter(NavigationDirection.RIGHT);

    private void speak(Language language)
    {
        spoken = language;
        foreach (var text in Frame?.Node.GetAllInChildren<Localize>() ?? [])
        {
            text.SetLanguage(language);
        }
    }
}
