namespace Orvane.Logic;

/// <summary>A generated resource: its path from the root of the repository, and what it holds.</summary>
public sealed record ContentFile(string Path, IJsonCustomSerializable Content)
{
    /// <summary>The files that the game reads.</summary>
    public static IReadOnlyList<ContentFile> Shipped => [JsonCreator.AllCardsFile, JsonCreator.BuildingsFile, RulebookCreator.RulebookFile];

    public string Text => Content.ToJson();
}
