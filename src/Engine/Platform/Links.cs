namespace Orvane.Engine;

/// <summary>Opens addresses outside the game.</summary>
public static class Links
{
    internal static Func<string, bool>? Opener { get; set; }

    /// <summary>The address last opened, or that would have been where there is no browser.</summary>
    public static string? LastOpened { get; internal set; }

    /// <summary>
    /// Some addresses come from a server, so only web and mail links are handed to the system: any other could run a program.
    /// </summary>
    public static bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"\"{url}\" is not a link that can be opened.");
            return false;
        }

        LastOpened = address.AbsoluteUri;
        return Opener?.Invoke(LastOpened) ?? true;
    }
}
