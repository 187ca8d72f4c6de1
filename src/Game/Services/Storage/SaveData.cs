/*
 * Holds preferences in memory, in one dictionary for each type of value, and turns them into bytes
 * and back. Read and ToBytes must go through counts and entries in the same order, because nothing
 * in the bytes marks a type or a version.
 */
namespace Orvane.Services;

/// <summary>Our own preference store and its file: three counts, then the integers, floats and strings, each after its key.</summary>
internal sealed class SaveData
{
    public Dictionary<string, int> SavedInt { get; } = [];
    public Dictionary<string, float> SavedFloat { get; } = [];
    public Dictionary<string, string> SavedString { get; } = [];

    public static SaveData Read(byte[]? bytes)
    {
        var data = new SaveData();
        if (bytes is null) return data;

        using var reader = new BinaryReader(new MemoryStream(bytes));
        try
        {
            // A tuple is evaluated from left to right, so the counts are read in the order in
            // which ToBytes writes them.
            var (ints, floats, strings) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            while (ints-- > 0) data.SavedInt[reader.ReadString()] = reader.ReadInt32();
            while (floats-- > 0) data.SavedFloat[reader.ReadString()] = reader.ReadSingle();
            while (strings-- > 0) data.SavedString[reader.ReadString()] = reader.ReadString();
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            // Entries read before the break stay in the result; one whose value is missing is not
            // added.
            Log.Warning($"The preferences are cut short. {error.Message}");
        }

        return data;
    }

    public bool Remove(string key) => SavedInt.Remove(key) || SavedString.Remove(key) || SavedFloat.Remove(key);

    public byte[] ToBytes()
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(SavedInt.Count);
        writer.Write(SavedFloat.Count);
        writer.Write(SavedString.Count);
        // The dictionary settles T and so the overload of Write. A store holding just the integer
        // "ab" takes 19 bytes: 12 of counts, 3 of key and 4 of value.
        WriteAll(SavedInt, writer.Write);
        WriteAll(SavedFloat, writer.Write);
        WriteAll(SavedString, writer.Write);
        return stream.ToArray();

        void WriteAll<T>(Dictionary<string, T> entries, Action<T> write)
        {
            foreach (var (key, value) in entries)
            {
                writer.Write(key);
                write(value);
            }
        }
    }
}
