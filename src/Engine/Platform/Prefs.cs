using System.Globalization;
using System.Text.Json;

namespace Orvane.Engine;

/// <summary>Small values that outlast a run. They reach the disk on <see cref="Save"/> and when the application pauses or quits.</summary>
public static class Prefs
{
    internal const string FileName = "preferences.json";

    private static readonly Lock Gate = new();
    private static Dictionary<string, string> values = [];
    private static Dictionary<string, Func<string>> later = [];
    private static string? path;
    private static bool dirty;

    public static bool HasKey(string key) => Get(key) is not null;

    public static string GetString(string key, string fallback = "") => Get(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value)
    {
        lock (Gate)
        {
            later.Remove(key);
            dirty |= Get(key) != value;
            values[key] = value;
        }
    }

    /// <summary>
    /// Stores a value that is costly to write out: it is asked for its text only when the key is read or the store is saved, and
    /// then as it stands. A later write or delete of the key replaces it unasked.
    /// </summary>
    public static void SetStringLater(string key, Func<string> value)
    {
        lock (Gate)
        {
            later[key] = value;
        }
    }

    public static void DeleteKey(string key)
    {
        lock (Gate)
        {
            later.Remove(key);
            dirty |= values.Remove(key);
        }
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            later.Clear();
            dirty |= values.Count > 0;
            values.Clear();
        }
    }

    /// <summary>Writes what has changed. A failure is logged, and the next call tries again.</summary>
    public static bool Save()
    {
        lock (Gate)
        {
            try
            {
                WriteOutLater();
                if (dirty && path is not null)
                {
                    AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values));
                    dirty = false;
                }

                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The preferences cannot be saved. {error.Message}");
                return false;
            }
        }
    }

    /// <summary>Reads the store of a data folder; with none, it lives in memory alone.</summary>
    internal static void Open(string? folder)
    {
        lock (Gate)
        {
            (values, later, dirty, path) = ([], [], false, folder is null ? null : Path.Combine(folder, FileName));
            try
            {
                if (File.Exists(path))
                {
                    values = ReadOrSetAside(path);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The file may be sound, so it must not be overwritten with defaults.
                Log.Warning($"The preferences cannot be read, and changes will not be kept. {error.Message}");
                path = null;
            }
        }
    }

    private static Dictionary<string, string> ReadOrSetAside(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file)) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            File.Move(file, file + ".damaged", overwrite: true);
            Log.Warning("The preferences were damaged and have been set aside.");
            return [];
        }
    }

    private static string? Get(string key)
    {
        lock (Gate)
        {
            if (later.Remove(key, out var value))
            {
                SetString(key, value());
            }

            return values.GetValueOrDefault(key);
        }
    }

    private static void WriteOutLater()
    {
        foreach (var key in later.Keys.ToList())
        {
            Get(key);
        }
    }

    private static T Parse<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(Get(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
