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

    /// <summary>Makes the folder if it is not there, and leaves one that is as it is.</summary>
    private static DirectoryInfo Made(string path) =>
        OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, FolderMode);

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
