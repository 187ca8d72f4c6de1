namespace Orvane.Services;

/// <summary>Which platform this is, and the links to the store and the maker. A link is none while its host is not set.</summary>
public static class PlatformVerifier
{
    /// <summary>The store that servers are told about. The predicates below answer for the real machine instead.</summary>
    public const PlatformType CurrentPlatformType = PlatformType.GooglePlay;

    public const string PlatformName = "GooglePlay";

    public enum PlatformType
    {
        Unknown, iOS, GooglePlay, Amazon, WindowsStore, Steam, MacAppStore, SamsungApps, NintendoSwitch, Xbox,
        PlayTable
    }

    public static bool IsCurrentPlatform(PlatformType platform) => platform == CurrentPlatformType && IsCurrentPlatformAnyAndroidPlatform();

    public static bool IsCurrentPlatformAnyAndroidPlatform() => OperatingSystem.IsAndroid();

    public static bool IsCurrentPlatformAnyConsolePlatform() => !IsMobilePlatform() && !IsStandalonePlatform();

    public static bool IsMobilePlatform() => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    public static bool IsStandalonePlatform() => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || OperatingSystem.IsLinux();

    public static string GetUTMLinkContent() => $"utm_source=Crosspromo&utm_medium=app&utm_campaign={PlatformName}&utm_content=Gildmoor";

    /// <summary>The store page of any of the maker's games.</summary>
    public static string? GetStoreURL(string packageId) => Settings.Store.IsSet
        ? $"{Settings.Store.Value.TrimEnd('/')}/store/apps/details?id={Uri.EscapeDataString(packageId)}&{GetUTMLinkContent()}"
        : null;

    public static string? GetAppStoreURL() => GetGildmoorStoreURL();

    public static string? GetGildmoorStoreURL() => GetStoreURL("com.orvane.gildmoor");

    public static string? GetLandingPageURL() => Settings.ServerUrl("gildmoor?" + GetUTMLinkContent());

    public static string? GetOrvaneHomeURL() => Settings.ServerUrl("?" + GetUTMLinkContent());
}
