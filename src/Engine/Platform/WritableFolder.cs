namespace Orvane.Engine;

/// <summary>
/// A folder that a program keeps its data in: made if it is missing, and tried with a file written and dropped, so that a folder
/// that cannot be used is found at the start, named, rather than at the first save. The game and the server both build this file.
/// </summary>
internal static class WritableFolder
{
    /// <summary>The full path of the folder that <paramref name="make"/> makes, once a file could be written in it; null, with
    /// the reason, when it cannot be made or written.</summary>
    public static string? Make(string path, Func<string, DirectoryInfo> make, out Exception? failure)
    {
        try
        {
            var folder = make(path).FullName;
            using (new FileStream(Path.Combine(folder, $".written-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1,
                FileOptions.DeleteOnClose))
            {
            }

            failure = null;
            return folder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            failure = error;
            return null;
        }
    }
}
