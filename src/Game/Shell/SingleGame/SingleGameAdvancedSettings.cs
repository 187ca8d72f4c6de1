/*
 * Shows a toggle for each option of the game being prepared and keeps the toggles in step with the
 * stored settings. A click goes to the option's Set, after which refreshControlsState reads every
 * option back, so the window shows what is stored and not what was clicked. The same refresh runs
 * when the window is enabled and after a reset. The window's parameters decide whether the toggles
 * can be changed or only looked at.
 */
namespace Orvane.Shell;

public enum UseSingleGameAdvancedSettingsContext { NONE, READ_ONLY }

/// <summary>A switch for each module and special rule of the single game being prepared.</summary>
public sealed partial class SingleGameAdvancedSettings : MainMenuWindowTemplate
{
    public const string UseSingleGameAdvancedSettingsContextParamKey = "SGAS_Context";

    private readonly List<(Toggle Toggle, Image Icon, Option Option)> allTogglesList = [];
    private readonly Button btnResetAll = Kit.SecondaryButton("LKey_Reset Settings");

    public SingleGameAdvancedSettings()
    {
        buildWindow("LKey_Game Rules", "LKey_Single Game Settings", 1560, null,
            Kit.Row(
                Kit.Section("LKey_Advancement Cards", Cards.Select(createToggle)).Width(492),
                Kit.Section("LKey_Minions", Kit.Grid(2, Minions.Select(createToggle)).AlignItems(Align.TopLeft)).Width(492),
                Kit.Section("LKey_Village Modules", Village.Select(createToggle)).Width(492)).Gap(Theme.GapWide).StretchItems(),
            Kit.Section("LKey_Special Rules", SpecialRules.Select(createToggle)).Gap(0));
        Actions?.With(btnResetAll.OnClick(OnResetSettingsButtonClicked));
    }

    /// <summary>
    /// Reading this has a side effect: if no settings exist yet, the preferred ones are stored as
    /// those of the new game.
    /// </summary>
    private static NewSingleGameData Rules => NewGameData.Instance.NewSingleGameData ??= GlobalPrefs.PrefferedSingleGameData;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        refreshControlsState();
    }

    private Toggle createToggle(Option option)
    {
        var (toggle, icon) = (Kit.Toggle(option.Key).Named(option.Key), Kit.Icon());
        toggle.Content().AddChild(icon).Node.SiblingIndex = 1;
        // All toggles are refreshed, not just this one, so a Set that also alters another option
        // still shows correctly.
        toggle.Changed += on =>
        {
            option.Set(on);
            refreshControlsState();
        };
        allTogglesList.Add((toggle, icon, option));
        return toggle;
    }

    private void refreshControlsState()
    {
        // Only READ_ONLY locks the window. Missing parameters, a missing key and NONE all leave it
        // editable.
        var editable = showParameters?.GetValueOrDefault(UseSingleGameAdvancedSettingsContextParamKey)
            is not UseSingleGameAdvancedSettingsContext.READ_ONLY;
        btnResetAll.SetActive(editable);
        foreach (var (toggle, icon, option) in allTogglesList)
        {
            // Set silently, because a Changed event here would write the option again and re-enter
            // this method.
            toggle.SetSilently(option.IsOn());
            (toggle.Interactable, icon.Sprite) = (editable, Kit.Sprite(option.Icon));
        }
    }

    private void OnResetSettingsButtonClicked()
    {
        // A reset returns to the preferred settings, and the toggles must then be read again from
        // the new object.
        NewGameData.Instance.NewSingleGameData = GlobalPrefs.PrefferedSingleGameData;
        refreshControlsState();
    }
}
