using System.Collections.Frozen;
using System.Xml;

namespace Orvane.Engine;

/// <summary>The built-in content, by path without extension. What is missing or broken gives none and one line in the log.</summary>
public static class Resources
{
    private static readonly string[] TextExtensions = ["", ".json", ".txt", ".csv"];
    private static readonly string[] ImageExtensions = [".svg", ".png", ".jpg", ".jpeg"];
    private static readonly Lock Gate = new();
    private static readonly Dictionary<(Type, string), Lazy<object?>> Loaded = [];
    private static readonly HashSet<string> MissingPaths = [];
    private static FrozenSet<string> paths = [];

    public static ResourceSource Source
    {
        get;
        set
        {
            lock (Gate)
            {
                if (field != value)
                {
                    field = value;
                    paths = value.Paths.ToFrozenSet();
                    Loaded.Clear();
                    MissingPaths.Clear();
                }
            }
        }
    } = ResourceSource.Empty;

    /// <summary>Whether art is rasterised on the spot, so that a picture is complete the first time it is drawn.</summary>
    public static bool Synchronous { get; set; } = true;

    /// <summary>Whether art that has been asked for is still being rasterised.</summary>
    public static bool IsLoading => RasterCache.IsBusy;

    public static IReadOnlyCollection<string> Paths => paths;

    /// <summary>The paths that were asked for in vain.</summary>
    public static IReadOnlyCollection<string> Missing => MissingPaths;

    public static bool Exists(string path) => Find(path, [.. TextExtensions, .. ImageExtensions, ".score"]) is not null;

    public static string? Text(string path) => Load(path, () => Find(path, TextExtensions) is { } file ? ReadText(file) : null);

    public static Sprite? Sprite(string path) => Load(path, () => Find(path, ImageExtensions) switch
    {
        null => null,
        var file when file.EndsWith(".svg") => Engine.Sprite.FromSvg(Path.GetFileName(path), ReadText(file)),
        var file => Engine.Sprite.Decode(Path.GetFileName(path), ReadBytes(file)) ?? throw new FormatException("It is not an image."),
    });

    public static RigData? Rig(string path) =>
        Load(path, () => Find(path, [".svg"]) is { } file ? RigData.Parse(Path.GetFileName(path), ReadText(file)) : null);

    public static AudioClip? Clip(string path) => Load(path, () =>
        Find(path, [".score"]) is { } file && Score.Parse(ReadText(file)) is var score
            ? AudioClip.OfPcm(Path.GetFileName(path), (float)score.Seconds, 2, score.RenderPcm)
            : null);

    /// <summary>The sprites in the folder <paramref name="path"/>.</summary>
    public static Atlas? Atlas(string path) => Load(path, () =>
    {
        string[] files = [.. paths.Where(file => file.StartsWith(path + "/", StringComparison.Ordinal))];
        return files.Length > 0 ? new Atlas(path, files) : null;
    });

    /// <summary>Frees the rasterised art; whatever is still shown is rasterised again.</summary>
    public static void ReleaseUnused() => RasterCache.Trim(0);

    internal static string ReadText(string file)
    {
        using var reader = new StreamReader(Open(file));
        return reader.ReadToEnd();
    }

    private static byte[] ReadBytes(string file)
    {
        using var stream = Open(file);
        var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    private static Stream Open(string file) => Source.Open(file) ?? throw new IOException("It cannot be opened.");

    private static string? Find(string path, string[] extensions) =>
        extensions.Select(ending => path + ending).FirstOrDefault(paths.Contains);

    // Each file is read once, and files asked for on several threads are read at the same time: the gate guards the table alone.
    private static T? Load<T>(string path, Func<T?> load) where T : class
    {
        Lazy<object?> entry;
        lock (Gate)
        {
            if (!Loaded.TryGetValue((typeof(T), path), out entry!))
            {
                Loaded[(typeof(T), path)] = entry = new(() => Read(path, load));
            }
        }

        try
        {
            return (T?)entry.Value;
        }
        catch
        {
            // What was not foreseen is not remembered, so that the next call tries again, as it would have before.
            lock (Gate)
            {
                if (Loaded.TryGetValue((typeof(T), path), out var known) && known == entry)
                {
                    Loaded.Remove((typeof(T), path));
                }
            }

            throw;
        }
    }

    private static T? Read<T>(string path, Func<T?> load) where T : class
    {
        T? resource = null;
        var problem = "There is no such file.";
        try
        {
            resource = load();
        }
        catch (Exception error) when (error is IOException or XmlException or FormatException)
        {
            problem = error.Message;
        }

        if (resource is null)
        {
            lock (Gate)
            {
                MissingPaths.Add(path);
            }

            Log.Warning($"The resource \"{path}\" is not available. {problem}");
        }

        return resource;
    }
}
