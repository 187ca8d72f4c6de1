using Orvane.Logic;
using Orvane.Managers;

namespace Orvane.Tool;

/// <summary>The board layouts that come with the game. Each is the fairest of many deals from the buildings of its theme.</summary>
internal static class PredefinedBoards
{
    private const int Deals = 300;

    // Dealt from the catalogues, not from the built-in resources, which are written beside these layouts and may be missing or behind.
    private static readonly Lazy<CampaignChest> Box = new(() => CampaignChest.Of(JsonCreator.AllCardsFile.Text, JsonCreator.BuildingsFile.Text));

    [Flags]
    private enum Theme { Plain = 0, Minions = 1, Perils = 2, Income = 4, Everything = Minions | Perils | Income }

    public static IEnumerable<ContentFile> Files =>
    [
        FileOf("Orvane Maps", "Orvane", ("FirstHarvest", Theme.Plain, 4), ("HomeGround", Theme.Everything, 6),
        ("Patchwork", Theme.Everything, 1)),
        FileOf("Other Predefined Maps", "LKey_Layout_Designer_KingsSurveyors",
            ("ManyHands", Theme.Minions, 3), ("HardWinter", Theme.Perils, 3), ("QuarterDay", Theme.Income, 3)),
    ];

    private static ContentFile FileOf(string list, string designer, params (string Name, Theme Theme, int OwnBuildings)[] layouts) => new(
        $"Assets/Resources/Json Data/Boards/{list}.json",
        new SavedBoardCollection([.. layouts.Select(layout =>
            new SavedBoard(Deal(layout.Theme, layout.OwnBuildings), $"LKey_Layout_{layout.Name}", boardNameIsLocalizationKey: true)
            {
                DesignerName = designer,
                LastEditDate = default,
            })]));

    /// <summary>
    /// The plots need only the theme's modules. The islands take whatever is left, so that the layout suits a full game too.
    /// </summary>
    private static BoardBuildingsIDs Deal(Theme theme, int ownBuildings)
    {
        var (chest, random) = (Box.Value.GetCopy(), new Random(ownBuildings));
        var plain = LegalIn(Theme.Plain, chest);
        var plots = Enumerable.Range(0, Deals)
            .Select(_ => BoardRandomizer.GetRandomBoardBuildingsIDs(chest, SettingsOf(theme), ownBuildings, random).BuildingsInChartersIDs)
            .MinBy(rows => Spread(rows, id =>
                chest.GetBuildingWithId(id)?.Points ?? 0) + (3 * Spread(rows, id => plain.Contains(id) ? 0 : 1)))!;

        var spare = LegalIn(Theme.Everything, chest).Except(plots.SelectMany(row => row)).ToArray();
        random.Shuffle(spare);
        return new(plots, [.. spare.Chunk(LogicConsts.DefaultSkyIslandsNumber).Take(plots.Count)]);
    }

    private static int Spread(IEnumerable<IEnumerable<int>> charters, Func<int, int> worth) =>
        charters.Max(row => row.Sum(worth)) - charters.Min(row => row.Sum(worth));

    private static List<int> LegalIn(Theme theme, CampaignChest chest) =>
        [.. SettingsOf(theme).GetLegalBuildingIdsForCampaignChest(chest).SelectMany(ids => ids)];

    private static NewSingleGameData SettingsOf(Theme theme) => new()
    {
        minionsRules = theme.HasFlag(Theme.Minions) ? NewSingleGameData.DefaultMinionsRules : default,
        perilsRules = theme.HasFlag(Theme.Perils) ? RuleVariantPerilsUnblockedType.Avaible : RuleVariantPerilsUnblockedType.Not_Available,
        ruleVariantUnblockedBuildingsType = theme.HasFlag(Theme.Income) ? RuleVariantUnblockedBuildingsType.IncomeBuildings : default,
    };
}
