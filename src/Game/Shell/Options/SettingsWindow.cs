/*
 * Ties each slider and toggle to one preference through a read and a write delegate. The slider
 * and toggle helpers subscribe the write to Changed and put the read into fillSteps, which
 * OnEnabled runs so that the controls show the stored values each time the window opens. As
 * changes are written at once there is nothing to confirm, and the window is built without a
 * confirm button.
 */
namespace Orvane.Shell;

/// <summary>The player's preferences. Every change is stored at once.</summary>
public sealed class SettingsWindow : MainMenuWindowTemplate
{
    /// <summary>
    /// Filled by the helpers while the constructor builds the content. A control made without a
    /// step here would not pick up its stored value when the window opens.
    /// </summary>
    private readonly List<Action> fillSteps = [];
    private readonly Label languageNameLabel = Kit.Text("", TextStyle.Strong).OneLine().Grow();

    /// <param name="languageSelectionWindow">Without one, the language cannot be changed here.</param>
    public SettingsWindow(SelectLanguageWindow? languageSelectionWindow)
    {
        var chooseLanguageButton = Kit.Tile(languageNameLabel, Kit.Icon("btn_right", 22).Tinted(Theme.Ink)).Named("Language")
            .Size(320, Theme.FieldHeight).OnClick(() => switchToWindow(languageSelectionWindow));
        buildWindow("LKey_Settings", null, 1240, null,
            Kit.Section("LKey_Sound",
                Kit.Row(
                    slider("LKey_Music", () => GlobalPrefs.MusicVolume, volume => GlobalPrefs.MusicVolume = volume),
                    slider("LKey_Sound Effects", () => GlobalPrefs.SoundFxVolume, volume => GlobalPrefs.SoundFxVolume = volume)).Gap(48)),
            Kit.Row(
                Kit.Section("LKey_Display",
                    toggle("LKey_Smooth Motion", () => GlobalPrefs.Force60FPS, on => GlobalPrefs.Force60FPS = on),
                    toggle("LKey_Village Animations", () => GlobalPrefs.BoardAnimationsEnabled,
                        on => GlobalPrefs.BoardAnimationsEnabled = on),
                    toggle("LKey_Colour Marks", () => GlobalPrefs.ColorblindModeOn, on => GlobalPrefs.ColorblindModeOn = on),
                    toggle("LKey_Other Influence Icon",
                        () => GlobalPrefs.OriginalInfluenceIconPreffered, on => GlobalPrefs.OriginalInfluenceIconPreffered = on))
                            .Width(586),
                Kit.Section("LKey_Play",
                    toggle("LKey_Fast Computer Turns", () => GlobalPrefs.AIFastForwardEnabled, on => GlobalPrefs.AIFastForwardEnabled = on),
                    toggle("LKey_Skip Tooltips", () => GlobalPrefs.SkipTooltips, on => GlobalPrefs.SkipTooltips = on),
                    toggle("LKey_Spoilers", () => GlobalPrefs.SpoilerModeEnabled, on => GlobalPrefs.SpoilerModeEnabled = on)).Width(586)
            ).Gap(Theme.GapWide).StretchItems(),
            Kit.Inset(Kit.Setting("LKey_Language", chooseLanguageButton)).SetActive(languageSelectionWindow != null));
    }

    public static void PlayTestFxSound() => FxSingleton.Instance.PlayFx(SoundType.Click);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        fillSteps.ForEach(fill => fill());
        // Set here as well, since the language is shown on a plain label that has no fill step.
        languageNameLabel.Text = LanguageManager.GetLanguageNativeName(GlobalPrefs.Language);
    }

    private Node slider(string key, Func<float> read, Action<float> write)
    {
        var control = Kit.Slider().Named(key);
        control.Changed += write;
        // Tied to the click and not to Changed, so that dragging does not set off a sound at every
        // step. Both sliders, music included, play the effect.
        control.Node.Add<PressEvents>().Clicked += _ => PlayTestFxSound();
        // Set silently, so that filling the slider does not raise Changed and write the value
        // straight back.
        fillSteps.Add(() => control.SetSilently(read()));
        return Kit.Setting(key, control);
    }

    /// <summary>
    /// Returns the control itself, as Kit.Toggle takes the caption, while a slider is wrapped in
    /// Kit.Setting to get one.
    /// </summary>
    private Toggle toggle(string key, Func<bool> read, Action<bool> write)
    {
        var control = Kit.Toggle(key).Named(key);
        control.Changed += write;
        fillSteps.Add(() => control.SetSilently(read()));
        return control;
    }
}
