/*
 * Wraps a tab-style toggle and adds itself to that toggle's node, so the component and its control
 * share one place in the scene. The group passed in links the languages, and IsOn passes straight
 * through.
 */
namespace Orvane.Shell;

/// <summary>One language, by its own name; its English name is kept, hidden.</summary>
public sealed class LanguageToggle : Component
{
    private readonly Toggle toggle;

    public LanguageToggle(Language language, ToggleGroup group)
    {
        toggle = Kit.Tab<ToggleWithGraphicsContent>(group,
            Kit.Text(LanguageManager.GetLanguageNativeName(Language = language), TextStyle.Heading).Grow(),
            Kit.Text(LanguageManager.GetEnglishLanguageName(language)).Muted().Hidden());
        toggle.Named($"{language}").Height(Theme.ButtonHeight).Node.Add(this);
    }

    public Language Language { get; }

    public bool IsOn { get => toggle.IsOn; set => toggle.IsOn = value; }
}
