namespace Orvane.Server;

/// <summary>
/// Files and folders for the server's owner alone. The data folder may be one that an operator made readable by everybody,
/// and what lies in it holds reset links, players' reports and the keys of tokens.
/// </summary>
internal static class OwnerOnly
{
    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
        FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Makes the folder, or closes one that exists to everybody else, since an earlier server left its own open.</summary>
    public static DirectoryInfo Folder(string path)
    {
        if (File.Exists(path))
        {
            throw new IOException($"{path} is a file, where the server keeps a folder: move the file away, or give another data folder"
                + " with --data-dir.");
        }

        var folder = Made(path);
        if (!OperatingSystem.IsWindows() && folder.UnixFileMode != FolderMode)
        {
            folder.UnixFileMode = FolderMode;
        }

        return folder;
    }

    /// <summary>Makes the folder for its owner alone if it is not there, and leaves one that is as it is.</summary>
    public static DirectoryInfo Made(string path) =>
        OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, FolderMode);

    /// <summary>
    /// Closes the data folder to everybody else once the server has written in it, as an operator may have made it readable by
    /// all, unless it holds what is not the server's: a folder shared with other programs or users stays as it is, and is refused
    /// while it is open to them.
    /// </summary>
    /// <exception cref="RefusedFolder">The folder is open to others and holds what is not the server's.</exception>
    public static void CloseDataFolder(string path)
    {
        if (OperatingSystem.IsWindows() || File.GetUnixFileMode(path) == FolderMode)
        {
            return;
        }

        var foreign = Directory.EnumerateFileSystemEntries(path).Select(Path.GetFileName).OfType<string>()
            .Where(name => !OwnEntries.Contains(name) && !name.StartsWith(".written-", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).ToList();
        if (foreign.Count == 0)
        {
            File.SetUnixFileMode(path, FolderMode);
        }
        else if ((File.GetUnixFileMode(path) & OpenToOthers) != 0)
        {
            var named = string.Join(", ", foreign.Take(3)) + (foreign.Count > 3 ? $" and {foreign.Count - 3} more" : "");
            throw new RefusedFolder($"its data folder {path} is open to other users and holds what is not the server's ({named}), which"
                + $" it leaves as it is: give the server a folder of its own with --data-dir, or close this one with chmod 700 {path}.");
        }
    }

    /// <summary>What the server keeps in its data folder, besides the files that it writes to try the folder.</summary>
    private static readonly HashSet<string> OwnEntries =
    [
        "gildmoor.db", "gildmoor.db-wal", "gildmoor.db-shm", "gildmoor.db-journal", "keys", "outbox", "reports", StartLog.FileName,
        FolderLock.FileName, SettingsReader.FileName,
    ];

    private const UnixFileMode OpenToOthers = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>
    /// Closes a folder that is there, and every file in it, to everybody else: an earlier server left its own and what it wrote
    /// in them readable by all.
    /// </summary>
    public static void CloseFolder(string path)
    {
        if (Directory.Exists(path))
        {
            Array.ForEach(Directory.GetFiles(Folder(path).FullName), Close);
        }
    }

    /// <summary>Closes a file to everybody else, if it is there.</summary>
    public static void Close(string path)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(path) && File.GetUnixFileMode(path) != FileMode)
        {
            File.SetUnixFileMode(path, FileMode);
        }
    }

    /// <summary>Creates a file, which must not exist.</summary>
    public static FileStream Create(string path) => new(path, Options(System.IO.FileMode.CreateNew, FileAccess.Write, FileShare.Read));

    /// <summary>Opens a file, creating it if it is not there.</summary>
    public static FileStream Open(string path, FileShare share) =>
        new(path, Options(System.IO.FileMode.OpenOrCreate, FileAccess.ReadWrite, share));

    private static FileStreamOptions Options(System.IO.FileMode mode, FileAccess access, FileShare share)
    {
        // Windows throws at the setter of the mode, whatever the value.
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
        }

        return options;
    }
}

/// <summary>A data folder that the server will not use, told in one line; nothing was written in it.</summary>
internal sealed class RefusedFolder(string message, Exception? cause = null) : IOException(message, cause);
