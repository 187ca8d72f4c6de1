/*
 * Holds the current platform's helper and a few fixed platform switches. Permission checks also
 * run their routines on this instance, so they can outlast the scene that asked.
 */
namespace Orvane.Services;

/// <summary>Owns the services of the platform the game runs on.</summary>
public sealed class PlatformHelper : SingleInstance<PlatformHelper>
{
    public static bool IsPlatformHelperInstanceActive => HasInstance;
    public static bool WebReferersOn => true;
    public static bool CrossPromotionAllowed => true;
    public static bool ExitButtonRequired => true;

    /// <summary>
    /// Set from construction on; only code in this assembly can replace it.
    /// </summary>
    public PlatformHelperBase CurrentPlatform { get; internal set; } = new DefaultPlatformHelper();

    public bool IsCurrentPlatformHelperIntilialized => CurrentPlatform is not null;

    protected override void SetUp() => Node.Name = "Platform Helper";
}
