/*
 * Compares the keys that code, cards, boards and enums ask for with the English entries, and
 * reports those without a text. Keys from KeyFamilies pass through GetModifiedKey first, so that
 * they have the form in which they are looked up. TextFamilies works from the other end: its
 * helpers return finished texts, and one that still contains "LKey_" gives away a missing key.
 * FormatCalls then supplies the formatting calls found in source, whose number of values must
 * equal what the English text takes.
 */
using System.Text.RegularExpressions;
using Orvane.Assets;
using Orvane.Logic;
using Orvane.Managers;
using Orvane.OnlineMultiplayer;
using Orvane.Query;
using Orvane.Services;
using static Orvane.Services.LocalizationHelper;

namespace Orvane.Tool;

/// <summary>Every key that the game can ask for has an English text, with the placeholders that its callers fill.</summary>
internal sealed class TextKeysCheck : ILintCheck
{
    /// <summary>
    /// FormatCalls looks for calls of these methods with a literal key and counts the values by
    /// their commas. In GetLocalizedStringWithFormatParams("LKey_A", x, f(1, 2)) the comma inside f
    /// is skipped, which leaves two values. A call with a bracketed list after a comma is left out,
    /// since the list would count as one value however many it holds.
    /// </summary>
    private const string Formatters = "GetLocalizedStringWithFormatParams|GetLocalizedStringsWithFormat";

    /// <summary>
    /// Alternatives of a regular expression for the methods whose first argument is a key. The
    /// formatters are among them, so a key used only for formatting is still looked for in English.
    /// A new method that takes a key first has to be added here to be covered.
    /// </summary>
    private const string KeyTakers = $@"{Formatters}|GetLocalized|GetDefaultLanguageTranlationForKey|GetLocalizedTextWithHyphen|SetKey|" +
        @"Kit\.(Label|Title|Heading|Caption|Window|Setting|Toggle|Tab|Field|(Primary|Secondary|Danger|Text)Button)";

    private static IEnumerable<CardType> PlayedKinds => Members.Of(CardType.AdvancementCard, CardType.KeptCard);

    /// <summary>One row for each family of keys, with or without their prefix.</summary>
    private static IEnumerable<string?>[] KeyFamilies =>
    [
        SourceCode.Literals("LKey_"),
        SourceCode.FirstArguments(KeyTakers),
        JsonCreator.GetAllCards().SelectMany(KeysOf),
        Catalogues.Rulebook.SelectMany(node =>
            node.CategoryReferences.Append(node.TitleLocalizationKey).Append(node.DescriptionLocalizationKey)),
        Catalogues.Cards<GuidepostResolutionCard>().SelectMany(card => card.TemporaryRules?.GetWhatsSet(false) ?? []),
        SpritesManager.TemporaryRules.SelectMany(rule => Enum.GetValues(rule).Cast<Enum>().Skip(1))
            .Select(variant => variant.ToLongString()),
        SavedBoardsManager.Instance.GetAllAvailableBoards().Select(board => board.BoardName),
        Members.Of<CardType>().Select(kind => $"{kind}"),
        Members.Of<CardType>().Select(GetCardCategoryNameLocalizationKeyForCardType),
        PlayedKinds.Select(GetStoryKeyForCardType),
        Members.Of<CharterType>().Select(GetCharterKeyForFriendDescription),
        Members.Of<GuidepostType>().Select(goal => $"{goal}"),
        Members.Of<ConfirmButtonTextType>().Select(GetConfirmButtonLocalizationKey),
        HintKeys.Steps,
    ];

    /// <summary>One row for each family whose keys stay inside a helper. A missing key shows in the text that comes back.</summary>
    private static IEnumerable<string>[] TextFamilies =>
    [
        Members.Of<ResourceType>().Select(GetLocalizedNameForResourceType),
        Members.Of(WorkerType.NoType).Select(LanguageManager.GetLocalizedWorkerName),
        Members.Of<CharterType>().Select(GetLocalizedDefaultCharterName),
        Members.Of<CharterType>().Select(charter => GetLocalizedCharacterNameForCharterType(charter)),
        Enum.GetValues<TimeLimitForMove>().Select(GetTimeLimitDescription),
        Members.Of<CharacterSelectionSettings>().Select(GetCharacterSelectionSettingsDescription),
        HintKeys.Refusals,
    ];

    /// <summary>
    /// A formatting call whose key has no English text is skipped in the second half, as there is
    /// nothing to count. A text with a broken placeholder counts as -1, which equals no number of
    /// values, so its calls are reported as well.
    /// </summary>
    public IEnumerable<string> Faults(IReadOnlyList<string> languages)
    {
        // Has to outlive the queries. The collection expression that is returned runs them to the
        // end before the host is disposed.
        using var host = Headless.Start();
        // ToDictionary throws on a repeated key, so the first entry of each key is kept;
        // TextQualityCheck reports the repetition.
        var english = BuiltInTexts.Entries("English").DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key, entry => entry.Text);
        return
        [
            .. KeyFamilies.SelectMany(keys => keys).Select(LanguageManager.GetModifiedKey)
                .Concat(TextFamilies.SelectMany(texts => texts).Where(text => text.Contains("LKey_")))
                .Where(key => key != "" && !english.ContainsKey(key)).Select(key => $"{key} has no English text."),
            .. from call in FormatCalls()
               where english.TryGetValue(call.Key, out var text) && TextQualityCheck.ArgumentCount(text) != call.Arguments
               select $"{call.Key} is given {call.Arguments} values, which its placeholders do not match.",
        ];
    }

    /// <summary>
    /// The first three arms list their keys by hand, so nothing else on those cards is examined.
    /// Other cards are read by reflection: a public property whose name ends in "Key" is picked up
    /// without a change here, and one that holds no string gives null.
    /// </summary>
    private static IEnumerable<string?> KeysOf(BaseCard card) => card switch
    {
        CrateAdvancementCard => [card.DescriptionKey],
        FriendAdvancementCard => [card.CardName],
        GuestAdvancementCard guest => [card.CardName, guest.GetAndDescriptionKey(), guest.GetOrDescriptionKey()],
        _ =>
        [
            card.CardName,
            .. card.GetType().GetProperties().Where(property => property.Name.EndsWith("Key"))
                .Select(property => property.GetValue(card) as string),
            .. (card as RuleChronicleCard)?.AdditionalDescriptionKeys.Select(line => line.Item1) ?? [],
            (card as GuidepostCard)?.GetTemporaryRuleLocalizationKey(),
        ],
    };

    // The balancing group counts only the commas that stand outside nested brackets and strings.
    private static IEnumerable<(string Key, int Arguments)> FormatCalls() => SourceCode
        .Matches($$"""\b({{Formatters}})\(\s*{{SourceCode.Literal()}}(?>"[^"\n]*"|(?<open>[(\[{])|(?<-open>[)\]}])|(?(open),|(?<comma>,))|[^()\[\]{},"])*\)""")
        .Where(call => !Regex.IsMatch(call.Value, @",\s*\["))
        .Select(call => (LanguageManager.GetModifiedKey(call.Groups["name"].Value), call.Groups["comma"].Captures.Count));
}
