namespace Orvane.Shell;

/// <summary>Opens a link in the service's own app, or in the browser when no app takes over.</summary>
public sealed class AppLinkOpener : Component
{
    private const float AppStartTime = 0.35f;

    private bool appPauseDetected;

    /// <summary>Makes the button open the link, or hides it when there is no address.</summary>
    public Button Bind(Button button, string? webLink, string? appLink = null) =>
        button.SetActive(PlatformHelper.WebReferersOn && !string.IsNullOrEmpty(webLink)).OnClick(() => Open(webLink, appLink));

    public void Open(string? webLink, string? appLink = null) => StartRoutine(openLinkInAppOrBrowser(webLink, appLink));

    protected override void OnAppPaused(bool paused) => appPauseDetected |= paused;

    private IEnumerator openLinkInAppOrBrowser(string? webLink, string? appLink)
    {
        appPauseDetected = false;
        if (!string.IsNullOrEmpty(appLink))
        {
            WebOpener.OpenUrl(appLink);
            yield return Wait.Seconds(AppStartTime);
        }

        if (!appPauseDetected) WebOpener.OpenUrl(webLink);
    }
}
