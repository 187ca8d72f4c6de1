/*
 * Carries a menu window through its life: OnCreated wires the buttons once, OnEnabled hooks up the
 * controller events at each enabling, and the ShowWindow and HideWindow coroutines fade it in and
 * out. Back, help and settings clicks end in a request to mainMenuNavigator, with previousWindow
 * deciding where back leads. The canvas group's Interactable flag is shared by the two coroutines
 * and settles what happens when a show and a hide overlap.
 */
namespace Orvane.Shell;

/// <summary>A screen of the menus, with one link back to where it was opened from.</summary>
public partial class MainMenuWindowTemplate : Component
{
    /// <summary>Null leads back to the main screen.</summary>
    public MainMenuWindowTemplate? previousWindow { get; protected set; }

    /// <summary>By default the navigator on the main camera, or else any in the scene.</summary>
    public MainMenuNavigator? mainMenuNavigator
    {
        // The fallbacks are looked up at each read and not stored, so only an assigned navigator
        // stays fixed.
        get => field ?? Camera.Main?.Node.Get<MainMenuNavigator>() ?? Scenes.Find<MainMenuNavigator>();
        set;
    }

    /// <summary>What the latest show was given; the enable step already sees it.</summary>
    protected Dictionary<string, object>? showParameters { get; set; }

    protected CanvasGroup windowCanvasGroup => Node.GetOrAdd<CanvasGroup>();

    public static IEnumerator ShowWindow(MainMenuWindowTemplate? windowToShow, Dictionary<string, object>? parameters = null)
    {
        if (windowToShow.OrNull() is { windowCanvasGroup: var group } window)
        {
            (window.showParameters, group.Interactable, group.BlocksPointer) = (parameters, true, true);
            // Activated first, because takeGamepadFocus counts a selection as this window's only
            // if the control is active. Focus is taken before the fade, so the keys need not wait
            // for it.
            window.SetActive(true).takeGamepadFocus();
            yield return TweenUI.FadeInCanvasGroup(group, AnimationsConsts.MainMenuWindowFadeAnimationDuration, window);
        }
    }

    public static IEnumerator HideWindow(MainMenuWindowTemplate? windowToHide)
    {
        if (windowToHide.OrNull() is { windowCanvasGroup: var group } window)
        {
            // Switched off before the fade, so that a window on its way out takes no clicks. A
            // ShowWindow during the fade sets the flag to true again, which the check after the
            // fade reads.
            group.Interactable = group.BlocksPointer = false;
            if (window.Node.IsActiveInScene)
            {
                yield return TweenUI.FadeOutCanvasGroup(group, AnimationsConsts.MainMenuWindowFadeAnimationDuration, window);
            }

            // Unless it was shown again in the meantime.
            if (!group.Interactable)
            {
                (group.Alpha, window.Node.Active) = (0, false);
            }
        }
    }

    public void SetPreviousWindow(MainMenuWindowTemplate? window) => previousWindow = window;

    public void BackToPreviousWindow() => (previousWindow == null ? backToMainMenu : (Action)(() => backToWindow(previousWindow)))();

    public void SwitchToHelpWindowWithDefaultKey() =>
        mainMenuNavigator?.SwitchToHelp(this, string.IsNullOrWhiteSpace(viewSpecificRuleLocalizationKey)
        ? null
        : new() { [MainMenuNavigator.RuleKeyParameter] = viewSpecificRuleLocalizationKey });

    public virtual void OnConfirmButtonClicked() { }

    public virtual void OnBackButtonClicked() => BackToPreviousWindow();

    public virtual void OnHelpButtonClicked() => SwitchToHelpWindowWithDefaultKey();

    public void OnSettingsButtonClicked() => switchToWindow(settingsWindow);

    protected override void OnCreated()
    {
        backButton?.Clicked += OnBackButtonClicked;
        confirmButton?.Clicked += OnConfirmButtonClicked;
        helpButton?.Clicked += OnHelpButtonClicked;
        // Read once, here: a settingsWindow assigned after this step does not bring the button up
        // by itself.
        settingsButton?.SetActive(settingsWindow != null).Clicked += OnSettingsButtonClicked;
        // A label already set by a subclass is kept. Inactive children are searched too, since
        // buildWindow leaves the window hidden.
        confirmButtonLocalization ??= confirmButton?.Node.GetInChildren<Localize>(includeInactive: true);
    }

    protected override void OnEnabled()
    {
        var input = ControllerInputManager.Instance;
        // Each subscription is paired with its removal, so that a window that has been hidden does
        // not answer the controller.
        WhileEnabled(() => input.OnButtonDown += onControllerButtonDown, () => input.OnButtonDown -= onControllerButtonDown);
        WhileEnabled(() => input.OnDirectionSelected += onDirectionSelected, () => input.OnDirectionSelected -= onDirectionSelected);
        AnalyticsHelper.LogMainMenuWindowEnter(Node.Name, showParameters);
        if (confirmButtonLocalization != null)
        {
            OnEnableConfirmButtonLocalizaiton();
        }
    }

    /// <summary>The place to set the confirm button's label.</summary>
    protected virtual void OnEnableConfirmButtonLocalizaiton() { }

    /// <summary>
    /// For example, if this window was opened from B and now switches to B, it forgets B, and its
    /// own back would then lead to the main screen.
    /// </summary>
    protected void switchToWindow(MainMenuWindowTemplate? targetWindow, Dictionary<string, object>? parameters = null)
    {
        // Two windows must never lead back to each other.
        previousWindow = targetWindow == previousWindow ? null : previousWindow;
        mainMenuNavigator?.SwitchFromWindowToWindow(this, targetWindow, parameters);
    }

    protected void switchToWindow(WindowToLoad windowToLoad, Dictionary<string, object>? parameters = null) =>
        mainMenuNavigator?.SwitchToWindow(windowToLoad, this, parameters);

    protected void backToMainMenu() => mainMenuNavigator?.SwitchToDefaultScreenFromWindow(this);

    protected void backToWindow(MainMenuWindowTemplate? targetWindow) => mainMenuNavigator?.BackFromWindowToWindow(this, targetWindow);
}
