/*
 * Saves and loads whole objects in two formats. An IJsonCustomSerializable writes its own JSON,
 * which ObjectStream wraps for a file or for a Base64 string, and Rebuild makes the object again
 * from that text. Other objects go through JsonSerializer, in a dictionary with one entry under
 * the class name. Content that cannot be understood is logged and loads as null.
 */
using System.Text.Json;

namespace Orvane.Services;

public static partial class SaveDataHandler
{
    private static readonly JsonSerializerOptions GraphOptions = new() { IncludeFields = true };

    /// <param name="later">The batch that writes the file in the background; without one it is written now.</param>
    public static void SaveSerializableObjectToFile(IJsonCustomSerializable? objectToSave, string? pathToFile, FileWriter? later = null)
    {
        if (objectToSave is not null && !string.IsNullOrEmpty(pathToFile))
        {
            // The stream lies in a pooled buffer that goes back to the pool when Write returns, so
            // it must be written or handed over inside this function. The length is returned only
            // because Write asks for a result.
            ObjectStream.Write(objectToSave, stream =>
            {
                if (later is null) AtomicFile.Write(pathToFile, stream);
                else later.Add(pathToFile, stream);
                return stream.Length;
            });
        }
    }

    /// <summary>
    /// A null path or a missing file gives null without a log. Only a malformed stream is caught
    /// here; a disk error while reading reaches the caller.
    /// </summary>
    public static T? LoadSerializableObjectFromFile<T>(string? pathToFile) where T : class, IJsonCustomSerializable
    {
        FileWriter.Wait();
        if (!File.Exists(pathToFile)) return null;
        try
        {
            return LoadObjectFromJSONString<T>(ObjectStream.Read(File.ReadAllBytes(pathToFile)));
        }
        catch (FormatException error)
        {
            DebugLogger.LogWarning("Bład deserializacji danych: " + error.Message);
            return null;
        }
    }

    public static T? LoadObjectFromJSONString<T>(string? json, bool removeSpecialCharacters = false)
        where T : class, IJsonCustomSerializable => string.IsNullOrEmpty(json)
        ? null
        : Rebuild<T>(json.GetShortJSON(), removeSpecialCharacters, "Błąd interpretacji JSON: ");

    /// <summary>The object as it is sent to other players: the bytes of its object file in Base64.</summary>
    public static string GetFormattedString<T>(T? objectToConvert) where T : class, IJsonCustomSerializable =>
        objectToConvert is null ? "" : ObjectStream.Write(objectToConvert, stream => Convert.ToBase64String(stream));

    /// <summary>
    /// The counterpart of GetFormattedString, whose empty string for a null object comes back as
    /// null.
    /// </summary>
    public static T? GetSerializableObjectFromFormatedString<T>(string? savedSerializableObject) where T : class, IJsonCustomSerializable
    {
        if (string.IsNullOrEmpty(savedSerializableObject)) return null;
        try
        {
            var text = ObjectStream.Read(Convert.FromBase64String(savedSerializableObject));
            return text == "" ? null : Rebuild<T>(text, repair: false, "Bład interpretacji zserializowanego JSON: ");
        }
        catch (FormatException error)
        {
            DebugLogger.LogError("Bład dekodowania zserializowanego JSON. " + error.Message);
            return null;
        }
    }

    /// <summary>Stores the public fields and properties of any plain record, under the name of its class.</summary>
    public static void SerializeToFile(object? objectToSerialize, string? pathToFile)
    {
        if (objectToSerialize is null) return;
        // Declared as object, the value is written by its runtime type. The key is that type's
        // name too, while LoadSerializedObject looks for the name of T, so T must be the very
        // class that was saved, and renaming the class cuts it off from older files.
        var graph = new Dictionary<string, object> { [objectToSerialize.GetType().Name] = objectToSerialize };
        SaveBytesArrayToBuffer(JsonSerializer.SerializeToUtf8Bytes(graph, GraphOptions), pathToFile);
    }

    public static T? LoadSerializedObject<T>(string? pathToFile) where T : class
    {
        if (LoadBytesArrayFromFile(pathToFile, out _) is not { } bytes) return null;
        try
        {
            // A file that holds another class, or just a JSON null, is thrown into the same
            // handler as malformed JSON.
            return JsonSerializer.Deserialize<Dictionary<string, T>>(bytes, GraphOptions)?.GetValueOrDefault(typeof(T).Name)
                ?? throw new JsonException($"It holds no {typeof(T).Name}.");
        }
        catch (JsonException error)
        {
            DebugLogger.LogError("Bład odczytu serializowanego obiektu z pliku. " + error.Message);
            return null;
        }
    }

    /// <summary>
    /// T needs a constructor that accepts the dictionary of fields. The text is tried at most
    /// twice: as it is, then repaired. With repair already true there is one try.
    /// </summary>
    private static T? Rebuild<T>(string text, bool repair, string failure) where T : class
    {
        // A T without such a constructor is an error in the program that no repair of the text can
        // cure, so MissingMethodException passes through. Activator wraps what the constructor
        // itself throws, hence GetBaseException for the log.
        try
        {
            // The splitter answers a malformed text with an empty dictionary, from which many classes would build a blank object.
            var dict = (repair ? text.GetShortJSON().GetRemoveSpecialCharactersFromJSON() : text).FromJsonToDictionary();
            return dict.Count > 0 ? (T?)Activator.CreateInstance(typeof(T), dict) : throw new FormatException("The text holds no fields.");
        }
        catch (Exception error) when (error is not MissingMethodException)
        {
            if (!repair) return Rebuild<T>(text, repair: true, failure);
            DebugLogger.LogError(failure + error.GetBaseException().Message);
            return null;
        }
    }
}
