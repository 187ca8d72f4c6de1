/*
 * Sends each preference call either to a store of our own or to Prefs, as UsingCustomPlayerPrefs
 * says at that moment. Own makes the choice: it is null when Prefs is to be used, and otherwise
 * reads the file on first use. Changes to our own store stay in memory until SavePlayerPrefs
 * writes them all.
 */
namespace Orvane.Services;

public static partial class SaveDataHandler
{
    private static SaveData? ownStore;

    /// <summary>
    /// After a stop, the next use with the flag set reads the file again, and changes not saved by
    /// then are gone.
    /// </summary>
    static SaveDataHandler() => App.OnStop(() => (ownStore, UsingCustomPlayerPrefs) = (null, false));

    /// <summary>Keeps the preferences in a file of our own, for platforms without a preference store.</summary>
    public static bool UsingCustomPlayerPrefs { get; set; }

    private static string OwnStorePath => GetPathForFile("PlayerPrefs.sf");

    /// <summary>
    /// A missing file still gives a store, an empty one, because SaveData.Read accepts null.
    /// </summary>
    private static SaveData? Own => UsingCustomPlayerPrefs ? ownStore ??= SaveData.Read(LoadBytesArrayFromFile(OwnStorePath, out _)) : null;

    /// <summary>
    /// With our own store, a missing key already gives the default here, so Prefs is not asked:
    /// GetInt("a", 7) on an empty store is 7, whatever Prefs holds.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        Own?.SavedInt.GetValueOrDefault(key, defaultValue) ?? Prefs.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) =>
        Own?.SavedFloat.GetValueOrDefault(key, defaultValue) ?? Prefs.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") =>
        Own?.SavedString.GetValueOrDefault(key, defaultValue) ?? Prefs.GetString(key, defaultValue);

    public static void SetInt(string key, int setValue) => Set(Own?.SavedInt, Prefs.SetInt, key, setValue);

    public static void SetFloat(string key, float setValue) => Set(Own?.SavedFloat, Prefs.SetFloat, key, setValue);

    public static void SetString(string key, string setValue) => Set(Own?.SavedString, Prefs.SetString, key, setValue);

    /// <summary>A text made only when the key is read or the preferences are saved; a store of our own takes it at once.</summary>
    public static void SetStringLater(string key, Func<string> setValue)
    {
        if (Own is { } own) own.SavedString[key] = setValue();
        else Prefs.SetStringLater(key, setValue);
    }

    public static void DeleteKey(string keyToDel)
    {
        if (Own is { } own) own.Remove(keyToDel);
        else Prefs.DeleteKey(keyToDel);
    }

    public static void DeleteAll()
    {
        // The new store is empty without reading the file, which keeps its old content until the
        // next SavePlayerPrefs.
        if (UsingCustomPlayerPrefs) ownStore = new();
        else Prefs.DeleteAll();
    }

    public static void SavePlayerPrefs()
    {
        if (ownStore is null)
        {
            DebugLogger.LogWarning("UWAGA wywołano zapis, bez wywołania wcześniej odczytu - " +
                "jeżeli wcześniej były zapisane jakieś dane w pliku, zostaną one utracone.");
        }

        if (Own is not { } own)
        {
            Prefs.Save();
            return;
        }

        SaveBytesArrayToBuffer(own.ToBytes(), OwnStorePath);
        DebugLogger.Log("Saved to " + OwnStorePath);
    }

    /// <summary>
    /// A null dictionary means that Own was null, so the value goes to Prefs.
    /// </summary>
    private static void Set<T>(Dictionary<string, T>? own, Action<string, T> platform, string key, T value)
    {
        if (own is null) platform(key, value);
        else own[key] = value;
    }
}
