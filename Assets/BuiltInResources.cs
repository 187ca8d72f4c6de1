namespace Orvane.Assets;

/// <summary>The files under <c>Assets/Resources</c>, by their relative path.</summary>
public static class BuiltInResources
{
    public static IReadOnlyList<string> Paths { get; } =
        [.. typeof(BuiltInResources).Assembly.GetManifestResourceNames().Order(StringComparer.Ordinal)];

    public static Stream? Open(string path) => typeof(BuiltInResources).Assembly.GetManifestResourceStream(path);
}
