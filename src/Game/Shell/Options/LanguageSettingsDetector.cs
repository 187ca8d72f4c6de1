namespace Orvane.Shell;

/// <summary>Asks for a language before anything else when none has been chosen.</summary>
public sealed class LanguageSettingsDetector(MainMenuNavigator mainMenuNavigator, SelectLanguageWindow languageSelectionWindow) : Component
{
    protected override void OnStarted()
    {
        Localization.language = LanguageManager.GetEnglishLanguageName(GlobalPrefs.Language);
        if (!GlobalPrefs.IsAnyLanguageSet) mainMenuNavigator.SwitchFromDefaultScreenToWindow(languageSelectionWindow);
    }
}
