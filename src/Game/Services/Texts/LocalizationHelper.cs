using System.Globalization;
using static Orvane.Services.LanguageManager;

namespace Orvane.Services;

/// <summary>The captions of the button that ends a set-up window.</summary>
public enum ConfirmButtonTextType { NoType, Confirm, Next, StartGame, CreateRoom }

/// <summary>Texts and keys for the values of the rules. Keys are composed from the names of enumeration members.</summary>
public static partial class LocalizationHelper
{
    /// <summary>Fills the key's text with the texts of further keys, up to the first blank one.</summary>
    public static string GetLocalizedStringsWithFormat(string? basicKey, params string?[]? paramKeys) => GetLocalizedStringWithFormatParams(
        basicKey, [.. (paramKeys ?? []).TakeWhile(key => !string.IsNullOrWhiteSpace(key)).Select(GetLocalized)]);

    /// <summary>Fills the key's text with numbers, names and texts that are already localized.</summary>
    public static string GetLocalizedStringWithFormatParams(string? basicKey, params object?[]? localizedParams) =>
        string.IsNullOrWhiteSpace(basicKey) ? ""
        : localizedParams is null or [] ? GetLocalized(basicKey)
        : Format(GetLocalized(basicKey), localizedParams);

    /// <summary>
    /// A date in the order and with the marks that the language writes, and the time of day after it, which every language here
    /// writes alike.
    /// </summary>
    public static string GetLocalizedDate(DateTime when, bool withTime = true)
    {
        var pattern = GetLocalized("LKey_Date Pattern");
        string date;
        try
        {
            date = when.ToString(pattern, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            // Texts can be downloaded; a broken pattern must not cost the date.
            Log.Error($"The date pattern \"{pattern}\" cannot be used.");
            date = when.ToString("d", CultureInfo.InvariantCulture);
        }

        return withTime ? $"{date} {when.ToString("HH:mm:ss", CultureInfo.InvariantCulture)}" : date;
    }

    public static string GetLocalizedTextWithHyphen(string key1, string key2) => GetLocalizedStringsWithFormat("Hyphen", key1, key2);

    public static string GetSubsetInSetCountText(int subsetCount, int setCount) =>
        GetLocalizedStringWithFormatParams("NumberSlashNumber", subsetCount, setCount);

    public static string GetLocalizedNameForAnyResourceType(ResourceType kinds) =>
        kinds.IsSingleKind() ? GetLocalizedNameForResourceType(kinds)
        : kinds.ContainsGood() ? GetLocalized("LKey_AnyResource")
        : kinds.ContainsMinion() ? GetLocalized("LKey_AnyMinion")
        : kinds.ContainsPeril() ? GetLocalized("LKey_AnyPeril")
        : "";

    public static string GetLocalizedNameForResourceType(ResourceType kind) => kind == ResourceType.NoType
        ? ""
        : GetLocalized(kind.IsMinion() ? GetBaseLocalizationKeyForMinionWorkerType(kind.ToWorkerType()) : $"{kind}");

    public static string GetBaseLocalizationKeyForMinionWorkerType(WorkerType workerType) => $"{workerType}".Replace("MinionWorker", "");

    public static string GetLocalizedDefaultCharterName(CharterType charterType) => GetLocalized($"{charterType}");

    public static string GetLocalizedCharacterNameForCharterType(CharterType charterType, bool forceDefaultLanguageName = false) =>
        GetLocalizedWithLangugeIndex($"LKey_NameM_Gildmoor_{(int)charterType:000}", forceDefaultLanguageName ? 0 : -1);

    public static string GetTimeLimitDescription(TimeLimitForMove timeLimit) => GetLocalized($"TimeLimitForMove_{timeLimit}");

    public static string GetCharacterSelectionSettingsDescription(CharacterSelectionSettings settings) =>
        GetLocalized($"CharacterSelectionSettings_{settings}");

    public static string GetGameModeName(GameModeType gameMode) => gameMode switch
    {
        GameModeType.SingleGame => GetLocalized("Single Game"),
        GameModeType.Campaign => GetLocalized("Campaign"),
        _ => "",
    };

    public static string GetConfirmButtonLocalizationKey(ConfirmButtonTextType type)
    {
        var key = type switch
        {
            ConfirmButtonTextType.Confirm => "Confirm",
            ConfirmButtonTextType.Next => "Next",
            ConfirmButtonTextType.StartGame => "Start Game",
            ConfirmButtonTextType.CreateRoom => "CreateRoomKey",
            _ => "",
        };
        if (key == "") DebugLogger.LogError("Nieznany typ tekstu.");
        return key;
    }
}
