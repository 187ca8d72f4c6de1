namespace Orvane.Services;

/// <summary>Opens addresses in the player's browser.</summary>
public static class WebOpener
{
    public static void OpenUrl(string? url) => Links.Open(url);
}
