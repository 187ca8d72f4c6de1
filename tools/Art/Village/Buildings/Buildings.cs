/*
 * Turns the recipes of all charters into one animation file per building and two tables keyed by
 * the same ids. Files walks the joined list, Rigged builds each recipe on a new Site and gives the
 * result to a Rig, and OnPlot sets the rig's still picture on a plot for previews. Still takes the
 * same way through Rigged, so pictures elsewhere match the animated building.
 */
namespace Orvane.Art.Village;

/// <summary>The rigs of all buildings, with the two tables that tell the board how to play and place them.</summary>
internal sealed partial class Buildings : IRecipeSet
{
    private const int Candlemaker = 53, Centre = 1002;

    /// <summary>
    /// Ids should be unique across the lists, since Still takes the first match and Files names its
    /// output by id.
    /// </summary>
    private static IEnumerable<Recipe> All =>
        new[] { PumpkinCharter, CoalCharter, WoodCharter, ClayCharter, MetalCharter, GrainCharter, Commons }.SelectMany(list => list);

    /// <summary>A building at rest about the middle of its plot, which is 140 wide, for use in other pictures.</summary>
    public static Figure Still(int id) => s => s.Outline(Site.Outline, Rigged(All.First(recipe => recipe.Id == id)).Still());

    public IEnumerable<ArtFile> Files()
    {
        foreach (var recipe in All)
        {
            var rig = Rigged(recipe);
            // Id 7 gives "animation_building_0007_SkeletonData". A rig without skins still gets
            // one preview, through the empty skin name, and previews are drawn only when Previews
            // is called.
            yield return rig.File($"Buildings/animation_building_{recipe.Id:D4}_SkeletonData", Site.Frame) with
            {
                Previews = () => rig.Skins.DefaultIfEmpty("").Select(skin => ($"{recipe.Name} {skin}", OnPlot(recipe, rig.Still(skin)))),
            };
        }

        // Sorted once into a list, so that both tables have their rows in id order, whatever the
        // order of the charters.
        var byId = All.OrderBy(recipe => recipe.Id).ToList();
        var entries = byId.Select(r => $"{{\"idKey\":{r.Id},\"animationTypeKey\":[{(r.Build().NeverRests ? "Looped" : "Effect")}]}}");
        yield return ArtFile.Lines("Json Data/Animations/BuildingViewsData.json",
                ["{\"buildingViewDataKey\":[", string.Join(",\n", entries), "]}"]);
        yield return ArtFile.Lines(
            "Json Data/Buildings/Gildmoor_BuildingsCustomValues.csv",
            byId.Select(r => $"{r.Id},0,0,{(r.Id == Centre ? "1.2,-1.45,1.45" : "1,-1.3,1.3")}")
                .Prepend("Id,PosX,PosY,Scale,LeftColumn,RightColumn"));
    }

    private static Rig Rigged(Recipe recipe)
    {
        var (rig, site) = (new Rig(Site.Outline), recipe.Build());
        if (recipe.Id != Centre)
        {
            return site.Animate(rig.Part(null, site.Body));
        }

        // The centre has one body per charter, each a skin of the same rig, while its motion comes
        // once from the recipe's own site.
        foreach (var (name, color) in Charters)
        {
            rig.Part(null, Hall(color)(new()).Body, skin: name);
        }

        return site.Animate(rig);
    }

    private static string OnPlot(Recipe recipe, Figure building)
    {
        var picture = new Svg(Site.Outline).Draw(BoardPieces.Plot(Stone)).Draw(building);
        // Marks come from a newly built site; a name with "flag" in lower case gets a pennant, any
        // other a plume.
        foreach (var (name, at) in recipe.Build().Marks)
        {
            picture.At(at, name.Contains("flag") ? Effects.Pennant(Red) : Effects.Plume);
        }

        return picture.Document(Site.Frame);
    }

    private sealed record Recipe(int Id, string Name, Func<Site, Site> Draw)
    {
        /// <summary>
        /// A Site changes with every call, so each build starts from a new one and repeated builds
        /// don't pile up.
        /// </summary>
        public Site Build() => Draw(new());
    }
}
