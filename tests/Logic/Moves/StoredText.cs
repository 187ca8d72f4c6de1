namespace Orvane.Logic.Tests;

/// <summary>Checks on the stored texts of moves and their records.</summary>
static class StoredText
{
    /// <summary>The object writes exactly this text, which reads back, by its class key alone, to the same class and text.</summary>
    public static void RoundTrips<T>(T value, string text) where T : IJsonCustomSerializable
    {
        Assert.Equal(text, value.ToJson());

        var read = text.fromString2Object<T>();
        Assert.IsType(value.GetType(), read);
        Assert.Equal(text, read.ToJson());
    }

    /// <summary>Reads a text of class <typeparamref name="T"/> that holds only the given fields, as an old save may.</summary>
    public static T Read<T>(string fields) => $"{{\"classKey\":\"{typeof(T).FullName}\",{fields}}}".fromString2Object<T>();
}
