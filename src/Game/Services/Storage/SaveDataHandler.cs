using System.Text;

namespace Orvane.Services;

/// <summary>
/// The one storage back end. A write replaces its file whole or not at all, and its errors reach the caller. A read waits for the
/// files still being written in the background, so that it finds the newest.
/// </summary>
public static partial class SaveDataHandler
{
    public static string GetAppDataPath() => App.DataFolder + "/";

    public static string GetPathForFile(string fileName) => GetAppDataPath() + fileName;

    public static void SaveStringToFile(string? stringToSave, string? pathToFile) =>
        SaveBytesArrayToBuffer(Encoding.UTF8.GetBytes(stringToSave ?? ""), pathToFile);

    public static string LoadStringFromFile(string? pathToFile)
    {
        FileWriter.Wait();
        return File.Exists(pathToFile) ? File.ReadAllText(pathToFile) : "";
    }

    public static void SaveBytesArrayToBuffer(byte[]? bytesArray, string? pathToFile)
    {
        if (bytesArray is { Length: > 0 } && !string.IsNullOrEmpty(pathToFile)) AtomicFile.Write(pathToFile, bytesArray);
    }

    public static byte[]? LoadBytesArrayFromFile(string? pathToFile, out FileOperationResult operationResult)
    {
        operationResult = FileOperationResult.NOT_SPECIFIED_ERROR;
        if (string.IsNullOrEmpty(pathToFile)) return null;
        FileWriter.Wait();
        if (!File.Exists(pathToFile))
        {
            operationResult = FileOperationResult.FILE_NOT_EXISTS;
            return null;
        }

        try
        {
            var bytes = File.ReadAllBytes(pathToFile);
            operationResult = FileOperationResult.SUCCESS;
            return bytes;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            DebugLogger.LogError("Błąd przy odczycie tablicy bajtów z pliku. " + error.Message);
            return null;
        }
    }

    public static Sprite? LoadTextureFromFile(string? pathToFile) =>
        LoadBytesArrayFromFile(pathToFile, out _) is { } bytes ? Sprite.Decode(Path.GetFileName(pathToFile!), bytes) : null;

    public static void SaveTextureToFile(Sprite? texture, string? pathToFile) =>
        SaveBytesArrayToBuffer(texture?.EncodeJpeg(75), pathToFile);

    /// <summary>Whether the error is the disk's doing: it is full, read-only or otherwise unwilling.</summary>
    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Renames a file that cannot be understood, if there is one, so that the next write does not destroy it.</summary>
    internal static void SetAside(string path)
    {
        FileWriter.Wait();
        if (!File.Exists(path)) return;
        try
        {
            File.Move(path, $"{path}.{GlobalConsts.NowTimeInMilliseconds}.damaged");
            Log.Warning($"{Path.GetFileName(path)} was damaged and has been set aside.");
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Warning($"{Path.GetFileName(path)} is damaged and cannot be set aside. {error.Message}");
        }
    }
}
