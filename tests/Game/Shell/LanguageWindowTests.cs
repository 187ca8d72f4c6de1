/*
 * Walks the first-launch language window by keys, pad and mouse, and checks that a language is
 * stored once it is confirmed and that the window's own texts follow the choice before that.
 * FirstLaunch loads the scene with no language written, wakes the input device and leaves the
 * selection on English, so the tests can count on Down alone from there. Steer sends one step by
 * key or pad and lets the scene settle, after which Selection is read again. The test of the Back
 * button goes through OpenMenu instead, because it needs a language already in use.
 */
using Orvane.Services;
using Orvane.Shell;

namespace Orvane.Tests;

/// <summary>The language window of the first launch, worked by the keys and by the pad.</summary>
public sealed class LanguageWindowTests : MenuFixture
{
    /// <summary>How a language walked to is confirmed: on the language itself, or by the window's main button.</summary>
    public enum Way { OnTheLanguage, MainButton }

    /// <summary>
    /// Crosses the supported languages with both devices and both ways to confirm, so one language
    /// gives four cases: keys on the language, keys with the main button, and the same two by pad.
    /// </summary>
    public static TheoryData<Language, bool, Way> LanguagesByKeysAndPad()
    {
        var cases = new TheoryData<Language, bool, Way>();
        foreach (var language in LanguageManager.GetSupportedLangugages())
        {
            foreach (var (byPad, way) in new[] { false, true }.SelectMany(byPad => Enum.GetValues<Way>().Select(way => (byPad, way))))
            {
                cases.Add(language, byPad, way);
            }
        }

        return cases;
    }

    /// <summary>
    /// Looked up at each use, so the loops below see the selection move; null while nothing is
    /// selected.
    /// </summary>
    private static SelectableComponent? Selection => ControllerInputManager.Instance.CurrentSelectedComponent;

    [Theory]
    [MemberData(nameof(LanguagesByKeysAndPad))]
    public void ALanguageWalkedToAndConfirmedIsTheOneInUse(Language language, bool byPad, Way way)
    {
        var window = FirstLaunch(byPad);
        var toggle = Toggle(window, language);
        // English is already selected and takes no step. The limit turns a walk that never arrives
        // into a failure with the last position in it, instead of an endless loop.
        for (var steps = 0; Selection != toggle.Selectable(); steps++)
        {
            Assert.True(steps < 10, $"Down does not lead to {language} from {Selection?.Node.Path}.");
            Steer(byPad, Key.Down, PadButton.DPadDown);
        }

        // The texts of the window speak the language that a press now would put in use.
        Assert.Equal(LanguageManager.GetLocalizedWithLangugeIndex("LKey_Confirm", Column(language)), Text(window.confirmButton));
        if (way == Way.OnTheLanguage)
        {
            Steer(byPad, Key.Return, PadButton.Confirm);
        }
        else
        {
            Steer(byPad, Key.E, PadButton.RightBumper);
        }

        // The stored preference and the language the texts are drawn from are separate values, and
        // confirming has to change both.
        Assert.Equal((language, LanguageManager.GetEnglishLanguageName(language)), (GlobalPrefs.Language, Localization.language));
        Assert.Null(Scenes.FindAll<SelectLanguageWindow>().Find(each => each.Node.IsActiveInScene));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WalkingPastTheLanguagesToConfirmChoosesNoneOfThem(bool byPad)
    {
        var window = FirstLaunch(byPad);
        for (var steps = 0; Selection != window.confirmButton!.Selectable(); steps++)
        {
            Assert.True(steps < 10, $"Down does not lead to Confirm from {Selection?.Node.Path}.");
            Steer(byPad, Key.Down, PadButton.DPadDown);
        }

        // The walk passes over other languages, whose texts the window takes on; on the button it
        // must speak English again, as none of them was chosen.
        Assert.Equal("Confirm", Text(window.confirmButton));
        Steer(byPad, Key.Return, PadButton.Confirm);
        Assert.Equal(Language.English, GlobalPrefs.Language);
    }

    [Theory]
    [InlineData(Language.French, "Choisis ta langue", "Confirmer")]
    [InlineData(Language.German, "Wähle deine Sprache", "Bestätigen")]
    [InlineData(Language.ChineseSimplified, "选择语言", "确认")]
    public void ALanguageClickedAtTheFirstLaunchIsTheOneTheWindowSpeaks(Language language, string title, string confirm)
    {
        var window = FirstLaunch(byPad: false);
        Host.Click(Toggle(window, language).Node.Require<Toggle>());
        Settle();
        Assert.Equal((title, confirm), (window.Frame!.Title.Text, Text(window.confirmButton)));
        // A click changes the window's texts but stores nothing yet; the preference is written by
        // the confirm button below.
        Assert.False(GlobalPrefs.IsAnyLanguageSet);

        Host.Click(window.confirmButton!);
        Settle();
        Assert.Equal(language, GlobalPrefs.Language);
    }

    // A reader finds their language by its own name, and reads no other language's name for it.
    [Fact]
    public void EachLanguageIsOfferedInItsOwnNameAlone()
    {
        var window = FirstLaunch(byPad: false);
        // The expected list has one element, so a second live label on the option fails the test
        // as surely as a wrong name.
        Assert.All(LanguageManager.GetSupportedLangugages(), language => Assert.Equal([LanguageManager.GetLanguageNativeName(language)],
            Toggle(window, language).Node.GetAllInChildren<Label>().Where(label => label.IsLive).Select(label => label.Text)));
    }

    [Fact]
    public void ALanguageClickedAndLeftWithBackLeavesTheWindowInTheLanguageInUse()
    {
        OpenMenu("LKey_Settings", "Language");
        var window = Visible<SelectLanguageWindow>();
        Host.Click(Toggle(window, Language.German).Node.Require<Toggle>());
        Settle();
        Assert.Equal("Bestätigen", Text(window.confirmButton));

        Click("LKey_Back", "Language");
        // German was shown but not confirmed, so the stored language, the button's text and the
        // marked option must all be back at the English that OpenMenu set.
        Assert.Equal((Language.English, "Confirm", true), (GlobalPrefs.Language, Text(window.confirmButton), Toggle(window, Language.English).IsOn));
    }

    private static string Text(Button? button) => button!.Node.GetInChildren<Label>()!.Text;

    /// <summary>
    /// The place of the language in the list of known names, which the lookup of texts takes as its
    /// index.
    /// </summary>
    private static int Column(Language language) =>
        LanguageManager.GetKnownLanguagesNames().IndexOf(LanguageManager.GetEnglishLanguageName(language));

    private static LanguageToggle Toggle(SelectLanguageWindow window, Language language) =>
        window.Node.GetAllInChildren<LanguageToggle>().Single(option => option.Language == language);

    private SelectLanguageWindow FirstLaunch(bool byPad)
    {
        Scenes.Load("Menu");
        Host.Run(1);
        var window = Visible<SelectLanguageWindow>();
        Assert.True(window.Node.IsActiveInScene);

        // The first press wakes the keys or the pad and only shows where the selection is.
        Steer(byPad, Key.Q, PadButton.OptionsLeft);
        // The walks press Down alone, so they depend on starting here.
        Assert.Equal(nameof(Language.English), Selection?.Node.Name);
        return window;
    }

    private void Steer(bool byPad, Key key, PadButton button)
    {
        if (byPad)
        {
            Host.Press(button);
        }
        else
        {
            Host.Press(key);
        }

        Settle();
    }
}
