/*
 * Looks for names and values that lead to no sprite, and returns a sentence for each. Names
 * gathered from source code, texts and catalogues are put to SpritesManager.Find, while the
 * manager's methods that compose names themselves are called with combinations of enum values and
 * judged by a null result. Faults starts the headless host, then walks both tables once for each
 * value of the influence icon preference. It ends with the rulebook picture files, which are
 * looked for on disk by language.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Orvane.Assets;
using Orvane.Engine;
using Orvane.Logic;
using Orvane.Query;
using Orvane.Services;

namespace Orvane.Tool;

/// <summary>Every sprite that the game can ask for exists and can be read, and each language has its pictures of the interface.</summary>
internal sealed class SpritesCheck : ILintCheck
{
    /// <summary>
    /// Serves as the two passes of Faults and as the last factor of many lookups. With makes pairs,
    /// so a third factor nests them: in Workers.With(Charters).With(Both) the worker is
    /// x.Item1.Item1, the charter x.Item1.Item2 and the flag x.Item2.
    /// </summary>
    private static readonly bool[] Both = [false, true];

    private static SpritesManager Sprites => SpritesManager.Instance;
    private static IEnumerable<CharterType> Charters => Members.Of<CharterType>();
    private static IEnumerable<WorkerType> Workers => Members.Of(WorkerType.NoType);
    private static IEnumerable<PlayerType> Players => Members.Of(PlayerType.AITest, PlayerType.Automa);

    /// <summary>One row for each family of names that may lie in any atlas.</summary>
    private static IEnumerable<string?>[] NameFamilies =>
    [
        SourceCode.Literals("(ic|btn|img|Img|Bg|cb)_").Where(name => !name.EndsWith('_')),
        SourceCode.FirstArguments(@"Kit\.(Icon|Picture|Sprite|IconButton)|GetSpriteFrom\w+Atlas|GetSpriteForRulebook|Icons?"),
        BuiltInTexts.Entries("English").SelectMany(entry => Regex.Matches(entry.Text, "<icon=([^>]+)>"))
            .Select(icon => icon.Groups[1].Value),
        Catalogues.Rulebook.Select(node => node.SpriteName),
        JsonCreator.GetAllCards().Select(PictureOf),
        Catalogues.Cards<RuleChronicleCard>().SelectMany(card => card.AdditionalDescriptionKeys).Select(line => line.Item2),
        Charters.Select(Sprites.GetColorblindSpriteNameForCharterType),
    ];

    /// <summary>One row for each lookup that composes its own names.</summary>
    private static IEnumerable<string>[] Lookups =>
    [
        Each(Members.Of<ResourceType>().With(Both), x => Sprites.GetSpriteForResourceType(x.Item1, flat: x.Item2)),
        Each(Workers.With(Charters).With(Both), x => Sprites.GetSpriteForWorkerType(x.Item1.Item1, x.Item1.Item2, flat: x.Item2)),
        Each(Workers.With(Charters), x => Sprites.GetSpriteForWorkerTypeFromGameplayAtlas(x.Item1, x.Item2)),
        Each(Workers.With(Both), x => Sprites.GetGlowForWorkerType(x.Item1, flat: x.Item2)),
        Each(Charters.With(Both), x => Sprites.GetCharterIconSprite(x.Item1, withWhiteBackground: x.Item2)),
        Each(Charters, Sprites.GetCrateSpriteForCharterType),
        Each(Enum.GetValues<CardType>(), Sprites.GetCardIconSpriteSmall),
        Each(Enum.GetValues<CardType>(), Sprites.GetCardIconSpriteBig),
        Each([CardType.BuildingAdvancementCard], Sprites.GetCardCostIconSpriteSmall),
        Each(Players, type => Sprites.GetPlayerTypeIconSprite(type)),
        Each(Players, Sprites.GetPlayerTypeIconInCricleSprite),
        Each(Enumerable.Range(0, 10).With(Enum.GetValues<SpritesManager.NumberSpriteColor>()), x =>
            Sprites.GetNumberSprite(x.Item1, x.Item2)),
        Each(SpritesManager.TemporaryRules, Sprites.GetModificationTemporaryRuleIconSprite),
        Each(Catalogues.Cards<StoryCardWithImage>().Select(card => (card.ImageName, card.AtlasName)).Where(x => x.ImageName != ""),
            x => Sprites.GetSprite(x.ImageName, x.AtlasName)),
    ];

    public IEnumerable<string> Faults(IReadOnlyList<string> languages)
    {
        // The host is disposed when the method returns. AddRange runs the lazy queries before
        // that, so returning a query in place of the list would move the lookups past the host's
        // end.
        using var host = Headless.Start();
        List<string> faults = [];
        // Both tables are properties that build their rows anew when read, so the second pass asks
        // again under the other preference instead of reusing the first answers.
        foreach (var original in Both)
        {
            GlobalPrefs.OriginalInfluenceIconPreffered = original;
            // Null and empty names are passed over, which lets PictureOf answer null for a card
            // that needs no picture.
            faults.AddRange(NameFamilies.SelectMany(names => names)
                .Where(name => !string.IsNullOrEmpty(name) && SpritesManager.Find(name) is null)
                .Select(name => $"The sprite \"{name}\" is missing."));
            faults.AddRange(Lookups.SelectMany(missing => missing));
        }

        faults.AddRange(from language in languages
                        from picture in RulebookPicturesCommand.Pictures
                        where !File.Exists(RulebookPicturesCommand.PathOf(picture, language))
                        select $"The {language} rulebook has no picture {picture.File} of its own; run ./tool.sh rulebook-pictures.");

        return faults;
    }

    /// <summary>
    /// The card's name in the atlas, or null where none is expected. The spaces and the mixed case
    /// are part of the names: persona 375 gives "img_ PersonaCard_375", while persona 374 gives
    /// null. Companions need an arm of their own because their sprites say
    /// "CompanionsAdvancementCard", which is not the enum's name.
    /// </summary>
    private static string? PictureOf(BaseCard card) => card.ToCardType() switch
    {
        // The loyal and the rebel founders wear the faces of the founders.
        CardType.PersonaCard when card.Id is (>= 369 and <= 374) or (>= 393 and <= 398) => null,
        CardType.PersonaCard => $"img_ PersonaCard_{card.Id}",
        CardType.ItemAdvancementCard => $"Img_ ItemAdvancementCard_{card.Id}",
        CardType.CompanionCard => $"Img_CompanionsAdvancementCard_{card.Id}",
        CardType.AssistantAdvancementCard or CardType.FriendAdvancementCard or CardType.GuestAdvancementCard
            or CardType.TreasureAdvancementCard => $"Img_{card.ToCardType()}_{card.Id}",
        _ => null,
    };

    /// <summary>
    /// Keeps the values whose lookup returns null. The compiler fills in call with the source text
    /// of the lookUp argument, so callers leave it out and the message names the very expression
    /// that failed.
    /// </summary>
    private static IEnumerable<string> Each<T>(
        IEnumerable<T> values, Func<T, Sprite?> lookUp, [CallerArgumentExpression(nameof(lookUp))] string call = "") =>
        values.Where(value => lookUp(value) is null).Select(value => $"There is no sprite for {value} in {call}.");
}
