namespace Orvane.Shell;

/// <summary>The list of languages. At the first launch it cannot be left without a choice.</summary>
public sealed class SelectLanguageWindow : MainMenuWindowTemplate
{
    private readonly List<LanguageToggle> languagesToggles;

    public SelectLanguageWindow()
    {
        var group = new ToggleGroup();
        languagesToggles = LanguageManager.GetSupportedLangugages().ConvertAll(language => new LanguageToggle(language, group));

        // As in any list of options, the arrows choose as they go; the pointer only chooses where it clicks.
        languagesToggles.ForEach(option => option.Selectable().OnEnter += () =>
            option.IsOn |= ControllerInputManager.Instance.CurrentControllType == ControllType.CONTROLLER);
        buildWindow("LKey_Choose Language", null, 620, "LKey_Confirm", Kit.Column(languagesToggles));
    }

    public override void OnConfirmButtonClicked()
    {
        var choice = languagesToggles.Find(option => option.IsOn)?.Language ?? Language.NoLanguage;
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
    }

    // The arrows choose as they go, so the selection starts on the language in use: on any other, it would already be chosen.
    protected override void selectDefaultSelectable() =>
        (languagesToggles.Find(option => option.IsOn) ?? languagesToggles.FirstOrDefault())?.Selectable().Enter(NavigationDirection.RIGHT);
}
