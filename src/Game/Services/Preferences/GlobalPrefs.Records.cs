using System.Diagnostics.CodeAnalysis;
using static Orvane.Services.SaveDataHandler;

namespace Orvane.Services;

public static partial class GlobalPrefs
{
    private const string SeatCountKey = "preferredPlayersAmountPrefsKey";
    private const string SeatKey = "preferredPlayersDataKey";
    private const string SingleGameKey = "preferredSingleGameDataKey";
    private const string RulesKey = "globalRulesData";
    private const string ChestKey = "globalChest";

    private static RulesData? globalRules;
    private static CampaignChest? globalChest;

    [AllowNull]
    public static NewSingleGameData PrefferedSingleGameData
    {
        get => ReadRecord(SingleGameKey, dict => new NewSingleGameData(dict));
        set => WriteRecord(SingleGameKey, value);
    }

    /// <summary>The rules discovered in any game. Every read gives the same object.</summary>
    [AllowNull]
    public static RulesData GlobalRulesData
    {
        get => globalRules ??= ReadRecord(RulesKey, dict => new RulesData(dict));
        set => globalRules = WriteRecord(RulesKey, value) ?? globalRules;
    }

    /// <summary>Whether any game has stored the rules it discovered; until then <see cref="GlobalRulesData"/> reads as all unset.</summary>
    public static bool IsGlobalRulesDataStored => GetString(RulesKey) != "";

    /// <summary>
    /// The cards discovered in any game. Every read gives the same object. A chest is a long text, which is written out only when the
    /// preferences are saved, so that a card found in play costs its frame nothing.
    /// </summary>
    [AllowNull]
    public static CampaignChest GlobalCampaignChest
    {
        get => globalChest ??= ReadRecord(ChestKey, dict => new CampaignChest(dict));
        set
        {
            if (value is null) return;
            globalChest = value;
            SetStringLater(ChestKey, value.ToJson);
        }
    }

    public static void ResetGlobalRulesAndCampaignChest()
    {
        DeleteKey(RulesKey);
        DeleteKey(ChestKey);
        (globalRules, globalChest) = (null, null);
    }

    public static void SetPlayersPreferredData(IReadOnlyList<NewPlayerData>? playersDataList)
    {
        if (playersDataList is null) return;
        SetInt(SeatCountKey, playersDataList.Count);
        foreach (var (index, seat) in playersDataList.Index()) WriteRecord(SeatKey + index, seat);
    }

    public static List<NewPlayerData> GetPlayersPreferredData()
    {
        try
        {
            return [.. Enumerable.Range(0, Math.Clamp(GetInt(SeatCountKey), 0, LogicConsts.ChartersNumber))
                .Select(index => new NewPlayerData(GetString(SeatKey + index).FromJsonToDictionary()))];
        }
        catch (FormatException error)
        {
            Log.Warning($"The remembered seats are damaged. {error.Message}");
            return [];
        }
    }

    // Every game reads these as it starts, so a damaged one must not keep throwing.
    private static T ReadRecord<T>(string key, Func<FieldDictionary, T> build)
    {
        try
        {
            return build(GetString(key).FromJsonToDictionary());
        }
        catch (FormatException error)
        {
            Log.Warning($"The preference {key} is damaged. {error.Message}");
            return build(new());
        }
    }

    private static T? WriteRecord<T>(string key, T? record) where T : class, IJsonCustomSerializable
    {
        if (record is not null) SetString(key, record.ToJson());
        return record;
    }
}
