/*
 * Cross-checks the building catalogue with the built-in rigs, the view data, the placement values
 * and the scenery table, and words each gap as a sentence. Read yields null for an absent resource
 * and Load passes that on, so a missing file ends up as complaints rather than an exception.
 */
using Orvane.Assets;
using Orvane.Engine;
using Orvane.Logic;

namespace Orvane.Tool;

/// <summary>Every building of the catalogue has its rig and its table rows, and all that the scenery table names exists.</summary>
internal sealed class VillageArtCheck : ILintCheck
{
    private static readonly string[] Extras =
        ["smoke", "flag", "flag_shadow", "flag_purple", "flag_grey", "flag_green", "flag_red", "flag_blue", "flag_yellow"];

    /// <summary>
    /// Four digits with leading zeros, so building 7 has
    /// "Buildings/animation_building_0007_SkeletonData". Load adds the ".svg".
    /// </summary>
    public static string RigPath(int id) => $"Buildings/animation_building_{id:D4}_SkeletonData";

    public IEnumerable<string> Faults(IReadOnlyList<string> languages)
    {
        var ids = JsonCreator.GetAllBuildings().Select(building => building.ID).ToList();
        // Searched as plain text for "idKey":12, with no space after the colon; the closing comma
        // keeps 12 from matching 123. An absent file counts as empty, so every building is
        // reported.
        var views = Read("Json Data/Animations/BuildingViewsData.json") ?? "";
        // An id counts only right after a line break, which keeps 12 from matching 112 and passes
        // over the first line.
        var places = Read("Json Data/Buildings/Gildmoor_BuildingsCustomValues.csv") ?? "";
        // Drops the heading row and takes the second column, a path without its extension. It
        // stays null when the table is absent, which gives a single complaint.
        var scenery = Read("Board/scenery.csv")?.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1)
            .Select(row => row.Split(',')[1]);
        // Skins bear the charter's enum name without the word "Charter"; values of zero or below
        // need none.
        var skins = Enum.GetValues<CharterType>().Where(charter => charter > 0).Select(charter => $"{charter}".Replace("Charter", ""));
        return
        [
            .. ids.Select(RigPath).Concat(Extras.Select(extra => $"Buildings/anim_{extra}_SkeletonData"))
                .Append("Board/construction_SkeletonData")
                .Where(path => Load(path)?.Animations is not [_, ..]).Select(path => $"{path} is not a rig with an animation."),
            .. skins.Except(Load(RigPath(CampaignChest.GildmoorId))?.Skins ?? []).Select(skin => $"The central hall has no skin {skin}."),
            .. ids.Where(id => !views.Contains($"\"idKey\":{id},")).Select(id => $"Building {id} has no view data."),
            .. ids.Where(id => !places.Contains($"\n{id},")).Select(id => $"Building {id} has no placement values."),
            .. scenery?.Where(path => Read($"{path}.svg") is null).Select(path => $"{path} is missing.") ?? ["Board/scenery is missing."],
        ];
    }

    private static RigData? Load(string path) => Read($"{path}.svg") is { } svg ? RigData.Parse(path, svg) : null;

    private static string? Read(string path)
    {
        using var stream = BuiltInResources.Open(path);
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }
}
