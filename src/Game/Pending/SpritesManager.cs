/*
 * Finds sprites through one shared instance.
 */
namespace Orvane.Services;

public sealed class SpritesManager
{
    public static SpritesManager Instance { get; } = new();

    /// <summary>
    /// The name goes to Kit.Sprite as it is, and the result may be null, so callers must check it.
    /// </summary>
    public Sprite? GetSpriteFromUIAtlas(string spriteName, bool ensurePrefferedIcon) => Kit.Sprite(spriteName);

    public Sprite? GetSpriteForResourceType(ResourceType type, bool flat, bool permanentLoose, bool cardCost) => throw new NotImplementedException();

    public Sprite? GetSpriteForWorkerType(WorkerType type, CharterType charter, bool flat) => throw new NotImplementedException();
}
