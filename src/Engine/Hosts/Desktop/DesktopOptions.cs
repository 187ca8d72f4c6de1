namespace Orvane.Engine;

/// <summary>How the desktop host is to start.</summary>
public sealed record DesktopOptions(string Title)
{
    /// <summary>None for the user's own application data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>None for a size that suits the display.</summary>
    public (int Width, int Height)? Size { get; init; }

    public bool Software { get; init; }

    /// <summary>Takes OpenGL even where it is only emulated on the processor, and our own drawing there is faster.</summary>
    public bool AnyOpenGl { get; init; }

    /// <summary>The resource path of the window's icon.</summary>
    public string? Icon { get; init; }

    /// <inheritdoc cref="IHost.OwnsProcess"/>
    public bool OwnsProcess { get; init; }
}

/// <summary>The host cannot start on this machine; the message says why in one line.</summary>
public sealed class HostException(string message) : Exception(message);
