using System.Collections.Concurrent;

namespace Orvane.Services;

/// <summary>Finds the picture of a game value by its naming rule. A picture that is missing gives none.</summary>
public sealed partial class SpritesManager : SingleInstance<SpritesManager>
{
    public const string UIAtlasName = "UI";
    public const string GameplayAtlasName = "Gameplay";
    public const string CardsAtlasName = "Cards";
    public const string GuidepostAlphaAtlasName = "Guidepost Alpha";
    public const string GuidepostNoAlphaAtlasName = "Guidepost No Alpha";
    public const string GuidepostBigBackgroundsAtlasName = "Guidepost Big Backgrounds";
    public const string RulebookSpecificAtlasName = "Rulebook";
    public const string CrosspromotionAtlasName = "CrossPromotion";
    public const string PopupsOnlyAtlasName = "Popups Only";

    private static readonly string[] AllAtlases =
    [
        UIAtlasName, GameplayAtlasName, CardsAtlasName, GuidepostAlphaAtlasName, GuidepostNoAlphaAtlasName, PopupsOnlyAtlasName,
        RulebookSpecificAtlasName, GuidepostBigBackgroundsAtlasName, CrosspromotionAtlasName,
    ];

    /// <summary>The sprite from whichever atlas has it, in the version the player prefers. It needs no scene.</summary>
    public static Sprite? Find(string? spriteName) => First(spriteName, true, AllAtlases);

    public Atlas? GetSpriteAtlas(string? atlasName) => AtlasOf(atlasName);

    public Sprite? GetSprite(string? spriteName, string atlasName) => First(spriteName, false, atlasName);

    public Sprite? GetSpriteFromUIAtlas(string? spriteName, bool ensurePrefferedIcon = false) =>
        First(spriteName, ensurePrefferedIcon, UIAtlasName);

    /// <summary>
    /// A picture of the rulebook. Its pictures of the interface show the language in use: the rulebook's atlas holds them in English,
    /// and each other language has its own in a folder of that atlas named after it, which is looked in first.
    /// </summary>
    public Sprite? GetSpriteForRulebook(string? spriteName, bool ensurePrefferedIcon = false) =>
        Localization.language is var language && language != Localization.defaultLanguage
            ? First(spriteName, ensurePrefferedIcon, $"{RulebookSpecificAtlasName}/{language}", UIAtlasName, RulebookSpecificAtlasName)
            : First(spriteName, ensurePrefferedIcon, UIAtlasName, RulebookSpecificAtlasName);

    public Sprite? GetSpriteFromAnyGuidepostAtlas(string? spriteName, bool ensurePrefferedIcon = false) =>
        First(spriteName, ensurePrefferedIcon, GuidepostAlphaAtlasName, GuidepostNoAlphaAtlasName, GuidepostBigBackgroundsAtlasName);

    public Sprite? GetSpriteFromAnyAtlas(string? spriteName, bool ensurePrefferedIcon = false) =>
        First(spriteName, ensurePrefferedIcon, AllAtlases);

    public string GetPrefferedVersionSpriteName(string spriteName) => Preferred(spriteName);

    [Template("Atlases/SpritesManager")]
    private static SpritesManager Create() => new();

    private static string Preferred(string name) =>
        name is "ic_allinone" or "ic_InfluenceToken" or "ic_InfluenceTokenLoss" or "ic_temprule6"
            && GlobalPrefs.OriginalInfluenceIconPreffered
            ? name + "_old"
            : name;

    // Views look their icons up in every frame; the atlas's path is made once.
    private static readonly ConcurrentDictionary<string, string> AtlasPaths = [];

    private static Atlas? AtlasOf(string? name) =>
        string.IsNullOrEmpty(name) ? null : Resources.Atlas(AtlasPaths.GetOrAdd(name, static atlas => "Atlases/" + atlas));

    private static Sprite? Icon(string name) => First(name, false, UIAtlasName);

    private static Sprite? First(string? name, bool preferred, params ReadOnlySpan<string> atlases)
    {
        if (string.IsNullOrEmpty(name)) return null;
        foreach (var atlas in atlases)
        {
            if (AtlasOf(atlas)?.Get(preferred ? Preferred(name) : name) is { } sprite) return sprite;
        }

        return null;
    }
}
