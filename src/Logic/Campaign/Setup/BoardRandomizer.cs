namespace Orvane.Logic;

/// <summary>Deals a board for a single game. A layout travels as data, so it needs no seeded source.</summary>
public static class BoardRandomizer
{
    /// <summary>Each charter gets its basic building and its own crates' buildings up to the minimum.</summary>
    public static BoardBuildingsIDs GetRandomBoardBuildingsIDs(
        CampaignChest? chest, NewSingleGameData settings, int minimalThemeBuildings, Random? random = null)
    {
        const int plots = LogicConsts.DefaultSlotsInCharterNumber;
        const int islands = LogicConsts.DefaultSkyIslandsNumber;
        if (chest is null) return new();

        var legal = settings.GetLegalBuildingIdsForCampaignChest(chest);
        var themed = Math.Clamp(minimalThemeBuildings, 1, plots) - 1;
        List<List<int>> charters =
            [.. chest.GetBasicBuildingsIds().Zip(legal, (basic, own) => draw(own, Math.Min(themed, own.Count)).Prepend(basic).ToList())];

        var pool = legal.SelectMany(ids => ids).ToList();
        charters.ForEach(row => row.AddRange(draw(pool, plots - row.Count)));
        var islandRows = charters.ConvertAll(_ => draw(settings.AreSkyIslandsUnblocked() ? pool : [], islands));
        return new(charters.ConvertAll(row => draw(row, plots)), islandRows);

        List<int> draw(List<int> from, int count) =>
            [.. Enumerable.Range(0, count).Select(_ => GetRandomIdFromListAndDelete(from, random))];
    }

    /// <summary>Takes a random entry out of the list; -1 when there is none.</summary>
    public static int GetRandomIdFromListAndDelete(List<int>? ids, Random? random = null)
    {
        if (ids is null or []) return LogicConsts.InvalidId;

        var index = (random ?? Randomizer.Chance).Next(ids.Count);
        var id = ids[index];
        ids.RemoveAt(index);
        return id;
    }
}
